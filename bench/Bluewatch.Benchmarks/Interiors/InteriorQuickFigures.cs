/*
 * Measures building, drawing, parallax and zooming of room interiors on two InteriorScene
 * instances, one zoomed out and one zoomed in. The zoomed-out scene serves several figures in turn
 * and is disposed before the zoomed-in one is built. Results are yielded lazily between the
 * measurements, so each stopwatch or allocation window opens and closes without a yield inside it.
 * DrawMs reports a median over rounds, while ZoomFrames reports a mean and a worst frame.
 */
using System.Diagnostics;
using Bluewatch.Benchmarks.Quick;

namespace Bluewatch.Benchmarks.Interiors;

/// <summary>
/// Room interiors' quick figures: a raster frame of 40 interiors with 40 staff (whole building in view, and zoomed in),
/// the per-frame parallax work alone, its allocations, and the time to build the 40 interiors.
/// </summary>
public sealed class InteriorQuickFigures : IQuickFigure
{
    private const float ZoomedOut = 0.75f;
    private const float ZoomedIn = 2f;
    private const int Warmup = 30;
    private const int Rounds = 12;
    private const int FramesPerRound = 5;
    private const int FollowFrames = 2000;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        // The first build has to be timed before any other scene exists, since it also pays
        // one-time costs such as JIT compilation that the second build no longer has.
        var build = Stopwatch.StartNew();
        var outScene = new InteriorScene(ZoomedOut);
        var buildMs = build.Elapsed.TotalMilliseconds;
        using (outScene)
        {
            yield return new QuickResult("interiors.build.40-rooms.first", buildMs, "ms");
            build.Restart();
            // The empty block disposes the scene at once, before the time is read, so this figure
            // includes disposal.
            using (new InteriorScene(ZoomedOut)) { }
            yield return new QuickResult("interiors.build.40-rooms.again", build.Elapsed.TotalMilliseconds, "ms");
            yield return new QuickResult("interiors.staff-figures", outScene.StaffCount, "figures");
            yield return new QuickResult("interiors.raster.40-rooms-40-staff.zoomed-out", DrawMs(outScene), "ms");
            // These calls run before the allocation counter is read, so first-call costs stay out
            // of the per-frame averages.
            for (var i = 0; i < Warmup; i++) outScene.Follow();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < FollowFrames; i++) outScene.Follow();
            var followMs = watch.Elapsed.TotalMilliseconds / FollowFrames;
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FollowFrames;
            yield return new QuickResult("interiors.parallax.40-rooms", followMs, "ms");
            yield return new QuickResult("interiors.parallax.alloc-per-frame", allocated, "bytes");
            var (zooming, settle) = ZoomFrames(outScene);
            yield return new QuickResult("interiors.raster.while-zooming.mean", zooming, "ms");
            yield return new QuickResult("interiors.raster.after-zoom.worst-frame", settle, "ms");
        }
        using var inScene = new InteriorScene(ZoomedIn);
        yield return new QuickResult("interiors.raster.40-rooms-40-staff.zoomed-in", DrawMs(inScene), "ms");
    }

    // A pinch: the zoom changes every frame (stretched copies), then holds while fresh copies are made a few a frame.
    private static (double Zooming, double WorstSettle) ZoomFrames(InteriorScene scene)
    {
        const int zoomFrames = 30;
        const int settleFrames = 30;
        var start = scene.Zoom;
        var watch = Stopwatch.StartNew();
        for (var i = 1; i <= zoomFrames; i++)
        {
            // The factor grows by 1% of the start value a frame: from 0.75 it goes to 0.7575 first
            // and 0.975 at frame 30.
            scene.Zoom = start * (1f + 0.01f * i);
            scene.Frame();
        }
        var zooming = watch.Elapsed.TotalMilliseconds / zoomFrames;
        var worst = 0.0;
        for (var i = 0; i < settleFrames; i++)
        {
            watch.Restart();
            scene.Frame();
            // The worst frame is kept because a mean over 30 frames would hide a single stutter.
            worst = Math.Max(worst, watch.Elapsed.TotalMilliseconds);
        }
        // Puts the zoom back so the scene leaves as it came.
        scene.Zoom = start;
        return (zooming, worst);
    }

    private static double DrawMs(InteriorScene scene)
    {
        for (var i = 0; i < Warmup; i++) scene.Frame();
        var rounds = new List<double>();
        for (var r = 0; r < Rounds; r++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < FramesPerRound; i++) scene.Frame();
            // Each sample is the mean of five frames, and the median is then taken over 12 such
            // samples.
            rounds.Add(watch.Elapsed.TotalMilliseconds / FramesPerRound);
        }
        rounds.Sort();
        return rounds[rounds.Count / 2];
    }
}
