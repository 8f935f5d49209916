using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Desktop;

/// <summary>The machine's clock. The only place the game's wall time comes from on the desktop.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.Now;

    /// <inheritdoc />
    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
