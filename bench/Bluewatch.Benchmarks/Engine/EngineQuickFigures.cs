/*
 * Measures drawing, updating and memory use of the engine in-process and yields the figures one by
 * one. Measure runs the three sections in order and lazily, so each finishes its work and releases
 * its scene before the next begins. Draw and update times come from TimeFrames, which averages
 * over a batch of frames; the draw section then takes the median of its batches. Allocation counts
 * cover the calling thread alone.
 */
using System.Diagnostics;
using Bluewatch.Benchmarks.Quick;
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Samples.Demo;
using SkiaSharp;

namespace Bluewatch.Benchmarks.Engine;

/// <summary>The engine's quick figures: draw ratio against bare SkiaSharp, update cost, and memory over 10,000 frames.</summary>
public sealed class EngineQuickFigures : IQuickFigure
{
    private const int DrawWarmup = 20;
    private const int DrawRounds = 15;
    private const int FramesPerRound = 4;
    private const int UpdateWarmup = 200;
    private const int UpdateFrames = 3000;
    /// <summary>
    /// The result names in MeasureMemory spell out 10000 and 1000, so a change to this or the
    /// baseline frame needs new names there. The baseline frame must lie within the run, or the
    /// baseline stays 0.
    /// </summary>
    private const int MemoryFrames = 10_000;
    private const int MemoryBaselineFrame = 1_000;
    private const int RenderEvery = 100;

    public IEnumerable<QuickResult> Measure()
    {
        foreach (var r in MeasureDraw()) yield return r;
        foreach (var r in MeasureUpdate()) yield return r;
        foreach (var r in MeasureMemory()) yield return r;
    }

    private static IEnumerable<QuickResult> MeasureDraw()
    {
        using var scene = new DrawScene();
        for (var i = 0; i < DrawWarmup; i++)
        {
            scene.DrawBare();
            scene.DrawEngine();
        }
        // Rounds alternate so drift in machine speed hits both sides alike; medians drop outliers.
        var engine = new List<double>();
        var bare = new List<double>();
        for (var round = 0; round < DrawRounds; round++)
        {
            // Each entry is the mean of four frames, so 15 rounds time 60 frames per side.
            bare.Add(TimeFrames(scene.DrawBare, FramesPerRound));
            engine.Add(TimeFrames(scene.DrawEngine, FramesPerRound));
        }
        // One extra engine frame after the timed rounds, so neither warm-up nor the timing helpers
        // enter the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.DrawEngine();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var e = Median(engine);
        var b = Median(bare);
        yield return new QuickResult("engine.draw.2000sprites-200labels.engine", e, "ms");
        yield return new QuickResult("engine.draw.2000sprites-200labels.bare-skia", b, "ms");
        yield return new QuickResult("engine.draw.ratio", e / b, "x");
        yield return new QuickResult("engine.draw.alloc-per-frame", allocated, "bytes");
    }

    private static IEnumerable<QuickResult> MeasureUpdate()
    {
        var scene = new UpdateScene();
        for (var i = 0; i < UpdateWarmup; i++) scene.Tick();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var ms = TimeFrames(scene.Tick, UpdateFrames);
        // The cast keeps fractions: 1,500 bytes over 3,000 frames give 0.5, not 0. The delegate
        // and stopwatch made for the timing are inside the count, but spread over all frames.
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)UpdateFrames;
        yield return new QuickResult("engine.update.5000-objects", ms, "ms");
        yield return new QuickResult("engine.update.alloc-per-frame", allocated, "bytes");
    }

    private static IEnumerable<QuickResult> MeasureMemory()
    {
        var runtime = new GameRuntime();
        DemoScene.Build(runtime, BenchAssets.Fonts, new SvgCache(null));
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        long baseline = 0;
        for (var frame = 1; frame <= MemoryFrames; frame++)
        {
            // Keep the demo busy: the list scrolls back and forth and the camera zooms, so rows recycle and text relayouts.
            var phase = frame % 600;
            // The pointer is set before the wheel input, and both before Tick, so the tick sees
            // them together. In each 600 frames the wheel turns by 3 at frame 300 and back at 600.
            runtime.Input.MovePointer(new SKPoint(1600, 600));
            if (phase == 0) runtime.Input.AddWheel(-3);
            if (phase == 300) runtime.Input.AddWheel(3);
            runtime.Tick(1 / 60.0);
            if (frame % RenderEvery == 0) runtime.Render(surface.Canvas);
            // Taken after the frame's tick and render, so the first 1,000 frames of filling caches
            // do not count as growth.
            if (frame == MemoryBaselineFrame) baseline = SettledMemory();
        }
        var end = SettledMemory();
        // Keeps the runtime reachable until the final measurement is done; otherwise the collector
        // could free it after its last use in the loop and the figure would come out too low.
        GC.KeepAlive(runtime);
        yield return new QuickResult("engine.memory.demo-after-10000-frames", end / (1024.0 * 1024.0), "MB");
        // Can be negative when less is held at the end than at the baseline.
        yield return new QuickResult("engine.memory.growth-frames-1000-to-10000", (end - baseline) / 1024.0, "KB");
    }

    private static long SettledMemory()
    {
        // The second collection frees objects that the finalizers run in between have released.
        // The total covers the managed heap; SkiaSharp's native memory is not in it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }

    private static double TimeFrames(Action frame, int count)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++) frame();
        // The count must be above zero for a meaningful mean.
        return watch.Elapsed.TotalMilliseconds / count;
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place, so the order of rounds is lost. For 15 values index 7
        // is the exact middle; an empty list would throw.
        values.Sort();
        return values[values.Count / 2];
    }
}
