using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>A wall clock that only moves when told: settable UTC time and a fixed local time-zone offset.</summary>
public sealed class ManualClock : IAdjustableClock
{
    /// <summary>The instant a new clock starts at unless told otherwise: 2026-01-01 09:00 UTC.</summary>
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc);

    private DateTime origin;
    private double elapsedSeconds;

    /// <summary>Creates a clock at <paramref name="utcStart"/> (default <see cref="DefaultStart"/>) with a local offset.</summary>
    public ManualClock(DateTime? utcStart = null, TimeSpan? localOffset = null)
    {
        origin = DateTime.SpecifyKind(utcStart ?? DefaultStart, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    /// <summary>Offset of the pretend local time zone from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    /// <inheritdoc />
    public DateTime UtcNow => origin.AddTicks((long)Math.Round(elapsedSeconds * TimeSpan.TicksPerSecond));

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <inheritdoc />
    public long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    /// <summary>Sets the current UTC time.</summary>
    public void Set(DateTime utc)
    {
        origin = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        elapsedSeconds = 0;
    }

    /// <summary>Sets the current time from Unix seconds.</summary>
    public void SetUnixSeconds(long unixSeconds) => Set(DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime);

    /// <inheritdoc />
    public void Advance(double seconds)
    {
        // Kept as a running total of seconds so many small frame steps do not accumulate tick rounding.
        if (seconds > 0 && double.IsFinite(seconds)) elapsedSeconds += seconds;
    }

    /// <summary>Moves the clock forward by a span.</summary>
    public void Advance(TimeSpan span) => Advance(span.TotalSeconds);
}
