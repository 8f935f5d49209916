using Bluewatch.Platform.Abstractions;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Services;

// Stand-ins used until the platform layer's desktop clock, log and link opener are wired in here.

/// <summary>System time plus an offset a script's "advance" moves forward.</summary>
internal sealed class InterimOffsetClock : IAdjustableClock
{
    private TimeSpan offset;

    public DateTime UtcNow => DateTime.UtcNow + offset;

    public DateTime LocalNow => DateTime.Now + offset;

    public long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    public void Advance(double seconds)
    {
        if (seconds > 0) offset += TimeSpan.FromSeconds(seconds);
    }
}

/// <summary>Diagnostic lines to standard error.</summary>
internal sealed class InterimLog : ILog
{
    public void Line(string text) => Console.Error.WriteLine(text);
}

/// <summary>Opens links with SDL.</summary>
internal sealed class InterimUrlOpener : IUrlOpener
{
    public bool Open(string url) => SDL_OpenURL(url);
}
