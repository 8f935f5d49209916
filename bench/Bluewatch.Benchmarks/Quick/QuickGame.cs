using System.Diagnostics;
using Bluewatch.Game;
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Benchmarks.Quick;

/// <summary>
/// The starting point of the screen and map figures: a new police game at level 20 with nothing built, on a manual
/// clock that frames do not move, so each figure sets up its own scene and measures only its own work.
/// </summary>
public static class QuickGame
{
    private const int Level = 20;

    /// <summary>Starts the game headless at 1920x1080; the clock is <see cref="GameHost.ManualClock"/>.</summary>
    public static (HeadlessHost Host, GameController Hub) Start()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(GameController.SaveGameKey, $"{{\"progressController\":{{\"level\":{Level},\"experience\":0}}}}");
        store.Flush();
        var services = FakePlatform.Create(clock: new ManualClock(), preferences: store);
        var app = new BluewatchApp(BuildingLayoutKind.Police);
        var host = new HeadlessHost(app, services) { WallClockFollowsFrames = false };
        return (host, app.GameController!);
    }

    /// <summary>Milliseconds per game frame without drawing, over <paramref name="frames"/> frames.</summary>
    public static double StepTime(HeadlessHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Milliseconds per whole frame (update and CPU drawing to an image), after one drawing to warm up.</summary>
    public static double DrawTime(HeadlessHost host, int frames)
    {
        using (host.RenderToImage()) { }
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            using var image = host.RenderToImage();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Microseconds and bytes allocated per call of <paramref name="action"/>, over <paramref name="count"/> calls.</summary>
    public static (double Us, double Bytes) PerCall(Action action, int count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++) action();
        return (watch.Elapsed.TotalMilliseconds * 1000 / count, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)count);
    }
}
