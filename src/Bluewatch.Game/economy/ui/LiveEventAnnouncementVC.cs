using System.Globalization;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.LiveEvents;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>The announced live event: what it will boost and for how many days; it closes itself once it is no longer announced.</summary>
public sealed class LiveEventAnnouncementVC : LiveEventScreen
{
    /// <summary>Creates the screen (hidden until presented).</summary>
    internal LiveEventAnnouncementVC(GameController gameController)
        : base(gameController, nameof(LiveEventAnnouncementVC), "LiveEventAnnouncement", "活动预告", "即将开始", gameController.kit.Accent.Blue) { }

    private protected override LiveEventSchedule? ShownSchedule() => gameController.liveEventsController.GetUpcomingLiveEvent();

    private protected override long TimeNumber(LiveEventSchedule schedule) => schedule.runningDays;

    private protected override string BuildExpireText(LiveEventSchedule schedule) =>
        "This upcoming event will run for " + Palette.HighlightTag + schedule.runningDays.ToString(CultureInfo.InvariantCulture)
        + Palette.EndTag + " days!";
}
