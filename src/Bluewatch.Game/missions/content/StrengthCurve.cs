namespace Bluewatch.Game.Missions.Content;

/// <summary>An authored curve from [0, 1] to a number: straight lines between points sorted by x, flat beyond the ends.</summary>
public sealed class StrengthCurve
{
    private readonly float[] xs;
    private readonly float[] ys;

    /// <summary>Makes a curve through points given as [x, y] pairs, sorted by x.</summary>
    public StrengthCurve(IReadOnlyList<IReadOnlyList<float>> points)
    {
        xs = points.Select(p => p[0]).ToArray();
        ys = points.Select(p => p[1]).ToArray();
    }

    /// <summary>The points' x values.</summary>
    public IReadOnlyList<float> Xs => xs;

    /// <summary>The points' y values.</summary>
    public IReadOnlyList<float> Ys => ys;

    /// <summary>The value at <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        if (xs.Length == 0) return 0f;
        if (t <= xs[0]) return ys[0];
        for (var i = 1; i < xs.Length; i++)
        {
            if (t > xs[i]) continue;
            var span = xs[i] - xs[i - 1];
            // Two points at the same x make a step: take the later value.
            if (span <= 0) return ys[i];
            return ys[i - 1] + (ys[i] - ys[i - 1]) * ((t - xs[i - 1]) / span);
        }
        return ys[^1];
    }
}
