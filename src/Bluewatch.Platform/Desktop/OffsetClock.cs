using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// Another clock plus an offset that only grows: a script's "advance" moves it forward as if the game had been
/// closed for that long.
/// </summary>
public sealed class OffsetClock(IClock inner) : IAdjustableClock
{
    private long offsetTicks;

    /// <summary>How far this clock runs ahead of the one it wraps.</summary>
    public TimeSpan Offset => TimeSpan.FromTicks(Interlocked.Read(ref offsetTicks));

    /// <inheritdoc />
    public DateTime UtcNow => inner.UtcNow + Offset;

    /// <inheritdoc />
    public DateTime LocalNow => inner.LocalNow + Offset;

    /// <inheritdoc />
    public long UnixSeconds => new DateTimeOffset(DateTime.SpecifyKind(UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds();

    /// <inheritdoc />
    public void Advance(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds))
            Interlocked.Add(ref offsetTicks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }
}
