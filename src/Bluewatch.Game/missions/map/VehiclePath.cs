using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The arithmetic of a drive along a path: its length, the point at a covered distance, the heading there and the
/// vehicle's fade. Segments of zero length are skipped, so repeated points never give a position that is not a number.
/// </summary>
public static class VehiclePath
{
    /// <summary>World units covered per second.</summary>
    public const float Speed = 4f;

    /// <summary>Seconds of fading in at the start and out at the end.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>Share of the way to the target heading turned each frame.</summary>
    public const float TurnFactor = 0.2f;

    /// <summary>Sum of the segment lengths.</summary>
    public static float TotalLength(IReadOnlyList<SKPoint> path)
    {
        var s = 0f;
        for (var i = 1; i < path.Count; i++) s += SKPoint.Distance(path[i - 1], path[i]);
        return s;
    }

    /// <summary>Seconds the drive takes: a quarter of a second per world unit.</summary>
    public static float DriveTime(float totalLength) => totalLength / Speed;

    /// <summary>
    /// The point at covered distance <paramref name="f"/> and the end point of its segment (the heading target):
    /// the first segment, in path order, whose span holds f. Past the end gives the last point.
    /// </summary>
    public static (SKPoint position, SKPoint segmentEnd) PointAt(IReadOnlyList<SKPoint> path, float f)
    {
        if (path.Count == 0) return (SKPoint.Empty, SKPoint.Empty);
        var b = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var e = path[i];
            var length = SKPoint.Distance(a, e);
            if (!(length > 0)) continue;
            if (b <= f && f <= b + length)
            {
                var k = (f - b) / length;
                return (new SKPoint(a.X + (e.X - a.X) * k, a.Y + (e.Y - a.Y) * k), e);
            }
            b += length;
        }
        var last = path[^1];
        return (f <= 0 ? path[0] : last, last);
    }

    /// <summary>
    /// Shortens a path by <paramref name="distance"/> from its end (never below its first point), so vehicles sent
    /// to one place park one behind the other instead of on top of each other.
    /// </summary>
    public static void TrimEnd(List<SKPoint> path, float distance)
    {
        while (distance > 0 && path.Count > 1)
        {
            var end = path[^1];
            var before = path[^2];
            var length = SKPoint.Distance(before, end);
            if (length > distance)
            {
                var k = (length - distance) / length;
                path[^1] = new SKPoint(before.X + (end.X - before.X) * k, before.Y + (end.Y - before.Y) * k);
                return;
            }
            distance -= length;
            path.RemoveAt(path.Count - 1);
        }
    }

    /// <summary>
    /// The path moved <paramref name="offset"/> world units to the right of the direction of travel (y down), with
    /// mitred corners, so road vehicles keep to their lane and come back on the other side of the street.
    /// </summary>
    public static void OffsetRight(IReadOnlyList<SKPoint> path, float offset, List<SKPoint> into)
    {
        into.Clear();
        for (var i = 0; i < path.Count; i++)
        {
            var incoming = i > 0 ? Normal(path[i - 1], path[i]) : (SKPoint?)null;
            var outgoing = i < path.Count - 1 ? Normal(path[i], path[i + 1]) : (SKPoint?)null;
            var n = (incoming, outgoing) switch
            {
                ({ } a, { } b) => Mitre(a, b),
                ({ } a, null) => a,
                (null, { } b) => b,
                _ => SKPoint.Empty,
            };
            into.Add(new SKPoint(path[i].X + n.X * offset, path[i].Y + n.Y * offset));
        }
    }

    private const float MaxMitre = 2f;

    // The right-hand unit normal of a segment; null for a segment of zero length.
    private static SKPoint? Normal(SKPoint a, SKPoint b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        if (!(length > 0)) return null;
        return new SKPoint(-dy / length, dx / length);
    }

    private static SKPoint Mitre(SKPoint a, SKPoint b)
    {
        var sum = new SKPoint(a.X + b.X, a.Y + b.Y);
        var length = MathF.Sqrt(sum.X * sum.X + sum.Y * sum.Y);
        // A turn back on itself has no mitre: keep the incoming side.
        if (length < 1e-4f) return a;
        var unit = new SKPoint(sum.X / length, sum.Y / length);
        var cos = unit.X * a.X + unit.Y * a.Y;
        var k = Math.Min(MaxMitre, 1f / Math.Max(cos, 1f / MaxMitre));
        return new SKPoint(unit.X * k, unit.Y * k);
    }

    /// <summary>Heading in degrees (clockwise, y down) from a point towards a target; <paramref name="current"/> when they coincide.</summary>
    public static float HeadingTowards(SKPoint from, SKPoint to, float current)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        if (dx == 0 && dy == 0) return current;
        return MathF.Atan2(dy, dx) * (180f / MathF.PI);
    }

    /// <summary>Turns <paramref name="factor"/> of the way from one heading to another, the short way round.</summary>
    public static float Turn(float current, float target, float factor)
    {
        var delta = ((target - current) % 360f + 540f) % 360f - 180f;
        return current + delta * factor;
    }

    /// <summary>Opacity on the way out: half a second of fading in, then fully shown (it stays at the scene).</summary>
    public static float FadeInOpacity(float e) => Math.Clamp(e * (1f / FadeSeconds), 0f, 1f);

    /// <summary>Opacity on the way back: fully shown, then half a second of fading out as it reaches the headquarters.</summary>
    public static float FadeOutOpacity(float e, float t) => Math.Clamp((t - e) * (1f / FadeSeconds), 0f, 1f);

    /// <summary>Lamp opacity of an emergency light: |sin| (red) or |cos| (blue) of phase + 10 t, between 10 % and 100 %.</summary>
    public static float LampOpacity(float phase, float gameTime, bool red)
    {
        var x = phase + gameTime * LampBlinkRate;
        return MathF.Abs(red ? MathF.Sin(x) : MathF.Cos(x)) * (1f - LampMinOpacity) + LampMinOpacity;
    }

    /// <summary>Radians per second of the lamps' blinking phase.</summary>
    public const float LampBlinkRate = 10f;

    /// <summary>Dimmest a lamp gets.</summary>
    public const float LampMinOpacity = 0.1f;
}
