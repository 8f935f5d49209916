using System.Globalization;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Util;

/// <summary>
/// The game clock: Unix seconds from the platform's wall clock. Every timer of the game stores start times in these
/// seconds, so the device's clock is the game clock and progress continues while the game is closed. Each game
/// owns one, made by the app from its platform services (tests give a manual clock).
/// </summary>
public sealed class GameClock(IClock clock)
{
    /// <summary>The text form of a local day, used to notice a new day ("20260101").</summary>
    public const string DayFormat = "yyyyMMdd";

    /// <summary>The wall clock this game clock reads.</summary>
    public IClock Clock { get; } = clock;

    /// <summary>Whole seconds since 1970-01-01 00:00:00 UTC.</summary>
    public long GetUnixTime() => Clock.UnixSeconds;

    /// <summary>Seconds until <paramref name="endTime"/>; negative once it has passed.</summary>
    public long GetTimeRemaining(long endTime) => endTime - GetUnixTime();

    /// <summary>The device's local date and time.</summary>
    public DateTime GetLocalNow() => Clock.LocalNow;

    /// <summary>The device's local date as "yyyyMMdd".</summary>
    public string GetLocalDay() => Clock.LocalNow.ToString(DayFormat, CultureInfo.InvariantCulture);
}
