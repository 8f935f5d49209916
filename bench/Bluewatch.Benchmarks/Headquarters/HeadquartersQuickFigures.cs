using System.Diagnostics;
using Bluewatch.Benchmarks.Quick;

namespace Bluewatch.Benchmarks.Headquarters;

/// <summary>
/// Rooms and wallet: the per-frame cost with every slot built, and the first frame after the game was closed for
/// an hour and for a year with every currency regenerating.
/// </summary>
public sealed class HeadquartersQuickFigures : IQuickFigure
{
    private const int Warmup = 2_000;
    private const int Frames = 20_000;
    private const int FramesPerSecond = 60;
    private const int FirstFrameRounds = 41;
    private const long Hour = 3600;
    private const long Year = 365 * 24 * Hour;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        var scene = new HeadquartersScene();
        for (var i = 0; i < Warmup; i++) Step(scene, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) Step(scene, i);
        var perFrame = watch.Elapsed.TotalMilliseconds / Frames;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        yield return new QuickResult("headquarters.frame.all-slots-built", perFrame, "ms");
        yield return new QuickResult("headquarters.frame.alloc", allocated, "bytes");

        var hour = FirstFrame(Hour);
        var year = FirstFrame(Year);
        yield return new QuickResult("headquarters.first-frame.closed-1-hour", hour, "ms");
        yield return new QuickResult("headquarters.first-frame.closed-365-days", year, "ms");
        yield return new QuickResult("headquarters.first-frame.year-to-hour", year / hour, "x");
    }

    // The clock ticks one second every 60 frames, as it does at 60 frames per second.
    private static void Step(HeadquartersScene scene, int frame)
    {
        if (frame % FramesPerSecond == 0) scene.Now++;
        scene.Frame();
    }

    private static double FirstFrame(long closedSeconds)
    {
        var times = new List<double>();
        for (var round = 0; round < FirstFrameRounds; round++)
        {
            var scene = new HeadquartersScene();
            scene.Frame();
            scene.Now += closedSeconds;
            var watch = Stopwatch.StartNew();
            scene.Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }
}
