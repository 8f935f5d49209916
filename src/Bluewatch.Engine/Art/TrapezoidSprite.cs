using SkiaSharp;

namespace Bluewatch.Engine.Art;

/// <summary>
/// A sprite drawn as a trapezoid: the right edge at full height, the left edge's height scaled by
/// <see cref="LeftEdgeScale"/> about its vertical centre. Room interiors use it for their side walls; an image is
/// mapped onto the trapezoid with a perspective transform.
/// </summary>
public sealed class TrapezoidSprite : Sprite
{
    private SKPath path = new();
    private SKRect pathBox;
    private float pathScale = float.NaN;

    /// <summary>Height of the left edge as a fraction of the right edge's, about the vertical centre.</summary>
    public float LeftEdgeScale { get; set; } = 1f;

    /// <summary>Corners in local space: top-left, top-right, bottom-right, bottom-left.</summary>
    public SKPoint[] Corners => CornersOf(Bounds, LeftEdgeScale);

    /// <summary>Corners of a trapezoid over <paramref name="box"/> with a left-edge scale: TL, TR, BR, BL.</summary>
    public static SKPoint[] CornersOf(SKRect box, float leftEdgeScale)
    {
        var centreY = box.MidY;
        var halfLeft = box.Height / 2f * leftEdgeScale;
        return
        [
            new SKPoint(box.Left, centreY - halfLeft),
            new SKPoint(box.Right, box.Top),
            new SKPoint(box.Right, box.Bottom),
            new SKPoint(box.Left, centreY + halfLeft),
        ];
    }

    /// <inheritdoc />
    /// <remarks>An image mapped in perspective is among the dearest draws of a CPU canvas.</remarks>
    protected override bool CostlyLook => Image is not null || base.CostlyLook;

    /// <inheritdoc />
    protected override long LookKey(SKRect box) => base.LookKey(box) * 31 + LeftEdgeScale.GetHashCode();

    /// <inheritdoc />
    protected override void FillShape(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (pathBox != box || pathScale != LeftEdgeScale)
        {
            var c = CornersOf(box, LeftEdgeScale);
            using var builder = new SKPathBuilder();
            builder.AddPoly(c, true);
            path.Dispose();
            path = builder.Detach();
            pathBox = box;
            pathScale = LeftEdgeScale;
        }
        canvas.DrawPath(path, paint);
    }

    /// <inheritdoc />
    protected override void DrawImage(SKCanvas canvas, SKImage image, SKRect box, float alpha)
    {
        var map = QuadMapping.RectToQuad(box, Corners);
        canvas.Save();
        canvas.Concat(in map);
        base.DrawImage(canvas, image, box, alpha);
        canvas.Restore();
    }
}
