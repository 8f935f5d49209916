using System.Diagnostics;
using Bluewatch.Benchmarks.Quick;
using SkiaSharp;

namespace Bluewatch.Benchmarks.Headquarters;

/// <summary>
/// Frame time of the fully built police headquarters with interiors, staff and status overlays: the tick (rooms,
/// wallet, overlays, parallax and every other per-frame step) and the raster draw of a 1920x1080 frame, against the
/// 16.7 ms budget of 60 frames per second. The GL figure comes from the window: run the desktop app with
/// --bench-frames on a data folder prepared by tools/HeadquartersSaves.
/// </summary>
public sealed class HeadquartersViewQuickFigures : IQuickFigure
{
    private const int Warmup = 30;
    private const int Frames = 120;
    private const double BudgetMs = 1000.0 / 60.0;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        using var scene = new HeadquartersViewScene();
        for (var i = 0; i < Warmup; i++)
        {
            scene.Tick();
            scene.Draw();
        }
        var ticks = new List<double>(Frames);
        var draws = new List<double>(Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var watch = Stopwatch.StartNew();
            scene.Tick();
            ticks.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            scene.Draw();
            draws.Add(watch.Elapsed.TotalMilliseconds);
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        var tick = Median(ticks);
        var draw = Median(draws);
        yield return new QuickResult("headquarters.view.rooms-shown", scene.RoomsShown, "rooms");
        yield return new QuickResult("headquarters.view.staff-shown", scene.StaffShown, "figures");
        yield return new QuickResult("headquarters.view.tick", tick, "ms");
        yield return new QuickResult("headquarters.view.raster-draw-1080p", draw, "ms");
        yield return new QuickResult("headquarters.view.raster-frame-1080p", tick + draw, "ms");
        yield return new QuickResult("headquarters.view.raster-frame-budget-share", (tick + draw) / BudgetMs * 100, "%");
        yield return new QuickResult("headquarters.view.alloc-per-frame", allocated, "bytes");
        yield return new QuickResult("headquarters.view.reference-1080p-image-blit", ReferenceBlit(), "ms");
    }

    // What this machine's raster canvas takes to copy one full 1080p image, the floor under any full frame.
    private static double ReferenceBlit()
    {
        var info = Bluewatch.Engine.Art.RasterFormat.Info(1920, 1080);
        using var target = SKSurface.Create(info);
        using var source = SKSurface.Create(info);
        source.Canvas.Clear(SKColors.SkyBlue);
        using var image = source.Snapshot();
        var times = new List<double>(Frames);
        for (var i = 0; i < Warmup + Frames; i++)
        {
            var watch = Stopwatch.StartNew();
            target.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
            target.Flush();
            if (i >= Warmup) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
