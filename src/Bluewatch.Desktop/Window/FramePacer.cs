using System.Diagnostics;

namespace Bluewatch.Desktop.Window;

/// <summary>
/// Keeps the interactive loop at the game's requested frame rate, dropping to a lower rate while the window is
/// unfocused. Vsync usually does most of the waiting; this tops it up and covers drivers that ignore vsync.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Frame rate while the window is in the background.</summary>
    public const int UnfocusedFrameRate = 30;

    private long frameStart = Stopwatch.GetTimestamp();

    /// <summary>Seconds since the previous frame began, and marks this frame's start.</summary>
    public double BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
        return elapsed;
    }

    /// <summary>Forgets time spent not drawing (while minimised), so the next frame is not one huge step.</summary>
    public void Restart() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>The frame rate the loop aims for, given the game's <paramref name="rate"/>.</summary>
    public static int EffectiveRate(int rate, bool focused) => focused ? rate : Math.Min(rate, UnfocusedFrameRate);

    /// <summary>Sleeps until this frame has taken its share of a second at <paramref name="rate"/> frames per second.</summary>
    public void WaitForNextFrame(int rate)
    {
        var budget = TimeSpan.FromSeconds(1.0 / rate);
        var remaining = budget - Stopwatch.GetElapsedTime(frameStart);
        if (remaining > TimeSpan.Zero) Thread.Sleep(remaining);
    }
}
