/*
 * Runs the engine's demo scene in the test harness and uses it as a player would: tapping buttons,
 * scrolling the roster, panning the world and drawing a frame. Tap positions are worked out from
 * the nodes themselves, so moving something in the demo seldom breaks a test. Clicks are read from
 * the demo's own counters, keyed by button name.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Samples.Demo;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class DemoSceneTests
{
    private static (UiHarness Ui, DemoScene Demo) Make()
    {
        var ui = new UiHarness();
        var icons = new SvgCache(TestAssets.Folder("icons"));
        var demo = DemoScene.Build(ui.Runtime, TestAssets.Fonts, icons);
        // Nodes start on their first active frame, so the scene has to run before it is tapped or
        // measured.
        ui.Step(30);
        return (ui, demo);
    }

    /// <summary>
    /// Maps through the node's whole chain of transforms; pass a part, in local coordinates, when
    /// the middle of the node may be covered by another.
    /// </summary>
    private static SKPoint CentreOnScreen(Node node, SKRect? part = null)
    {
        var box = part ?? node.Bounds;
        return HitTesting.LocalToScreen(node).MapPoint(new SKPoint(box.MidX, box.MidY));
    }

    [Fact]
    public void TapsReachTheRightButtonsAndTheDisabledOneStaysSilent()
    {
        var (ui, demo) = Make();
        var front = demo.Buttons["front"];
        var back = demo.Buttons["back"];
        // Where the two overlap, the front one is on top.
        var overlap = HitTesting.LocalToScreen(front).MapPoint(new SKPoint(20, 20));
        // Confirms that the point lies inside the back button too, so that the single click on the
        // front one shows the drawing order at work.
        Assert.True(back.HitTest(HitTesting.ScreenToLocal(back, overlap)));
        ui.Tap(overlap);
        // Aims at local (20, 10), near the back button's corner, to keep clear of the front
        // button.
        ui.Tap(CentreOnScreen(back, SKRect.Create(0, 0, 40, 20)));
        ui.Tap(CentreOnScreen(demo.Buttons["disabled"]));
        ui.Tap(CentreOnScreen(demo.Toggle));
        Assert.Equal(1, demo.Clicks.GetValueOrDefault("front"));
        Assert.Equal(1, demo.Clicks.GetValueOrDefault("back"));
        Assert.Equal(0, demo.Clicks.GetValueOrDefault("disabled"));
        Assert.False(demo.Toggle.IsOn);
    }

    [Fact]
    public void DraggingTheRosterScrollsWithoutSendingARowAndDraggingTheWorldPans()
    {
        var (ui, demo) = Make();
        var start = CentreOnScreen(demo.List);
        // Dragging upwards raises the scroll offset, and a drag that begins on a row must not
        // count as a click on it.
        ui.Drag(start.X, start.Y, start.X, start.Y - 300);
        Assert.True(demo.List.ScrollOffset.Y > 250);
        Assert.DoesNotContain(demo.Clicks.Keys, k => k.StartsWith("row-", StringComparison.Ordinal));

        var row = demo.List.ShownCells.Values.First(r => r.Action.Bounds.Height > 0 && HitTesting.FindTopmost(ui.Runtime.Loop.Scenes, CentreOnScreen(r.Action)) == r.Action);
        // The list may still be gliding and recycling its cells, so the row found above can become
        // stale; it is looked up again once the list has come to rest.
        ui.Step(200);
        // Hit testing at the centre skips rows whose button is clipped by the list's edge or
        // covered by something else.
        row = demo.List.ShownCells.Values.First(r => HitTesting.FindTopmost(ui.Runtime.Loop.Scenes, CentreOnScreen(r.Action)) == r.Action);
        ui.Tap(CentreOnScreen(row.Action));
        Assert.Equal(1, demo.Clicks.GetValueOrDefault($"row-{row.Index}"));

        var before = demo.Camera.Center;
        ui.Drag(900, 400, 800, 350);
        Assert.NotEqual(before, demo.Camera.Center);
        // The pool has made fewer than 20 cells in all, which shows that scrolling reuses them.
        Assert.True(demo.List.Pool.CountAll < 20);
    }

    [Fact]
    public void TheDemoDrawsAFullFrame()
    {
        var (ui, demo) = Make();
        var fill = demo.Timer.FillAmount;
        ui.Step(30);
        Assert.NotEqual(fill, demo.Timer.FillAmount);
        using var image = ui.Runtime.RenderToImage();
        using var bitmap = SKBitmap.FromImage(image);
        var colours = new HashSet<SKColor>();
        // Sampling a coarse grid is enough to tell a drawn scene from a blank or nearly plain one,
        // without reading each pixel.
        for (var y = 0; y < bitmap.Height; y += 37)
        for (var x = 0; x < bitmap.Width; x += 41)
            colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 30, $"{colours.Count} colours");
        // Saves the picture for viewing when the variable names a folder; the folder must already
        // exist, as WriteAllBytes does not create it.
        if (Environment.GetEnvironmentVariable("BLUEWATCH_SHOT_DIR") is { Length: > 0 } dir)
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(dir, "engine-demo.png"), data.ToArray());
        }
    }
}
