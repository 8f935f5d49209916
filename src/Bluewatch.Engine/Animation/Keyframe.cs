namespace Bluewatch.Engine.Animation;

/// <summary>A value a track reaches at a time, eased in from the previous key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.OutCubic);

/// <summary>
/// Keys of one property over time, sorted by time. Before the first key the track holds the first value, after the
/// last key the last value.
/// </summary>
public sealed class Track<T>
{
    private readonly Keyframe<T>[] keys;
    private readonly Func<T, T, float, T> lerp;

    /// <summary>Creates a track from keys (sorted here) and a blend function.</summary>
    public Track(IEnumerable<Keyframe<T>> keys, Func<T, T, float, T> lerp)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        this.lerp = lerp;
    }

    /// <summary>Time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>Whether the track has any key.</summary>
    public bool IsEmpty => keys.Length == 0;

    /// <summary>The value at a time.</summary>
    public T Sample(float time)
    {
        if (keys.Length == 0) return default!;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1f : (time - a.Time) / span;
            return lerp(a.Value, b.Value, Easing.Apply(b.Ease, t));
        }
        return keys[^1].Value;
    }
}
