namespace Bluewatch.Game.Economy.Rules;

/// <summary>The outcome of one regeneration pass over a currency.</summary>
/// <param name="balance">Balance afterwards.</param>
/// <param name="regenStartTime">Start of the interval now running, afterwards.</param>
/// <param name="unitsAdded">Units added (only while below the cap).</param>
/// <param name="intervalsAdvanced">Whole intervals the clock moved on.</param>
public readonly record struct RegenerationResult(int balance, long regenStartTime, int unitsAdded, long intervalsAdvanced)
{
    /// <summary>True when a unit was added or the clock moved: the wallet then saves once.</summary>
    public bool Changed => unitsAdded > 0 || intervalsAdvanced > 0;
}

/// <summary>
/// Wall-clock regeneration of a currency: one unit per interval up to the cap. A unit is due only when the time
/// is strictly past the end of its interval (exactly ten intervals after the start, nine are due). The clock
/// advances by whole intervals also while the currency is full, so the running interval keeps its phase.
/// Solved in closed form: the interval is the same in every pass of a frame, so a year's catch-up costs the same
/// as a minute's. A clock set back never pays anything; a start in the future is pulled back to now.
/// </summary>
public static class CurrencyRegeneration
{
    /// <summary>Shortest interval the loop accepts; shorter intervals are treated as one second.</summary>
    public const int MinInterval = 1;

    /// <summary>Applies every interval that ended before <paramref name="now"/>.</summary>
    public static RegenerationResult Apply(int balance, long regenStartTime, int maxBalance, int interval, long now)
    {
        var d = Math.Max(MinInterval, interval);
        if (regenStartTime > now) return new RegenerationResult(balance, now, 0, 0);
        var elapsed = now - regenStartTime;
        if (elapsed <= d) return new RegenerationResult(balance, regenStartTime, 0, 0);
        var intervals = (elapsed - 1) / d;
        var room = Math.Max(0L, (long)maxBalance - balance);
        var units = (int)Math.Min(intervals, room);
        return new RegenerationResult(balance + units, regenStartTime + intervals * d, units, intervals);
    }

    /// <summary>Adds with saturation: the result stops at int.MaxValue (and at 0 for a negative amount) instead of wrapping.</summary>
    public static int SaturatingAdd(int balance, int amount) =>
        (int)Math.Clamp((long)balance + amount, 0L, int.MaxValue);
}
