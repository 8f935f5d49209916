namespace Bluewatch.Engine.Animation;

/// <summary>Easing curves for tweens.</summary>
public enum Ease
{
    /// <summary>Fast start, gentle stop (cubic); the default for interface motion.</summary>
    OutCubic,
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Slow start (cubic).</summary>
    InCubic,
    /// <summary>Slow start and stop (cubic).</summary>
    InOutCubic,
    /// <summary>Overshoots a little past the end, then settles (for panels popping in).</summary>
    OutBack,
    /// <summary>Slow start and stop along a sine.</summary>
    InOutSine,
}

/// <summary>Evaluates easing curves: 0 maps to 0 and 1 maps to 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InCubic: return t * t * t;
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.OutBack:
            {
                const float c3 = BackOvershoot + 1f;
                var u = t - 1f;
                return 1f + c3 * u * u * u + BackOvershoot * u * u;
            }
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            default:
            {
                var u = 1f - t;
                return 1f - u * u * u;
            }
        }
    }
}
