using System.Globalization;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Activities;

/// <summary>
/// When a day's list is renewed. Only a local date later than the day of the current list counts as a new day: a
/// clock moved back across midnight keeps today's list (no second renewal and no second payout when it moves forward
/// again), and the list renews once the date passes the stored day.
/// </summary>
public static class LocalDay
{
    /// <summary>Whether <paramref name="today"/> starts a new list after <paramref name="currentDay"/> (none yet: always).</summary>
    public static bool IsNewDay(string today, string? currentDay)
    {
        if (currentDay is null || !IsDay(currentDay)) return true;
        // "yyyyMMdd" texts sort as the dates they name.
        return string.CompareOrdinal(today, currentDay) > 0;
    }

    private static bool IsDay(string text) =>
        DateTime.TryParseExact(text, GameClock.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
