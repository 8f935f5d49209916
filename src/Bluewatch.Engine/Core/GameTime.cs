namespace Bluewatch.Engine.Core;

/// <summary>Frame and game time as the loop advances it. Game time only moves while frames run.</summary>
public sealed class GameTime
{
    /// <summary>Seconds of game time since the loop began.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of game time the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Number of frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Longest step a single frame may take, so a stall does not jump animations across the screen.</summary>
    public const float MaxDeltaTime = 0.25f;

    internal void Advance(double seconds)
    {
        var dt = (float)Math.Clamp(seconds, 0, MaxDeltaTime);
        DeltaTime = dt;
        Time += dt;
        FrameCount++;
    }
}
