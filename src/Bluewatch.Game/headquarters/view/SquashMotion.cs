using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>The short squash a slot gives when tapped: wider and flatter, then back, easing out over 180 ms.</summary>
public struct SquashMotion
{
    /// <summary>Length of the squash in seconds.</summary>
    public const float Seconds = 0.18f;

    private const float Amount = 0.05f;
    private float start;
    private bool running;

    /// <summary>Starts the squash at game time <paramref name="now"/>.</summary>
    public void Start(float now)
    {
        start = now;
        running = true;
    }

    /// <summary>The scale at game time <paramref name="now"/>; (1, 1) when no squash runs.</summary>
    public SKPoint ScaleAt(float now)
    {
        if (!running) return new SKPoint(1, 1);
        var t = (now - start) / Seconds;
        if (t is < 0 or >= 1)
        {
            running = false;
            return new SKPoint(1, 1);
        }
        var s = MathF.Sin(MathF.PI * (1f - (1f - t) * (1f - t)));
        return new SKPoint(1f + Amount * s, 1f - Amount * s);
    }
}
