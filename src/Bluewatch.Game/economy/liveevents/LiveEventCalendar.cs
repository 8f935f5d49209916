namespace Bluewatch.Game.Economy.LiveEvents;

/// <summary>
/// The calendar arithmetic of live events, on the device's local date and time. A schedule's first day S is local
/// midnight of its day and month in a year; it runs from S 00:00:00 to S + (days − 1) 23:59:59 and is announced from
/// S − (announcement days) 00:00:00 to S 00:00:00, every end included. The calendar repeats yearly, so the year
/// before and after the current one are looked at too: an event of early January is announced in late December.
/// As timers go, a window ends when its last second minus now is below 0: the running one once (last day 23:59:59)
/// − now &lt; 0, the announcement once S − now &lt; 0; both read on whole seconds, so a clock between seconds
/// still counts the second it is in.
/// </summary>
public static class LiveEventCalendar
{
    /// <summary>The last second of a day, as an offset from the next midnight.</summary>
    private static readonly TimeSpan LastSecond = TimeSpan.FromSeconds(1);

    private static readonly int[] YearOffsets = [0, -1, 1];

    /// <summary>The first day of the occurrence running at <paramref name="localNow"/>, or null.</summary>
    public static DateTime? RunningStart(LiveEventSchedule schedule, DateTime localNow)
    {
        var now = WholeSeconds(localNow);
        foreach (var offset in YearOffsets)
            if (StartIn(schedule, now.Year + offset) is { } start && now >= start && now <= RunningEnd(schedule, start))
                return start;
        return null;
    }

    /// <summary>The first day of the occurrence announced at <paramref name="localNow"/>, or null.</summary>
    public static DateTime? AnnouncedStart(LiveEventSchedule schedule, DateTime localNow)
    {
        var now = WholeSeconds(localNow);
        foreach (var offset in YearOffsets)
            if (StartIn(schedule, now.Year + offset) is { } start && now >= start.AddDays(-schedule.preAnnouncementDays) && now <= start)
                return start;
        return null;
    }

    /// <summary>The last second of an occurrence that starts at <paramref name="start"/>.</summary>
    public static DateTime RunningEnd(LiveEventSchedule schedule, DateTime start) => start.AddDays(schedule.runningDays) - LastSecond;

    /// <summary>Whole seconds from <paramref name="localNow"/> (truncated) to <paramref name="target"/>; never below 0.</summary>
    public static long SecondsUntil(DateTime target, DateTime localNow) =>
        Math.Max(0, (long)(target - WholeSeconds(localNow)).TotalSeconds);

    private static DateTime? StartIn(LiveEventSchedule schedule, int year)
    {
        if (year < DateTime.MinValue.Year + 1 || year > DateTime.MaxValue.Year - 1) return null;
        if (schedule.startDateDay > DateTime.DaysInMonth(year, schedule.startDateMonth)) return null;
        return new DateTime(year, schedule.startDateMonth, schedule.startDateDay, 0, 0, 0, DateTimeKind.Unspecified);
    }

    private static DateTime WholeSeconds(DateTime t) =>
        DateTime.SpecifyKind(new DateTime(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Unspecified);
}
