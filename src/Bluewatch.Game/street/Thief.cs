namespace Bluewatch.Game.Street;

/// <summary>The thief: once shown he runs 1.5 units a second along the street for 35 seconds, then is gone.</summary>
public sealed class Thief
{
    /// <summary>Building units a second.</summary>
    public const float Speed = 1.5f;

    /// <summary>Seconds a run lasts.</summary>
    public const float RunSeconds = 35f;

    /// <summary>Whether he is on the street.</summary>
    public bool Active { get; private set; }

    /// <summary>+1 runs right, -1 left.</summary>
    public int Dir { get; private set; }

    /// <summary>Street position in building units.</summary>
    public float X { get; private set; }

    /// <summary>Seconds into his run.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Starts a run from <paramref name="startX"/> heading <paramref name="dir"/>, ending any run under way.</summary>
    public void Setup(int dir, float startX)
    {
        Dir = dir;
        X = startX;
        Elapsed = 0;
        Active = true;
    }

    /// <summary>Runs one frame; the run ends after its time.</summary>
    public void Step(float frameSeconds)
    {
        if (!Active) return;
        X += Dir * Speed * frameSeconds;
        Elapsed += frameSeconds;
        if (Elapsed >= RunSeconds) Active = false;
    }

    /// <summary>Takes him off the street.</summary>
    public void Hide() => Active = false;
}
