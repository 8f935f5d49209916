/*
 * Exercises object reuse and time-driven animation. The tween tests share one pattern: a frame
 * loop gets a tween system and nodes, tweens are started, and fixed ticks advance game time until
 * a known moment, when values and completion callbacks are checked. No real time is involved, so
 * each expected number follows from ticks multiplied by step. The second class does the same for
 * keyed animations, and samples one track directly without a loop.
 */
using Bluewatch.Engine.Animation;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Pooling;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class PoolAndTweenTests
{
    private sealed class Thing
    {
        public int Uses;
        public bool Clean = true;
    }

    [Fact]
    public void PoolReusesReturnedInstancesAndResetsThem()
    {
        var made = 0;
        // The three callbacks leave traces: made counts constructions, Uses counts takes, and
        // Clean shows that a dirtied instance was reset before being handed out again.
        var pool = new ObjectPool<Thing>(() => { made++; return new Thing(); }, t => t.Uses++, t => t.Clean = true);
        var a = pool.Take();
        a.Clean = false;
        var b = pool.Take();
        Assert.NotSame(a, b);
        Assert.True(pool.Return(a));
        // A second return of the same instance is refused, as is an object the pool did not make;
        // accepting either could hand one instance to two users or upset the counts.
        Assert.False(pool.Return(a));
        Assert.False(pool.Return(new Thing()));
        var again = pool.Take();
        Assert.Same(a, again);
        Assert.True(again.Clean);
        Assert.Equal(2, again.Uses);
        Assert.Equal(2, made);
        Assert.Equal((2, 2, 0), (pool.CountAll, pool.CountActive, pool.CountIdle));

        // Prewarm takes a total, not an amount to add: two instances are in use, so reaching five
        // creates three idle ones.
        pool.Prewarm(5);
        Assert.Equal((5, 3), (pool.CountAll, pool.CountIdle));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
        // Inputs outside 0 to 1 are held at the ends, so a frame that runs past a tween's duration
        // still lands on its final value.
        Assert.Equal(1f, Easing.Apply(ease, 7f), 5);
        Assert.Equal(0f, Easing.Apply(ease, -1f), 5);
    }

    [Fact]
    public void OutBackOvershootsAndOutCubicLeadsLinear()
    {
        // Samples 0.01 to 0.99, leaving out the ends, where the value is fixed at 0 and 1 and an
        // overshoot could not be seen.
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Apply(Ease.OutBack, i / 100f) > 1f);
        Assert.True(Easing.Apply(Ease.OutCubic, 0.5f) > 0.5f);
    }

    [Fact]
    public void TweensMoveScaleAndFadeOverGameTimeThenComplete()
    {
        var loop = new FrameLoop();
        var tweens = loop.AddSystem(new TweenSystem());
        var node = loop.AddScene(new Node());
        var done = new List<string>();
        tweens.Move(node, new SKPoint(100, 50), 0.5f, Ease.Linear).OnComplete(() => done.Add("move"));
        tweens.Scale(node, 2f, 0.5f).OnComplete(() => done.Add("scale"));
        // The delay comes before the duration: this fade starts at 0.5 s and ends at 1.5 s.
        tweens.Fade(node, 0f, 1f).After(0.5f).OnComplete(() => done.Add("fade"));
        // 25 ticks of 0.01 make 0.25 s, half of the linear move, so X is 50 while the delayed fade
        // has not touched alpha.
        for (var i = 0; i < 25; i++) loop.Tick(0.01);
        Assert.Equal(50f, node.Position.X, 1);
        Assert.Equal(1f, node.Alpha);
        // Now at 0.55 s; the extra 0.05 s keeps rounding in the summed steps from leaving the
        // half-second tweens unfinished.
        for (var i = 0; i < 30; i++) loop.Tick(0.01);
        Assert.Equal(new SKPoint(100, 50), node.Position);
        Assert.Equal(new SKPoint(2, 2), node.Scale);
        Assert.Equal(["move", "scale"], done);
        // The total of 1.65 s passes the fade's end at 1.5 s, and finished tweens must have left
        // the system.
        for (var i = 0; i < 110; i++) loop.Tick(0.01);
        Assert.Equal(0f, node.Alpha);
        Assert.Equal(["move", "scale", "fade"], done);
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void StoppedTweensAndTweensOfDestroyedNodesDoNotComplete()
    {
        var loop = new FrameLoop();
        var tweens = loop.AddSystem(new TweenSystem());
        var a = loop.AddScene(new Node());
        var b = loop.AddScene(new Node());
        var done = new List<string>();
        var ta = tweens.Move(a, new SKPoint(100, 0), 1f).OnComplete(() => done.Add("a"));
        tweens.Move(b, new SKPoint(100, 0), 1f).OnComplete(() => done.Add("b"));
        var jump = loop.AddScene(new Node());
        tweens.Fade(jump, 0f, 1f).OnComplete(() => done.Add("jump"));
        loop.Tick(0.1);
        ta.Stop();
        b.Destroy();
        // Jumping to the end applies the final value and still runs the completion callback,
        // unlike the plain Stop above.
        tweens.StopAll(jump, jumpToEnd: true);
        // Two more seconds outlast the one-second tweens, so one that wrongly survived would have
        // had time to complete.
        for (var i = 0; i < 20; i++) loop.Tick(0.1);
        Assert.True(a.Position.X is > 0 and < 100);
        Assert.Equal(0f, jump.Alpha);
        Assert.Equal(["jump"], done);
    }

    [Fact]
    public void LoopingYoyoTweenGoesBackAndForth()
    {
        var loop = new FrameLoop();
        var tweens = loop.AddSystem(new TweenSystem());
        var value = 0f;
        tweens.Value(null, 0, 10, 1f, v => value = v, Ease.Linear).Looping();
        // Ten ticks of 0.1 make one pass from 0 to 10. Five more are half a pass, where the value
        // is 5, and the looping tween still counts as running.
        for (var i = 0; i < 10; i++) loop.Tick(0.1);
        Assert.Equal(10f, value, 2);
        for (var i = 0; i < 5; i++) loop.Tick(0.1);
        Assert.Equal(5f, value, 1);
        Assert.Equal(1, tweens.Count);
    }
}

public sealed class NodeAnimationTests
{
    [Fact]
    public void AuthoredFloatAndFadePlaysItsKeysFromWhereTheNodeStood()
    {
        var loop = new FrameLoop();
        var tweens = loop.AddSystem(new TweenSystem());
        var node = loop.AddScene(new Node { Position = new SKPoint(100, 100) });
        var floatAndFade = new NodeAnimation
        {
            Offset = NodeAnimation.Points(Ease.Linear, (0f, 0f, 0f), (1f, 0f, -60f)),
            Alpha = NodeAnimation.Numbers(Ease.Linear, (0f, 1f), (0.5f, 1f), (1f, 0f)),
        };
        var done = false;
        tweens.Play(node, floatAndFade).OnComplete(() => done = true);
        for (var i = 0; i < 5; i++) loop.Tick(0.1);
        Assert.Equal(70f, node.Position.Y, 1);
        Assert.Equal(1f, node.Alpha, 2);
        for (var i = 0; i < 6; i++) loop.Tick(0.1);
        Assert.True(done);
        Assert.Equal(new SKPoint(100, 40), node.Position);
        Assert.Equal(0f, node.Alpha);
    }

    [Fact]
    public void TrackHoldsItsEndValuesOutsideItsKeys()
    {
        // The keys are given out of time order on purpose; sampling must still treat 0.5 as the
        // first. At 0.75, halfway between the keys, the value is 1 + (5 - 1) * 0.5 = 3.
        var track = NodeAnimation.Numbers(Ease.Linear, (1f, 5f), (0.5f, 1f));
        Assert.Equal(1f, track.Sample(0f));
        Assert.Equal(3f, track.Sample(0.75f), 3);
        Assert.Equal(5f, track.Sample(9f));
    }
}
