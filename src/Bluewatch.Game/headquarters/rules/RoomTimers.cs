namespace Bluewatch.Game.Headquarters.Rules;

/// <summary>
/// Wall-clock timer rules of rooms. A timer is a start time plus a duration; it is over only when strictly more
/// than the duration has passed. A start time in the future (the device clock was set back) counts as "started
/// now": elapsed time never goes below zero and the timer keeps running instead of being lost or stretched.
/// </summary>
public static class RoomTimers
{
    /// <summary>Seconds since <paramref name="start"/>, never below zero.</summary>
    public static long Elapsed(long start, long now) => now > start ? now - start : 0;

    /// <summary>True when more than <paramref name="duration"/> seconds have passed since the start.</summary>
    public static bool IsOver(long start, int duration, long now) => Elapsed(start, now) > duration;

    /// <summary>Seconds left (start + duration − now), never more than the whole duration; negative once over.</summary>
    public static long Remaining(long start, int duration, long now) => duration - Elapsed(start, now);

    /// <summary>A start time later than now is pulled back to now; any other start time is kept.</summary>
    public static long ClampStart(long start, long now) => start > now ? now : start;
}
