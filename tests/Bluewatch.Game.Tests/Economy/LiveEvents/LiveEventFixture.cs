using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.LiveEvents;
using Bluewatch.Game.Util;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Game.Tests.Economy.LiveEvents;

/// <summary>A live-event controller over a small calendar and a manual clock set in local time.</summary>
internal sealed class LiveEventFixture
{
    public LiveEventFixture(IReadOnlyList<LiveEventSchedule> schedules, IReadOnlyList<LiveEventConfig>? configs = null, TimeSpan? localOffset = null)
    {
        Clock = new ManualClock(localOffset: localOffset ?? TimeSpan.Zero);
        Controller = new LiveEventsController(configs ?? Configs, schedules, new GameClock(Clock));
    }

    /// <summary>Config 1 doubles coins, 2 doubles experience, 3 collects snowflakes (no rule reads it).</summary>
    public static readonly IReadOnlyList<LiveEventConfig> Configs =
    [
        Config(1, LiveEventType.DoubleMoney),
        Config(2, LiveEventType.DoubleXP),
        Config(3, LiveEventType.CollectSnowFlakes),
    ];

    public ManualClock Clock { get; }

    public LiveEventsController Controller { get; }

    public static LiveEventConfig Config(int id, LiveEventType type) =>
        new() { id = id, type = type, activationButtonSprite = "party-popper", title = "t" + id, description = "d" + id };

    public static LiveEventSchedule Schedule(int configId, int month, int day, int runningDays, int preAnnouncementDays, int year = 2026) =>
        new()
        {
            configId = configId, startDateMonth = month, startDateDay = day, startDateYear = year,
            runningDays = runningDays, preAnnouncementDays = preAnnouncementDays,
        };

    /// <summary>Sets the device's local time (the clock's UTC is that minus the offset).</summary>
    public void SetLocal(DateTime local) => Clock.Set(DateTime.SpecifyKind(local - Clock.LocalOffset, DateTimeKind.Utc));
}
