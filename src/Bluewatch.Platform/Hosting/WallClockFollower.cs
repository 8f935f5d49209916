using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Hosting;

/// <summary>
/// Moves an adjustable wall clock with fixed-step frames, so wall-clock timers see a scripted wait pass as game time
/// does. The clock moves before the frame's tick, since in a real frame that time has passed by the time the game
/// ticks. A clock that also runs by itself (the desktop clock) is moved only by what real time did not already cover
/// of the previous frame, so a slow frame is not counted twice; a clock that only moves when told moves exactly
/// with the frames.
/// </summary>
internal sealed class WallClockFollower(IClock clock)
{
    private readonly IAdjustableClock? adjustable = clock as IAdjustableClock;
    private DateTime tickStart;
    private double coveredSeconds;

    /// <summary>Moves the clock on for a frame of <paramref name="frameSeconds"/> that is about to tick.</summary>
    public void BeforeTick(double frameSeconds)
    {
        if (adjustable == null) return;
        adjustable.Advance(frameSeconds - coveredSeconds);
        coveredSeconds = 0;
        tickStart = adjustable.UtcNow;
    }

    /// <summary>Notes how far the clock ran by itself while the frame ticked and was shown.</summary>
    public void AfterFrame()
    {
        if (adjustable == null) return;
        coveredSeconds = Math.Max(0, (adjustable.UtcNow - tickStart).TotalSeconds);
    }

    /// <summary>Drops what the clock ran by itself: a frame that did not follow it, or a jump, came between.</summary>
    public void Forget() => coveredSeconds = 0;
}
