namespace Bluewatch.Engine.Animation;

/// <summary>
/// One running animation of a value over game time. It captures its start value when it begins (after
/// <see cref="Delay"/>), so tweens chained from completion callbacks start where the last one ended.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private float elapsed;
    private int cycle;

    internal Tween(object? target, float duration, Ease ease, Func<Action<float>> begin)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        this.begin = begin;
    }

    /// <summary>What the tween animates (a node, or any owner); stopping all of a target's tweens uses it.</summary>
    public object? Target { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; }

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; }

    /// <summary>Seconds of game time to wait before starting.</summary>
    public float Delay { get; set; }

    /// <summary>Extra runs after the first; -1 repeats forever.</summary>
    public int Repeat { get; set; }

    /// <summary>When repeating, every other run plays backwards.</summary>
    public bool Yoyo { get; set; }

    /// <summary>True once the tween finished or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Adds a callback run once when the tween reaches its end (not when stopped).</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Sets the delay and returns the tween, for chaining.</summary>
    public Tween After(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Sets repeating and returns the tween; -1 repeats forever.</summary>
    public Tween Looping(int repeat = -1, bool yoyo = true)
    {
        Repeat = repeat;
        Yoyo = yoyo;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="jumpToEnd"/> it first sets the end value and completes.</summary>
    public void Stop(bool jumpToEnd = false)
    {
        if (IsDone) return;
        if (jumpToEnd)
        {
            (apply ??= begin())(Easing.Apply(Ease, 1f));
            IsDone = true;
            completed?.Invoke();
            return;
        }
        IsDone = true;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; returns false once done.</summary>
    internal bool Step(float dt)
    {
        if (IsDone) return false;
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0) return true;
            dt = -Delay;
            Delay = 0;
        }
        apply ??= begin();
        elapsed += dt;
        var t = Duration <= 0 ? 1f : Math.Min(1f, elapsed / Duration);
        var backwards = Yoyo && cycle % 2 == 1;
        apply(Easing.Apply(Ease, backwards ? 1f - t : t));
        if (t < 1f) return true;
        if (Repeat < 0 || cycle < Repeat)
        {
            cycle++;
            elapsed = 0;
            return true;
        }
        IsDone = true;
        completed?.Invoke();
        return false;
    }
}
