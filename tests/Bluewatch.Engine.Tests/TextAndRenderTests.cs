/*
 * Runs text layout, fonts and drawing through to real pixels. Some tests look only at a label's
 * layout; others build a GameRuntime, add nodes to a scene root, tick it, and render an image
 * whose pixels are probed. Ticking comes before rendering so that time-driven nodes have been
 * updated. Colours are matched with a tolerance, since smoothed edges and blending shift them
 * slightly.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Particles;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class TextAndRenderTests
{
    [Fact]
    public void BundledFontsGiveALatinFaceFirstAndAChineseFallback()
    {
        var fonts = TestAssets.Fonts;
        Assert.False(fonts.IsFallbackDefault);
        var latin = fonts.FaceFor('A', bold: false);
        var chinese = fonts.FaceFor('欢', bold: false);
        Assert.NotSame(latin, chinese);
        Assert.True(fonts.Has(chinese, '欢'));
        Assert.True(fonts.FaceFor('A', bold: true).IsBold);
    }

    [Fact]
    public void MissingFontFolderFallsBackToTheDefaultFaceAndSaysSo()
    {
        var log = new List<string>();
        // An empty file set stands for a missing folder: loading must not throw, must log once,
        // and must still give fonts a label can be laid out with.
        using var fonts = FontLibrary.Load(new MemoryFiles(), log.Add);
        Assert.True(fonts.IsFallbackDefault);
        Assert.Single(log);
        var label = new Label(fonts, "still <color=#FF0000>fine</color>");
        Assert.NotNull(label.Layout);
    }

    [Fact]
    public void MixedChineseAndLatinTextWrapsToTheWidthAndShrinksToFit()
    {
        var text = "欢迎 <color=#FFE678>Bluewatch</color> 指挥中心，今天的任务已经准备好了。Every unit is ready to go.";
        var wide = new Label(TestAssets.Fonts, text) { FontSize = 30 };
        Assert.Equal(1, wide.Layout.LineCount);
        Assert.Equal(2, wide.Layout.Runs.Count);

        // The width of 300 is what limits the lines; the height of 0 does not stop the text from
        // wrapping onto more of them.
        var wrapped = new Label(TestAssets.Fonts, text) { FontSize = 30, Wrap = true, Size = new SKSize(300, 0) };
        Assert.True(wrapped.Layout.LineCount >= 3);
        // Half a pixel of slack allows for rounding in measured widths.
        Assert.All(wrapped.Layout.LineWidths, w => Assert.True(w <= 300.5f, $"line of {w}"));

        // Here the text must fit 400 by 40, so the size has to drop below the 30 asked for, with
        // 10 as the lower limit.
        var shrunk = new Label(TestAssets.Fonts, text) { FontSize = 30, AutoShrink = true, MinFontSize = 10, Size = new SKSize(400, 40) };
        Assert.True(shrunk.Layout.FontSize < 30);
        Assert.True(shrunk.Layout.Width <= 400);
    }

    [Fact]
    public void StaticLabelKeepsItsLayoutUntilSomethingChanges()
    {
        var label = new Label(TestAssets.Fonts, "Score") { Size = new SKSize(200, 50) };
        var first = label.Layout;
        Assert.Same(first, label.Layout);
        // Colour does not affect where glyphs go, so the layout object is kept; new text has to
        // replace it.
        label.Color = SKColors.Red;
        Assert.Same(first, label.Layout);
        label.Text = "Score 2";
        Assert.NotSame(first, label.Layout);
    }

    private static SKColor Pixel(SKImage image, int x, int y)
    {
        // Converts the whole image for a single pixel, which is fine for a few probes; the
        // ink-counting test converts once and reads many.
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha.
    /// </summary>
    private static bool Near(SKColor a, SKColor b, int tolerance = 12) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    [Fact]
    public void SpritesTrapezoidAndRadialFillLandWhereExpected()
    {
        var runtime = new GameRuntime { ClearColor = SKColors.Black };
        runtime.Viewport.Resize(960, 540);
        var root = runtime.Loop.AddScene(new SceneRoot());
        var red = new SKColor(0xE5, 0x48, 0x4D);
        root.Add(new Sprite(new SKSize(200, 200), red, 20) { Position = new SKPoint(100, 100) });
        // The left edge is 200 of the 400 height, from y 200 to 400. The probe at 403, 60 is
        // design point 806, 120, just inside the box but above the slanted top.
        root.Add(new TrapezoidSprite { Size = new SKSize(200, 400), Color = SKColors.White, LeftEdgeScale = 0.5f, Position = new SKPoint(800, 100) });
        // The centre is at design 1300, 200, which is pixel 650, 100; the three probes sit 15
        // across and 30 up or down from it, one in each of three quarters.
        root.Add(new RadialFillImage { Size = new SKSize(200, 200), Color = SKColors.Lime, FillAmount = 0.25f, Position = new SKPoint(1200, 100) });
        runtime.Tick(0.016);
        using var image = runtime.RenderToImage();

        // The design is drawn at half size into a 960x540 image.
        Assert.True(Near(Pixel(image, 100, 100), red));
        Assert.True(Near(Pixel(image, 30, 30), SKColors.Black));
        Assert.True(Near(Pixel(image, 490, 150), SKColors.White));
        Assert.True(Near(Pixel(image, 403, 60), SKColors.Black), "left edge is shorter");
        Assert.True(Near(Pixel(image, 665, 70), SKColors.Lime), "first quarter, right of twelve o'clock");
        Assert.True(Near(Pixel(image, 635, 70), SKColors.Black), "not yet filled left of twelve o'clock");
        Assert.True(Near(Pixel(image, 665, 130), SKColors.Black), "not yet filled below three o'clock");
    }

    [Fact]
    public void LabelsAndParticlesPutInkOnThePage()
    {
        var runtime = new GameRuntime { ClearColor = SKColors.Black };
        var root = runtime.Loop.AddScene(new SceneRoot());
        root.Add(new Label(TestAssets.Fonts, "欢迎 <color=#FFE678>Bluewatch</color>") { Size = new SKSize(600, 100), FontSize = 60, Color = SKColors.White });
        // With emission off, Burst is the source of particles, so the count can be exact; 40 also
        // stays within the capacity of 64.
        var sparks = root.Add(new ParticleEmitter(64, seed: 3) { Position = new SKPoint(1000, 500), Emitting = false });
        sparks.Burst(40);
        runtime.Tick(0.05);
        using var image = runtime.RenderToImage();
        using var bitmap = SKBitmap.FromImage(image);
        int white = 0, gold = 0;
        // Scans the label's area and leaves the sparks out. Smoothed glyph edges match neither
        // colour, so the checks ask for a minimum of solid pixels rather than an exact count.
        for (var y = 0; y < 100; y++)
        for (var x = 0; x < 600; x++)
        {
            var p = bitmap.GetPixel(x, y);
            if (Near(p, SKColors.White, 30)) white++;
            if (Near(p, new SKColor(0xFF, 0xE6, 0x78), 30)) gold++;
        }
        Assert.True(white > 200, $"white {white}");
        Assert.True(gold > 200, $"gold {gold}");
        Assert.Equal(40, sparks.AliveCount);
        // Five more seconds must outlive the particles, and nothing new is emitted to replace
        // them.
        for (var i = 0; i < 100; i++) runtime.Tick(0.05);
        Assert.Equal(0, sparks.AliveCount);
    }

    [Fact]
    public void SvgImagesRasteriseOncePerSizeAndMissingOnesAreNull()
    {
        var log = new List<string>();
        using var cache = new SvgCache(TestAssets.Folder("icons"), log.Add);
        Assert.True(cache.AddFromString("dot", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><circle cx=\"5\" cy=\"5\" r=\"5\" fill=\"#2F6BD8\"/></svg>"));
        var a = cache.Image("dot", 64, 64);
        Assert.NotNull(a);
        // The same name and size must return the same object, which shows the picture was not
        // rasterised again; another size needs its own image.
        Assert.Same(a, cache.Image("dot", 64, 64));
        Assert.NotSame(a, cache.Image("dot", 32, 32));
        // The middle of the 64 pixel image lies well inside the circle, away from its smoothed
        // edge.
        Assert.True(Near(Pixel(a!, 32, 32), new SKColor(0x2F, 0x6B, 0xD8)));
        Assert.Null(cache.Image("no-such-icon", 10, 10));
        Assert.False(cache.AddFromString("broken", "<svg"));
        Assert.NotEmpty(log);
    }
}
