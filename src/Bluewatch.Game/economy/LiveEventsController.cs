using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Economy.LiveEvents;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Economy;

/// <summary>
/// Calendar-driven live events: which authored event runs or is announced on the device's local date, and whether a
/// boost is active now. Only the first running schedule in calendar order counts, so overlapping events never
/// combine. Nothing is kept: its record is always written as 0 and 0 and ignored when read.
/// </summary>
public sealed class LiveEventsController
{
    private const string NoTime = "0s";

    private readonly IReadOnlyList<LiveEventConfig> liveEventConfigs;
    private readonly IReadOnlyList<LiveEventSchedule> liveEventSchedules;
    private readonly GameClock clock;
    private readonly LiveEventBadgeCache currentBadge = new();
    private readonly LiveEventBadgeCache upcomingBadge = new();

    /// <summary>Creates the events of an authored calendar, read on <paramref name="clock"/>'s local time.</summary>
    public LiveEventsController(IReadOnlyList<LiveEventConfig> configs, IReadOnlyList<LiveEventSchedule> schedules, GameClock clock)
    {
        liveEventConfigs = configs;
        liveEventSchedules = schedules;
        this.clock = clock;
    }

    /// <summary>The authored configs.</summary>
    public IReadOnlyList<LiveEventConfig> Configs => liveEventConfigs;

    /// <summary>The authored calendar, in the order that decides between overlapping events.</summary>
    public IReadOnlyList<LiveEventSchedule> Schedules => liveEventSchedules;

    /// <summary>The first schedule running now, or null.</summary>
    public LiveEventSchedule? GetCurrentLiveEvent() => FindRunning(out _);

    /// <summary>The first schedule announced now, or null (at midnight of its first day an event is both).</summary>
    public LiveEventSchedule? GetUpcomingLiveEvent() => FindAnnounced(out _);

    /// <summary>The first config with this id, or null.</summary>
    public LiveEventConfig? GetLiveEventConfig(int configId)
    {
        foreach (var config in liveEventConfigs) if (config.id == configId) return config;
        return null;
    }

    /// <summary>Whether the running event (the first in calendar order) boosts <paramref name="type"/>.</summary>
    public bool IsTypeActive(LiveEventType type) =>
        GetCurrentLiveEvent() is { } current && GetLiveEventConfig(current.configId) is { } config && config.type == type;

    /// <summary>Whether an event doubling the missions on the map runs now.</summary>
    public bool IsDoubleMissionsOnMapActive => IsTypeActive(LiveEventType.DoubleMissionsOnMap);

    /// <summary>Whether an event doubling energy regeneration runs now.</summary>
    public bool IsDoubleEnergyRegenerationActive => IsTypeActive(LiveEventType.DoubleEnergyRegeneration);

    /// <summary>Whole seconds left of the running event (its last second reads 0); 0 when none runs.</summary>
    public long GetLiveEventRemainingSeconds() =>
        FindRunning(out var start) is { } schedule ? LiveEventCalendar.SecondsUntil(LiveEventCalendar.RunningEnd(schedule, start), clock.GetLocalNow()) : 0;

    /// <summary>Whole seconds until the announced event starts; 0 when none is announced.</summary>
    public long GetUpcomingLiveEventSeconds() =>
        FindAnnounced(out var start) is not null ? LiveEventCalendar.SecondsUntil(start, clock.GetLocalNow()) : 0;

    /// <summary>Time left of the running event ("2d23h"), "0s" when none runs.</summary>
    public string GetLiveEventRemainingTimeString() =>
        GetCurrentLiveEvent() is null ? NoTime : NumUtil.FormatRemainingTime(GetLiveEventRemainingSeconds());

    /// <summary>Time until the announced event starts, "0s" when none is announced.</summary>
    public string GetUpcomingLiveEventTimeString() =>
        GetUpcomingLiveEvent() is null ? NoTime : NumUtil.FormatRemainingTime(GetUpcomingLiveEventSeconds());

    /// <summary>What the HUD shows of the running event, or null; the same object while nothing it shows changes.</summary>
    public LiveEventBadge? GetCurrentBadge() =>
        GetCurrentLiveEvent() is { } s && GetLiveEventConfig(s.configId) is { } c
            ? currentBadge.Get(c.activationButtonSprite, GetLiveEventRemainingSeconds()) : null;

    /// <summary>What the HUD shows of the announced event, or null; the same object while nothing it shows changes.</summary>
    public LiveEventBadge? GetUpcomingBadge() =>
        GetUpcomingLiveEvent() is { } s && GetLiveEventConfig(s.configId) is { } c
            ? upcomingBadge.Get(c.activationButtonSprite, GetUpcomingLiveEventSeconds()) : null;

    /// <summary>Always id 0 and progress 0.</summary>
    public LiveEventsControllerSaveData GetSaveData() => new() { id = 0, progress = 0 };

    /// <summary>The record carries nothing the events use.</summary>
    public void LoadSaveGame(LiveEventsControllerSaveData? data) { }

    private LiveEventSchedule? FindRunning(out DateTime start)
    {
        var now = clock.GetLocalNow();
        foreach (var schedule in liveEventSchedules)
            if (LiveEventCalendar.RunningStart(schedule, now) is { } s)
            {
                start = s;
                return schedule;
            }
        start = default;
        return null;
    }

    private LiveEventSchedule? FindAnnounced(out DateTime start)
    {
        var now = clock.GetLocalNow();
        foreach (var schedule in liveEventSchedules)
            if (LiveEventCalendar.AnnouncedStart(schedule, now) is { } s)
            {
                start = s;
                return schedule;
            }
        start = default;
        return null;
    }
}
