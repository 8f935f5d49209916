/*
 * Checks coroutines driven by the frame loop: waiting by game time, waiting a frame, nesting, and
 * being stopped. The two iterator helpers report through a list or a counter passed in by the
 * test, because they run bit by bit inside Tick and cannot return a value. Tests start routines,
 * tick a known number of times and then read those reports.
 */
using System.Collections;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;

namespace Bluewatch.Engine.Tests;

public sealed class RoutineTests
{
    private static IEnumerator WaitThenMark(float seconds, List<string> marks, string mark)
    {
        yield return new WaitSeconds(seconds);
        marks.Add(mark);
    }

    private static IEnumerator CountFrames(int[] counter)
    {
        while (true)
        {
            // Adds one each time the routine is resumed, so the counter equals the frames it has
            // lived through. An array is used because iterators cannot take ref parameters.
            counter[0]++;
            yield return null;
        }
    }

    [Fact]
    public void WaitSecondsCountsGameTimeNotFramesOrWallTime()
    {
        var loop = new FrameLoop();
        var marks = new List<string>();
        loop.StartRoutine(null, WaitThenMark(1f, marks, "done"));

        // Frames that cover no game time (a paused game) never finish the wait, however long they take.
        for (var i = 0; i < 50; i++) loop.Tick(0);
        Thread.Sleep(20);
        loop.Tick(0);
        Assert.Empty(marks);

        // Nine ticks reach 0.9 s, still short of the wait; the two after them reach 1.1 s, leaving
        // room for rounding in the sum.
        for (var i = 0; i < 9; i++) loop.Tick(0.1);
        Assert.Empty(marks);
        loop.Tick(0.1);
        loop.Tick(0.1);
        Assert.Equal(["done"], marks);
    }

    [Fact]
    public void YieldNullWaitsOneFrameAndNestedRoutinesRunToTheirEnd()
    {
        var loop = new FrameLoop();
        var counter = new int[1];
        loop.StartRoutine(null, CountFrames(counter));
        loop.Tick(0.016);
        loop.Tick(0.016);
        loop.Tick(0.016);
        Assert.Equal(3, counter[0]);

        var marks = new List<string>();
        IEnumerator Outer()
        {
            // Yielding another iterator holds the outer routine until the inner one ends, which
            // fixes the order of the marks.
            yield return WaitThenMark(0.5f, marks, "inner");
            marks.Add("outer");
        }
        loop.StartRoutine(null, Outer());
        for (var i = 0; i < 10; i++) loop.Tick(0.1);
        Assert.Equal(["inner", "outer"], marks);
    }

    [Fact]
    public void StopOneStopAllOfAnOwnerAndStopOnDestroy()
    {
        var loop = new FrameLoop();
        var owner = loop.AddScene(new Node());
        var other = new object();
        var a = new int[1];
        var b = new int[1];
        var c = new int[1];
        var d = new int[1];
        var ra = loop.StartRoutine(other, CountFrames(a));
        loop.StartRoutine(other, CountFrames(b));
        loop.StartRoutine(owner, CountFrames(c));
        loop.StartRoutine(null, CountFrames(d));
        loop.Tick(0.016);

        loop.Routines.Stop(ra);
        loop.Tick(0.016);
        // A stopped routine reports itself done although its endless loop never finished.
        Assert.True(ra.IsDone);
        Assert.Equal([1, 2], new[] { a[0], b[0] });

        // b is stopped through its owner and c by its node's destruction, so both stay at 2, while
        // the ownerless d goes on to 3.
        loop.Routines.StopAll(other);
        owner.Destroy();
        loop.Tick(0.016);
        Assert.Equal([2, 2, 3], new[] { b[0], c[0], d[0] });
    }
}
