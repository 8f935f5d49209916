using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Animation;

/// <summary>
/// Runs tweens on game time, in the order they were started, once a frame after routines (add it with
/// <see cref="FrameLoop.AddSystem{T}"/>). Tweens of a node that was torn down stop without completing.
/// </summary>
public sealed class TweenSystem : ISystem
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> starting = new();

    /// <summary>Number of tweens not yet done.</summary>
    public int Count => running.Count + starting.Count;

    /// <summary>Moves a node's position to <paramref name="to"/>.</summary>
    public Tween Move(Node node, SKPoint to, float duration, Ease ease = Ease.OutCubic) =>
        Start(node, duration, ease, () =>
        {
            var from = node.Position;
            return t => node.Position = new SKPoint(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);
        });

    /// <summary>Scales a node to <paramref name="to"/>.</summary>
    public Tween Scale(Node node, SKPoint to, float duration, Ease ease = Ease.OutCubic) =>
        Start(node, duration, ease, () =>
        {
            var from = node.Scale;
            return t => node.Scale = new SKPoint(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);
        });

    /// <summary>Scales a node uniformly to <paramref name="to"/>.</summary>
    public Tween Scale(Node node, float to, float duration, Ease ease = Ease.OutCubic) => Scale(node, new SKPoint(to, to), duration, ease);

    /// <summary>Fades a node's opacity to <paramref name="to"/>.</summary>
    public Tween Fade(Node node, float to, float duration, Ease ease = Ease.OutCubic) =>
        Start(node, duration, ease, () =>
        {
            var from = node.Alpha;
            return t => node.Alpha = from + (to - from) * t;
        });

    /// <summary>Animates any number from <paramref name="from"/> to <paramref name="to"/> through a setter.</summary>
    public Tween Value(object? owner, float from, float to, float duration, Action<float> set, Ease ease = Ease.OutCubic) =>
        Start(owner, duration, ease, () => t => set(from + (to - from) * t));

    /// <summary>Plays an authored animation on a node (keys eased per key, the tween itself runs linearly through time).</summary>
    public Tween Play(Node node, NodeAnimation animation) =>
        Start(node, animation.Duration, Ease.Linear, () =>
        {
            var origin = node.Position;
            var duration = animation.Duration;
            return t => animation.Apply(node, origin, t * duration);
        });

    /// <summary>Starts a custom tween: <paramref name="begin"/> runs when it starts and returns the function taking eased 0..1.</summary>
    public Tween Start(object? target, float duration, Ease ease, Func<Action<float>> begin)
    {
        var tween = new Tween(target, duration, ease, begin);
        starting.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of a target (optionally jumping them to their end).</summary>
    public void StopAll(object target, bool jumpToEnd = false)
    {
        foreach (var t in running) if (ReferenceEquals(t.Target, target)) t.Stop(jumpToEnd);
        foreach (var t in starting) if (ReferenceEquals(t.Target, target)) t.Stop(jumpToEnd);
    }

    /// <inheritdoc />
    public void Step(float deltaTime)
    {
        if (starting.Count > 0)
        {
            running.AddRange(starting);
            starting.Clear();
        }
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Target is GameObject { IsDestroyed: true }) tween.Stop();
            else tween.Step(deltaTime);
        }
        running.RemoveAll(static t => t.IsDone);
    }

    /// <summary>Stops everything.</summary>
    public void Dispose()
    {
        foreach (var t in running) t.Stop();
        foreach (var t in starting) t.Stop();
        running.Clear();
        starting.Clear();
    }
}
