using Bluewatch.Engine.Art;
using Bluewatch.Engine.Core;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// A recorded picture drawn from a raster copy made at the scale it is shown at, so a room's many shapes, gradients
/// and soft shadows are painted once rather than every frame. The copy is remade when the zoom moves to another step.
/// </summary>
public sealed class PictureCache : IDisposable
{
    private const float MinScale = 0.05f;
    private const float MaxScale = 4f;
    private readonly SKPicture picture;
    private readonly SKRect bounds;
    private readonly SKPaint paint = new();
    private SKImage? image;
    private float imageScale;

    /// <summary>
    /// Caches a picture covering <paramref name="bounds"/> (in the space it is drawn in); an <paramref name="opaque"/>
    /// picture paints every pixel of its bounds, so its copy is blitted without blending.
    /// </summary>
    public PictureCache(SKPicture picture, SKRect bounds, bool opaque = false)
    {
        this.picture = picture;
        this.bounds = bounds;
        this.opaque = opaque;
    }

    private readonly bool opaque;

    /// <summary>Most raster copies made in one frame of a loop; the rest wait (stretched, or drawn from the picture) so a zoom never stalls a frame.</summary>
    public const int CopiesPerFrame = 6;

    private const string BudgetName = "picture-copies";

    /// <summary>The copy budget every picture drawn by <paramref name="loop"/> shares; null (no limit, still pictures) without a loop.</summary>
    public static FrameBudget? Budget(FrameLoop? loop) => loop?.Budget(BudgetName, CopiesPerFrame);

    /// <summary>
    /// False when the last draw stood in for the copy (an old copy stretched while the zoom moved, or the picture
    /// itself while the frame's copy budget ran out), so that draw must not be kept.
    /// </summary>
    public bool Settled { get; private set; } = true;

    /// <summary>Scale of the raster copy held, 0 before the first draw.</summary>
    public float CachedScale => image is null ? 0f : imageScale;

    /// <summary>
    /// Draws the picture at an opacity. On a plain scaled and moved canvas the copy is made at exactly the canvas's
    /// scale and blitted pixel for pixel (the fast path); while the zoom keeps changing, the last copy is stretched
    /// instead, and a new one is made once the zoom has held still for a frame.
    /// </summary>
    public void Draw(SKCanvas canvas, float alpha, FrameBudget? budget = null)
    {
        var m = canvas.TotalMatrix;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0f, 1f)));
        var plain = m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX > 0 && m.ScaleY > 0;
        var scale = plain ? m.ScaleX : MathF.Max(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.ScaleY * m.ScaleY + m.SkewX * m.SkewX));
        scale = Math.Clamp(scale, MinScale, MaxScale);
        var held = scale == lastScale;
        lastScale = scale;
        if ((image is null || (held && scale != imageScale)) && MayCopy(budget)) Rasterise(scale);
        // Drawn from the picture (the copy waits for the frame's budget), the shapes sit off the pixel grid the copy
        // will be blitted on.
        Settled = image is not null;
        if (image is null)
        {
            canvas.DrawPicture(picture, paint);
            return;
        }
        if (plain && m.ScaleX == m.ScaleY && imageScale == scale)
        {
            var at = m.MapPoint(bounds.Left, bounds.Top);
            canvas.Save();
            canvas.SetMatrix(SKMatrix.CreateTranslation(Snap(at.X), Snap(at.Y)));
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
            canvas.Restore();
            return;
        }
        // Only while the zoom moves: the cheaper sampling is not seen in motion.
        Settled = false;
        canvas.DrawImage(image, bounds, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    private float lastScale = -1f;

    // Halves (and the float noise around them) round up rather than to even, so the copy lands on the same pixel
    // whether it is drawn on the screen or into a room's raster copy, whose origin is moved by whole pixels.
    private const float SnapBias = 1f / 256f;

    private static float Snap(float value) => MathF.Floor(value + 0.5f + SnapBias);

    private static bool MayCopy(FrameBudget? budget) => budget is null || budget.TrySpend(1);

    private void Rasterise(float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
        using var surface = SKSurface.Create(RasterFormat.Info(width, height, opaque));
        var c = surface.Canvas;
        c.Clear(opaque ? SKColors.Black : SKColors.Transparent);
        c.Scale(width / bounds.Width, height / bounds.Height);
        c.Translate(-bounds.Left, -bounds.Top);
        c.DrawPicture(picture);
        image?.Dispose();
        image = surface.Snapshot();
        imageScale = scale;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        image?.Dispose();
        image = null;
        picture.Dispose();
        paint.Dispose();
    }
}
