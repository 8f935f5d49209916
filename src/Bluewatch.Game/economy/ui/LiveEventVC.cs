using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.LiveEvents;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>The running live event: what it boosts and how long it stays; it closes itself when the event ends.</summary>
public sealed class LiveEventVC : LiveEventScreen
{
    /// <summary>Creates the screen (hidden until presented).</summary>
    internal LiveEventVC(GameController gameController)
        : base(gameController, nameof(LiveEventVC), "LiveEvent", "限时活动", "进行中", Palette.Success) { }

    private protected override LiveEventSchedule? ShownSchedule() => gameController.liveEventsController.GetCurrentLiveEvent();

    private protected override long TimeNumber(LiveEventSchedule schedule) => gameController.liveEventsController.GetLiveEventRemainingSeconds();

    private protected override string BuildExpireText(LiveEventSchedule schedule) =>
        "This event will remain active for " + Palette.HighlightTag + gameController.liveEventsController.GetLiveEventRemainingTimeString()
        + Palette.EndTag + "!";
}
