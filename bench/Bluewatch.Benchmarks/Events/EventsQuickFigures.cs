/*
 * Compares raising a frame's events through the hub with calling the same handlers directly. Both
 * ways run on one EventsBench through PerFrame, which gives mean nanoseconds and bytes per call.
 * All measuring ends before the first result is yielded, so the caller's work between results
 * stays out of the numbers.
 */
using System.Diagnostics;
using Bluewatch.Benchmarks.Quick;

namespace Bluewatch.Benchmarks.Events;

/// <summary>What a raise costs: time and bytes per busy frame's events through the hub, and the same listeners called directly.</summary>
public sealed class EventsQuickFigures : IQuickFigure
{
    private const int Warmup = 10_000;
    private const int Frames = 1_000_000;
    private const double NanosecondsPerMillisecond = 1_000_000;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        var bench = new EventsBench();
        var (raised, raisedBytes) = PerFrame(bench.RaiseFrame);
        var (direct, directBytes) = PerFrame(bench.CallFrame);
        yield return new QuickResult("events.busy-frame.raised", raised, "ns");
        yield return new QuickResult("events.busy-frame.raised-alloc", raisedBytes, "bytes");
        yield return new QuickResult("events.busy-frame.direct-calls", direct, "ns");
        yield return new QuickResult("events.busy-frame.direct-calls-alloc", directBytes, "bytes");
        // Above 1 the hub is slower than direct calls; 60 ns against 40 ns gives 1.5.
        yield return new QuickResult("events.busy-frame.raised-to-direct", raised / direct, "x");
    }

    private static (double nanoseconds, double bytes) PerFrame(Action<int> frame)
    {
        for (var i = 0; i < Warmup; i++) frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame(i);
        // A total of 50 ms is 50,000,000 ns, which over 1,000,000 frames makes 50 ns each.
        var elapsed = watch.Elapsed.TotalMilliseconds * NanosecondsPerMillisecond / Frames;
        return (elapsed, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames);
    }
}
