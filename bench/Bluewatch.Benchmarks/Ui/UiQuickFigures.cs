using System.Diagnostics;
using Bluewatch.Benchmarks.Core;
using Bluewatch.Benchmarks.Quick;
using Bluewatch.Game;
using Bluewatch.Game.Core;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Benchmarks.Ui;

/// <summary>
/// The interface over the late-game police headquarters (every floor and slot built, staff everywhere) at 1920x1080: what the HUD's per-frame work (badges, offers,
/// interface size, its widgets' hover and squash) adds to a frame, measured as the tick with the HUD on minus the tick
/// with it off in alternating blocks; the HUD's full refresh of every counter; and the whole frame (tick and raster
/// draw) with the general dialog and with the build list open over the building, next to the bare building. The raster
/// figures are the CPU path of screenshots; the window draws with GL, where the full-screen dimming is nearly free.
/// </summary>
public sealed class UiQuickFigures : IQuickFigure
{
    private const int Warmup = 40;
    private const int Blocks = 20;
    private const int FramesPerBlock = 30;
    private const int Frames = 120;
    private const int Refreshes = 2000;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        using var scene = new UiScene();
        var hud = scene.Hub.hudVC;
        for (var i = 0; i < Warmup; i++) scene.Tick();

        var on = new List<double>();
        var off = new List<double>();
        var allocOn = 0L;
        for (var block = 0; block < Blocks; block++)
        {
            hud.Active = block % 2 == 0;
            var list = hud.Active ? on : off;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var watch = Stopwatch.StartNew();
                scene.Tick();
                list.Add(watch.Elapsed.TotalMilliseconds);
            }
            if (hud.Active) allocOn += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        hud.Active = true;
        yield return new QuickResult("ui.hud.update-per-frame", Math.Max(0, (Median(on) - Median(off)) * 1000), "us");
        yield return new QuickResult("ui.frame.tick-with-hud", Median(on), "ms");
        yield return new QuickResult("ui.frame.alloc-per-frame-with-hud", allocOn / (double)(on.Count), "bytes");

        var refresh = Stopwatch.StartNew();
        for (var i = 0; i < Refreshes; i++)
        {
            hud.OnCurrencyUpdated(null, 0);
            hud.OnExperienceUpdated(0);
            hud.OnStaffAmountUpdated();
            hud.OnBuildingsAmountUpdated();
            hud.OnMapMissionsUpdated();
            hud.OnDailyMissionsUpdated();
        }
        yield return new QuickResult("ui.hud.refresh-every-counter", refresh.Elapsed.TotalMilliseconds * 1000 / Refreshes, "us");

        yield return new QuickResult("ui.frame.bare-headquarters-1080p", FrameTime(scene), "ms");
        var nav = scene.Hub.navigationController;
        hud.generalDialog.Show(GeneralDialog.OopsTitle, "Could not reach the server. Check the connection and try again.", "Retry", null, null);
        Settle(scene);
        yield return new QuickResult("ui.frame.general-dialog-over-headquarters-1080p", FrameTime(scene), "ms");
        nav.PopAllViewController();
        nav.PresentViewController(hud.buildVC);
        Settle(scene);
        yield return new QuickResult("ui.frame.build-list-over-headquarters-1080p", FrameTime(scene), "ms");
        nav.PopAllViewController();
    }

    private static void Settle(UiScene scene)
    {
        for (var i = 0; i < Warmup; i++)
        {
            scene.Tick();
            scene.Draw();
        }
    }

    private static double FrameTime(UiScene scene)
    {
        Settle(scene);
        var frames = new List<double>(Frames);
        for (var i = 0; i < Frames; i++)
        {
            var watch = Stopwatch.StartNew();
            scene.Tick();
            scene.Draw();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Median(frames);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}

/// <summary>The late game headless at 1920x1080, ticked by the real loop and drawn to a raster surface.</summary>
internal sealed class UiScene : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const double FrameSeconds = 1.0 / 60.0;
    private readonly BluewatchApp app;
    private readonly SKSurface surface = SKSurface.Create(Bluewatch.Engine.Art.RasterFormat.Info(Width, Height));

    public UiScene()
    {
        (app, Hub) = LateGame.Create(FakePlatform.Create(clock: new ManualClock()));
        Hub.runtime.Viewport.Resize(Width, Height);
    }

    public GameController Hub { get; }

    public void Tick() => Hub.runtime.Tick(FrameSeconds);

    public void Draw()
    {
        Hub.runtime.Render(surface.Canvas);
        surface.Flush();
    }

    public void Dispose()
    {
        surface.Dispose();
        app.Dispose();
    }
}
