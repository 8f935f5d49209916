using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Animation;

/// <summary>
/// An authored animation of a node: keyed tracks for position offset, scale, rotation and opacity, played by a
/// <see cref="TweenSystem"/> (see <see cref="TweenSystem.Play"/>). Positions are offsets from where the node stood
/// when the animation began, so one animation (a bob, a pop, a float-and-fade) serves any node.
/// </summary>
public sealed class NodeAnimation
{
    /// <summary>Offset added to the node's starting position.</summary>
    public Track<SKPoint>? Offset { get; init; }

    /// <summary>Scale of the node.</summary>
    public Track<SKPoint>? Scale { get; init; }

    /// <summary>Rotation in degrees.</summary>
    public Track<float>? Rotation { get; init; }

    /// <summary>Opacity 0..1.</summary>
    public Track<float>? Alpha { get; init; }

    /// <summary>Length of the longest track, seconds.</summary>
    public float Duration => Math.Max(Math.Max(Offset?.Duration ?? 0, Scale?.Duration ?? 0), Math.Max(Rotation?.Duration ?? 0, Alpha?.Duration ?? 0));

    /// <summary>A track of points from (time, x, y) keys with one easing.</summary>
    public static Track<SKPoint> Points(Ease ease, params (float Time, float X, float Y)[] keys) =>
        new(keys.Select(k => new Keyframe<SKPoint>(k.Time, new SKPoint(k.X, k.Y), ease)), LerpPoint);

    /// <summary>A track of numbers from (time, value) keys with one easing.</summary>
    public static Track<float> Numbers(Ease ease, params (float Time, float Value)[] keys) =>
        new(keys.Select(k => new Keyframe<float>(k.Time, k.Value, ease)), static (a, b, t) => a + (b - a) * t);

    /// <summary>Blends two points.</summary>
    public static SKPoint LerpPoint(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>Applies the animation's state at <paramref name="time"/> to a node that started at <paramref name="origin"/>.</summary>
    public void Apply(Node node, SKPoint origin, float time)
    {
        if (Offset is { IsEmpty: false } offset)
        {
            var o = offset.Sample(time);
            node.Position = new SKPoint(origin.X + o.X, origin.Y + o.Y);
        }
        if (Scale is { IsEmpty: false } scale) node.Scale = scale.Sample(time);
        if (Rotation is { IsEmpty: false } rotation) node.Rotation = rotation.Sample(time);
        if (Alpha is { IsEmpty: false } alpha) node.Alpha = alpha.Sample(time);
    }
}
