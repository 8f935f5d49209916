/*
 * Times a fixed set of Skia drawing operations on an off-screen raster surface, once for each of
 * two pixel orders. Measure is an iterator, so each operation runs only when the caller asks for
 * the next result, and the surfaces and paints of one pixel order live until the caller moves past
 * its last figure. Every operation goes through Time, which warms up and returns a median in
 * milliseconds. All draws of a pass share one canvas, and the card sprite is changed between
 * figures, so their order matters.
 */
using System.Diagnostics;
using Bluewatch.Benchmarks.Quick;
using SkiaSharp;

namespace Bluewatch.Benchmarks.Engine;

/// <summary>
/// What the basic full-frame operations cost this machine's raster canvas at 1920x1080, for both pixel orders the
/// window may hand out: a translucent fill (the dimmer under a screen), a pixel-aligned image blit, a scaled image
/// draw with linear sampling, and a blurred rounded-rectangle shadow the size of a screen's card.
/// </summary>
public sealed class RasterFloorQuickFigures : IQuickFigure
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Warmup = 10;
    private const int Runs = 40;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        foreach (var type in new[] { SKColorType.Rgba8888, SKColorType.Bgra8888 })
        {
            var name = type == SKColorType.Rgba8888 ? "rgba" : "bgra";
            var info = new SKImageInfo(Width, Height, type, SKAlphaType.Premul);
            using var target = SKSurface.Create(info);
            using var source = SKSurface.Create(info);
            source.Canvas.Clear(SKColors.SkyBlue);
            // The image has the target's size and pixel format, so the blit below needs neither
            // scaling nor colour conversion.
            using var image = source.Snapshot();
            using var dim = new SKPaint { Color = new SKColor(0, 0, 0, 140) };
            using var shadow = new SKPaint { Color = new SKColor(0, 0, 0, 80), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
            var c = target.Canvas;
            yield return new QuickResult($"raster-floor.{name}.clear", Time(() => c.Clear(SKColors.White)), "ms");
            // The rectangle overshoots the canvas by 4 pixels on each side, so its edges fall
            // outside and every visible pixel is blended.
            yield return new QuickResult($"raster-floor.{name}.translucent-fill", Time(() => c.DrawRect(-4, -4, Width + 8, Height + 8, dim)), "ms");
            yield return new QuickResult($"raster-floor.{name}.image-blit", Time(() => c.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null)), "ms");
            // Fractional corners and a stretch of about 1% keep source and target pixels from
            // lining up, so linear sampling has to interpolate.
            yield return new QuickResult($"raster-floor.{name}.image-linear-scaled", Time(() =>
                c.DrawImage(image, new SKRect(0.3f, 0.6f, Width * 1.01f, Height * 1.01f), new SKSamplingOptions(SKFilterMode.Linear), null)), "ms");
            yield return new QuickResult($"raster-floor.{name}.card-shadow-blur", Time(() =>
                c.DrawRoundRect(new SKRect(180, 112, 1740, 990), 28, 28, shadow)), "ms");
            var card = new Bluewatch.Engine.Art.Sprite(new SKSize(1560, 880), new SKColor(0xF7, 0xF3, 0xEA), 28)
            {
                Position = new SKPoint(180, 100), GradientBottom = new SKColor(0xEF, 0xEA, 0xE0),
                OutlineColor = new SKColor(0xC0, 0xB8, 0xA8), OutlineWidth = 3,
            };
            // Save and Restore bracket each run; without them the translation would add up over
            // the 50 calls.
            yield return new QuickResult($"raster-floor.{name}.card-gradient-outline", Time(() => { c.Save(); c.Translate(180, 100); card.Draw(c, 1f); c.Restore(); }), "ms");
            // The shadow is set only now, because the figure above must time the same card without
            // it.
            card.ShadowColor = new SKColor(0, 0, 0, 60);
            card.ShadowOffset = new SKPoint(0, 12);
            card.ShadowBlur = 14;
            yield return new QuickResult($"raster-floor.{name}.card-with-shadow", Time(() => { c.Save(); c.Translate(180, 100); card.Draw(c, 1f); c.Restore(); }), "ms");
            // The tiny scale and the 0.3 pixel offset take the card off whole pixels, for
            // comparison with the aligned figure above.
            yield return new QuickResult($"raster-floor.{name}.card-with-shadow-scaled", Time(() => { c.Save(); c.Scale(1.0001f); c.Translate(180.3f, 100.3f); card.Draw(c, 1f); c.Restore(); }), "ms");
        }
    }

    private static double Time(Action draw)
    {
        for (var i = 0; i < Warmup; i++) draw();
        var times = new List<double>(Runs);
        for (var i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            draw();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        // With 40 sorted times this is index 20, the upper of the two middle values, so a few slow
        // outliers don't move it.
        return times[times.Count / 2];
    }
}
