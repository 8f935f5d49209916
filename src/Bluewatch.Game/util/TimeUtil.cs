using System.Globalization;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Util;

/// <summary>
/// The game clock: Unix seconds from the injected wall clock. Every timer of the game stores start times in these
/// seconds, so the device's clock is the game clock and progress continues while the game is closed.
/// </summary>
public static class TimeUtil
{
    /// <summary>The text form of a local day, used to notice a new day ("20260101").</summary>
    public const string DayFormat = "yyyyMMdd";

    private static readonly Ambient<IClock> CurrentClock = new();

    /// <summary>Gives the wall clock every later call reads; the game does it once at creation, tests with a manual clock.</summary>
    public static void Use(IClock clock) => CurrentClock.Set(clock);

    /// <summary>The clock in use; reading time before one was given is a wiring fault of the host.</summary>
    public static IClock Clock => CurrentClock.Value
        ?? throw new InvalidOperationException("No wall clock was given to TimeUtil; create the game through BluewatchApp or call TimeUtil.Use.");

    /// <summary>Whole seconds since 1970-01-01 00:00:00 UTC.</summary>
    public static long GetUnixTime() => Clock.UnixSeconds;

    /// <summary>Seconds until <paramref name="endTime"/>; negative once it has passed.</summary>
    public static long GetTimeRemaining(long endTime) => endTime - GetUnixTime();

    /// <summary>The device's local date and time.</summary>
    public static DateTime GetLocalNow() => Clock.LocalNow;

    /// <summary>The device's local date as "yyyyMMdd".</summary>
    public static string GetLocalDay() => Clock.LocalNow.ToString(DayFormat, CultureInfo.InvariantCulture);
}
