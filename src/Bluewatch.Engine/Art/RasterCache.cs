using Bluewatch.Engine.Core;
using SkiaSharp;

namespace Bluewatch.Engine.Art;

/// <summary>
/// Keeps a costly still drawing (gradients, soft shadows, thousands of recorded shapes) as a raster copy made at the
/// exact pixel scale (and shear) it is shown at, and blits that copy pixel for pixel while neither the drawing nor
/// the scale changes. A drawing that changed since the last frame, or a scale still moving (a zoom, a pop-in), is drawn
/// directly, so animation costs what it did before; the copy is made once both have held for a frame.
/// Only the part on screen (with a margin) is copied, so a drawing far larger than the screen can be cached too.
/// </summary>
public sealed class RasterCache : IDisposable
{
    /// <summary>Largest copy kept, in pixels; bigger drawings are always drawn directly.</summary>
    public const int MaxPixels = 3840 * 2160;

    /// <summary>Most pixels copied in one frame over all caches of a loop, so a screen full of changes never stalls a frame.</summary>
    public const int PixelsPerFrame = 2 * MaxPixels;

    private const string BudgetName = "raster-copy-pixels";

    /// <summary>The copy budget every cache drawn by <paramref name="loop"/> shares; null (no budget) without a loop.</summary>
    public static FrameBudget? Budget(FrameLoop? loop) => loop?.Budget(BudgetName, PixelsPerFrame);

    // How far beyond the visible area a copy reaches, as a share of the visible size, so a short pan still blits.
    private const float MarginShare = 0.125f;

    private readonly SKPaint paint = new();
    private SKImage? image;

    /// <summary>
    /// Set for a drawing that paints every pixel of its bounds: its copy is made opaque, so blitting it is a plain
    /// copy rather than a blend.
    /// </summary>
    public bool Opaque { get; init; }

    private SKPointI imageOrigin;
    private SKPoint copiedAnchor;
    private Linear copiedLinear;
    private long copiedKey;
    private Linear lastLinear = new(-1, 0, 0, -1);
    private SKPoint lastAnchor;
    private long lastKey;

    /// <summary>True when the last draw blitted the copy.</summary>
    public bool DrewFromCopy { get; private set; }

    /// <summary>The copy's size in pixels; empty when none is held.</summary>
    public SKSizeI CopySize => image is null ? SKSizeI.Empty : new SKSizeI(image.Width, image.Height);

    /// <summary>
    /// Draws through the cache. <paramref name="bounds"/> holds everything <paramref name="draw"/> paints (in the
    /// canvas's local space); <paramref name="key"/> changes whenever the drawing would look different. The drawing
    /// is made at full opacity and the copy shown at <paramref name="alpha"/>. <paramref name="budget"/> is the loop's
    /// per-frame copy budget (<see cref="Budget"/>); null, for drawing outside a frame loop, has no limit.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect bounds, long key, float alpha, FrameBudget? budget, Action<SKCanvas, float> draw)
    {
        DrewFromCopy = false;
        var m = canvas.TotalMatrix;
        // Moving the canvas moves a copy by as many pixels unless the canvas has perspective.
        var affine = m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1;
        if (!affine || bounds.IsEmpty)
        {
            draw(canvas, alpha);
            return;
        }
        var anchor = new SKPoint(m.TransX, m.TransY);
        var device = m.MapRect(bounds);
        SKRect clip = canvas.DeviceClipBounds;
        var visible = SKRect.Intersect(device, clip);
        var linear = new Linear(m.ScaleX, m.SkewX, m.SkewY, m.ScaleY);
        var still = key == lastKey && linear == lastLinear && anchor == lastAnchor;
        lastKey = key;
        lastLinear = linear;
        lastAnchor = anchor;
        if (visible.IsEmpty) return;
        visible = SKRect.Create(MathF.Floor(visible.Left), MathF.Floor(visible.Top),
            MathF.Ceiling(visible.Right) - MathF.Floor(visible.Left), MathF.Ceiling(visible.Bottom) - MathF.Floor(visible.Top));

        if (image is not null && key == copiedKey && linear == copiedLinear && Blit(canvas, anchor, visible, alpha))
            return;
        if (!still || !MayCopy(budget, device, clip, out var region))
        {
            draw(canvas, alpha);
            return;
        }
        Copy(m, region, draw);
        copiedKey = key;
        copiedLinear = linear;
        copiedAnchor = anchor;
        if (image is null || !Blit(canvas, anchor, visible, alpha)) draw(canvas, alpha);
    }

    // Shows the copy moved by the whole pixels the drawing moved since it was made; false when it does not cover
    // what is visible now.
    private bool Blit(SKCanvas canvas, SKPoint anchor, SKRect visible, float alpha)
    {
        var x = imageOrigin.X + MathF.Round(anchor.X - copiedAnchor.X);
        var y = imageOrigin.Y + MathF.Round(anchor.Y - copiedAnchor.Y);
        var at = SKRect.Create(x, y, image!.Width, image.Height);
        if (!at.Contains(visible)) return false;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(x, y));
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
        DrewFromCopy = true;
        return true;
    }

    private static bool MayCopy(FrameBudget? budget, SKRect device, SKRect clip, out SKRectI region)
    {
        var reach = clip;
        reach.Inflate(clip.Width * MarginShare, clip.Height * MarginShare);
        var area = SKRect.Intersect(device, reach);
        region = SKRectI.Round(new SKRect(MathF.Floor(area.Left), MathF.Floor(area.Top), MathF.Ceiling(area.Right), MathF.Ceiling(area.Bottom)));
        var pixels = (long)region.Width * region.Height;
        if (region.Width <= 0 || region.Height <= 0 || pixels > MaxPixels) return false;
        return budget is null || budget.TrySpend(pixels);
    }

    private void Copy(SKMatrix m, SKRectI region, Action<SKCanvas, float> draw)
    {
        using var surface = RasterFormat.Surface(region.Width, region.Height, Opaque);
        image?.Dispose();
        image = null;
        if (surface is null) return;
        var c = surface.Canvas;
        c.Clear(Opaque ? SKColors.Black : SKColors.Transparent);
        c.SetMatrix(SKMatrix.CreateTranslation(-region.Left, -region.Top).PreConcat(m));
        draw(c, 1f);
        image = surface.Snapshot();
        imageOrigin = new SKPointI(region.Left, region.Top);
    }

    // The canvas's scale and shear, which a copy is only good for.
    private readonly record struct Linear(float ScaleX, float SkewX, float SkewY, float ScaleY);

    /// <summary>Drops the copy; the next draws make a new one.</summary>
    public void Invalidate()
    {
        image?.Dispose();
        image = null;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Invalidate();
        paint.Dispose();
    }
}
