using SkiaSharp;

namespace Bluewatch.Engine.Art;

/// <summary>
/// A sprite shown only within a pie that grows clockwise from twelve o'clock as <see cref="FillAmount"/> goes from
/// 0 to 1, like a cooldown. An optional <see cref="BackColor"/> fills the rest of the shape.
/// </summary>
public sealed class RadialFillImage : Sprite
{
    private const float FullCircle = 360f;
    private const float TopAngle = -90f;
    private SKPath? pie;
    private SKRect pieBox;
    private float pieFill = float.NaN;
    private readonly SKPaint backPaint = new() { IsAntialias = true };

    /// <summary>How much of the pie is shown, 0..1, clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Colour of the part not yet filled; transparent for none.</summary>
    public SKColor BackColor { get; set; } = SKColors.Transparent;

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var box = Bounds;
        if (box.IsEmpty) return;
        if (BackColor.Alpha > 0)
        {
            backPaint.Color = BackColor.WithAlpha(Scale255(BackColor.Alpha, alpha));
            FillShape(canvas, box, backPaint);
        }
        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (fill <= 0) return;
        if (fill >= 1)
        {
            base.Draw(canvas, alpha);
            return;
        }
        canvas.Save();
        canvas.ClipPath(PieFor(box, fill), SKClipOperation.Intersect, true);
        base.Draw(canvas, alpha);
        canvas.Restore();
    }

    private SKPath PieFor(SKRect box, float fill)
    {
        if (pie is not null && pieBox == box && pieFill == fill) return pie;
        // The pie's radius reaches the box corners so the whole shape is covered when full.
        var radius = MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) / 2f;
        var circle = new SKRect(box.MidX - radius, box.MidY - radius, box.MidX + radius, box.MidY + radius);
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        builder.ArcTo(circle, TopAngle, fill * FullCircle, false);
        builder.Close();
        pie?.Dispose();
        pie = builder.Detach();
        pieBox = box;
        pieFill = fill;
        return pie;
    }
}
