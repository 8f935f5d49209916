using System.Diagnostics;
using Bluewatch.Benchmarks.Quick;
using Bluewatch.Game.Street.View;

namespace Bluewatch.Benchmarks.Headquarters;

/// <summary>
/// The busiest street frame beside the bare headquarters frame, in one run on the fully built police station: first
/// with the street's layers hidden, then with every walker the street ever holds at once, the thief running, both
/// lanes and the sky at their fullest. Each figure is the median tick, raster draw and allocation of a 1920x1080
/// frame, against the 16.7 ms budget of 60 frames per second.
/// </summary>
public sealed class StreetFrameQuickFigures : IQuickFigure
{
    private const int Warmup = 30;
    private const int Frames = 120;
    private const double BudgetMs = 1000.0 / 60.0;

    // The most of each the street has out at once: a walker every 10 s lives 160 s (plus the first ten), a car
    // every 2.5 s lives 13 s (plus the first two), a cloud every 2.5 s lives 30 s (plus the first five).
    private const int PeakWalkers = 26;
    private const int PeakCarsPerLane = 7;
    private const int PeakClouds = 17;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        using var scene = new HeadquartersViewScene();
        var hub = scene.Hub;
        var layers = hub.headquartersView.Children.Where(n => n is SkyView or TrafficView or WalkersView).ToList();
        foreach (var layer in layers) layer.Visible = false;
        var bare = Run(scene);
        foreach (var layer in layers) layer.Visible = true;

        var street = hub.pedestrianController!;
        while (street.Walkers.Count < PeakWalkers) street.SpawnPedestrian(street.Walkers.Count * 2 % 40);
        street.SpawnThief();
        foreach (var lane in new[] { hub.carSpawnerLeft!, hub.carSpawnerRight! })
            while (lane.Active.Count < PeakCarsPerLane) lane.Release(lane.Active.Count * 9 % 60);
        while (hub.cloudSpawner.Active.Count < PeakClouds) hub.cloudSpawner.Release(hub.cloudSpawner.Active.Count * 3);
        var busy = Run(scene);

        foreach (var (name, figures) in new[] { ("bare", bare), ("busiest-street", busy) })
        {
            yield return new QuickResult($"street.{name}.tick", figures.tick, "ms");
            yield return new QuickResult($"street.{name}.raster-draw-1080p", figures.draw, "ms");
            yield return new QuickResult($"street.{name}.raster-frame-1080p", figures.tick + figures.draw, "ms");
            yield return new QuickResult($"street.{name}.raster-frame-budget-share", (figures.tick + figures.draw) / BudgetMs * 100, "%");
            yield return new QuickResult($"street.{name}.alloc-per-frame", figures.allocated, "bytes");
        }
        yield return new QuickResult("street.busiest-street.walkers", street.Walkers.Count, "walkers");
        yield return new QuickResult("street.busiest-street.cars", hub.carSpawnerLeft!.Active.Count + hub.carSpawnerRight!.Active.Count, "cars");
    }

    private static (double tick, double draw, double allocated) Run(HeadquartersViewScene scene)
    {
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
        return (Median(ticks), Median(draws), allocated);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
