using System.Numerics;

namespace Bluewatch.Game.Street;

/// <summary>
/// A single ship shuttling along the horizon: it sails from its start towards its end, bobbing gently, and is put
/// back at the start once it comes within reach of the end.
/// </summary>
public sealed class StaticShip(Vector2 startPos, Vector2 endPos, float speed, int dir)
{
    private const float BobHeight = 0.05f;
    private const float ReachSquared = 5f;
    private bool started;

    /// <summary>Where it is, in building units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>+1 sails right, -1 left (its picture faces that way).</summary>
    public int Dir => dir;

    /// <summary>Times it has been put back at its start.</summary>
    public int Resets { get; private set; }

    /// <summary>Where it starts (and is put back).</summary>
    public Vector2 Start => startPos;

    /// <summary>One frame at game time <paramref name="gameTime"/>.</summary>
    public void Step(float frameSeconds, double gameTime)
    {
        if (!started)
        {
            started = true;
            Position = startPos;
        }
        var x = Position.X + dir * speed * frameSeconds;
        var next = new Vector2(x, startPos.Y + BobHeight * MathF.Sin((float)gameTime));
        if (Vector2.DistanceSquared(next, endPos) < ReachSquared)
        {
            next = startPos;
            Resets++;
        }
        Position = next;
    }
}
