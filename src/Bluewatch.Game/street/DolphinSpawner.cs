using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Street;

/// <summary>
/// The one dolphin, reused for every jump: every 3 to 6 seconds it leaps at a random spot of its area, turning a
/// half circle in two seconds (from -90 to +90 degrees heading right, the other way heading left) and is gone.
/// </summary>
public sealed class DolphinSpawner(GameRandom looks, float rangeX, float rangeY)
{
    private const float MinWait = 3f;
    private const float MaxWait = 6f;
    private const float TurnDegreesPerSecond = 90f;
    private const float ArcEnd = 90f;
    private bool started;
    private float untilNext;

    /// <summary>Whether the dolphin is in the air.</summary>
    public bool Active { get; private set; }

    /// <summary>+1 leaps rightwards, -1 leftwards.</summary>
    public int Dir { get; private set; }

    /// <summary>Its turn in degrees along the arc.</summary>
    public float Angle { get; private set; }

    /// <summary>Where it leaps, in building units from the area's centre.</summary>
    public float X { get; private set; }

    /// <summary>Height of its leap's centre, in building units from the area's centre.</summary>
    public float Y { get; private set; }

    /// <summary>Jumps made so far.</summary>
    public int Jumps { get; private set; }

    /// <summary>One frame: the swim turns on, and a new jump starts when due.</summary>
    public void Step(float frameSeconds)
    {
        if (Active)
        {
            Angle += frameSeconds * Dir * TurnDegreesPerSecond;
            if (Dir > 0 ? Angle > ArcEnd : Angle < -ArcEnd) Active = false;
        }
        if (!started)
        {
            started = true;
            Jump();
            return;
        }
        untilNext -= frameSeconds;
        if (untilNext <= 0) Jump();
    }

    private void Jump()
    {
        var side = looks.Range(0, 2);
        Dir = side == 0 ? 1 : -1;
        Angle = side == 0 ? -ArcEnd : ArcEnd;
        X = looks.Range(0f, rangeX) - rangeX / 2;
        Y = looks.Range(0f, rangeY) - rangeY / 2;
        Active = true;
        Jumps++;
        untilNext = looks.Range(MinWait, MaxWait);
    }
}
