using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Engine.Art;

/// <summary>
/// A filled shape (rounded rectangle or ellipse) or an image, tinted by <see cref="Color"/>, with an optional outline,
/// vertical gradient and soft drop shadow. Paints are kept between frames so a static sprite allocates nothing.
/// </summary>
public class Sprite : Widget
{
    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private SKPaint? stroke;
    private SKPaint? shadow;
    private SKShader? gradient;
    private SKRect gradientRect;
    private SKColor gradientTop, gradientBottom;

    /// <summary>Fill colour, or the tint multiplied into <see cref="Image"/> (white leaves it unchanged).</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>The outline filled.</summary>
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    /// <summary>Corner radius of a rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline colour; transparent for none.</summary>
    public SKColor OutlineColor { get; set; } = SKColors.Transparent;

    /// <summary>Outline width, drawn inside the box.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>When set, the fill is a vertical gradient from <see cref="Color"/> at the top to this at the bottom.</summary>
    public SKColor? GradientBottom { get; set; }

    /// <summary>Drop shadow colour; transparent for none.</summary>
    public SKColor ShadowColor { get; set; } = SKColors.Transparent;

    /// <summary>Offset of the drop shadow.</summary>
    public SKPoint ShadowOffset { get; set; } = new(0, 6);

    /// <summary>Softness (blur sigma) of the drop shadow.</summary>
    public float ShadowBlur { get; set; } = 6f;

    /// <summary>An image drawn stretched over the box instead of a flat fill.</summary>
    public SKImage? Image { get; set; }

    /// <summary>
    /// When true, <see cref="Color"/> replaces the image's colours and keeps only its shape (source-in), as for
    /// one-colour interface glyphs; when false (the default) it is multiplied into them.
    /// </summary>
    public bool TintReplacesColor { get; set; }

    /// <summary>Creates an empty white sprite.</summary>
    public Sprite() { }

    /// <summary>Creates a filled sprite of a size and colour.</summary>
    public Sprite(SKSize size, SKColor color, float cornerRadius = 0)
    {
        Size = size;
        Color = color;
        CornerRadius = cornerRadius;
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var box = Bounds;
        if (box.IsEmpty) return;
        // Soft shadows and gradients are the dearest things a CPU canvas draws; a still, opaque sprite shows a copy.
        if (alpha >= 1f && CostlyLook)
        {
            look ??= new RasterCache();
            look.Draw(canvas, LookBounds(box), LookKey(box), alpha, RasterCache.Budget(Loop), drawLook ??= DrawLook);
            return;
        }
        DrawLook(canvas, alpha);
    }

    private RasterCache? look;
    private Action<SKCanvas, float>? drawLook;

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        look?.Dispose();
        look = null;
        base.OnDestroy();
    }

    /// <summary>True when the look costs enough to be kept as a raster copy: a soft shadow or a gradient.</summary>
    protected virtual bool CostlyLook => Image is null && ((ShadowColor.Alpha > 0 && ShadowBlur > 0) || GradientBottom is not null);

    // Everything the look paints: the box, and the shadow spread by three times its softness.
    private SKRect LookBounds(SKRect box)
    {
        var bounds = box;
        if (ShadowColor.Alpha > 0)
        {
            var shadowBox = box;
            shadowBox.Offset(ShadowOffset);
            shadowBox.Inflate(3 * ShadowBlur, 3 * ShadowBlur);
            bounds.Union(shadowBox);
        }
        bounds.Inflate(1, 1);
        return bounds;
    }

    /// <summary>A number that changes whenever the look drawn over <paramref name="box"/> would change.</summary>
    protected virtual long LookKey(SKRect box)
    {
        var shape = HashCode.Combine(box, Shape, CornerRadius, OutlineWidth, OutlineColor, Image?.UniqueId, TintReplacesColor);
        var colours = HashCode.Combine(Color, GradientBottom, ShadowColor, ShadowOffset, ShadowBlur);
        return ((long)shape << 32) | (uint)colours;
    }

    private void DrawLook(SKCanvas canvas, float alpha)
    {
        var box = Bounds;
        if (ShadowColor.Alpha > 0) DrawShadow(canvas, box, alpha);
        if (Image is { } image) DrawImage(canvas, image, box, alpha);
        else DrawFill(canvas, box, alpha);
        if (OutlineWidth > 0 && OutlineColor.Alpha > 0) DrawOutline(canvas, box, alpha);
    }

    /// <summary>Fills the shape with a paint; overridden by shapes that are not boxes.</summary>
    protected virtual void FillShape(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (Shape == ShapeKind.Ellipse) canvas.DrawOval(box, paint);
        else if (CornerRadius > 0) canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
        else canvas.DrawRect(box, paint);
    }

    /// <summary>Draws the image over the box; overridden by shapes that map it differently.</summary>
    protected virtual void DrawImage(SKCanvas canvas, SKImage image, SKRect box, float alpha)
    {
        fill.Shader = null;
        fill.Color = SKColors.White.WithAlpha(Scale255(Color.Alpha, alpha));
        fill.ColorFilter = TintFilter();
        canvas.DrawImage(image, box, SKSamplingOptions.Default, fill);
    }

    private void DrawFill(SKCanvas canvas, SKRect box, float alpha)
    {
        fill.ColorFilter = null;
        if (GradientBottom is { } bottom)
        {
            if (gradient is null || gradientRect != box || gradientTop != Color || gradientBottom != bottom)
            {
                gradient?.Dispose();
                gradient = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [Color, bottom], SKShaderTileMode.Clamp);
                gradientRect = box;
                gradientTop = Color;
                gradientBottom = bottom;
            }
            fill.Shader = gradient;
            fill.Color = SKColors.Black.WithAlpha(Scale255(255, alpha));
        }
        else
        {
            fill.Shader = null;
            fill.Color = Color.WithAlpha(Scale255(Color.Alpha, alpha));
        }
        FillShape(canvas, box, fill);
    }

    private void DrawOutline(SKCanvas canvas, SKRect box, float alpha)
    {
        stroke ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        stroke.StrokeWidth = OutlineWidth;
        stroke.Color = OutlineColor.WithAlpha(Scale255(OutlineColor.Alpha, alpha));
        var half = OutlineWidth / 2f;
        var inner = new SKRect(box.Left + half, box.Top + half, box.Right - half, box.Bottom - half);
        var saved = CornerRadius;
        CornerRadius = Math.Max(0, CornerRadius - half);
        FillShape(canvas, inner, stroke);
        CornerRadius = saved;
    }

    private void DrawShadow(SKCanvas canvas, SKRect box, float alpha)
    {
        shadow ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        shadow.Color = ShadowColor.WithAlpha(Scale255(ShadowColor.Alpha, alpha));
        if (shadow.MaskFilter is null || lastShadowBlur != ShadowBlur)
        {
            shadow.MaskFilter?.Dispose();
            shadow.MaskFilter = ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur) : null;
            lastShadowBlur = ShadowBlur;
        }
        box.Offset(ShadowOffset);
        FillShape(canvas, box, shadow);
    }
    private float lastShadowBlur = -1;

    private SKColorFilter? tintFilter;
    private SKColor tintColor;
    private bool tintReplaces;

    private SKColorFilter? TintFilter()
    {
        var rgb = Color.WithAlpha(255);
        if (rgb == SKColors.White && !TintReplacesColor) return null;
        if (tintFilter is null || tintColor != rgb || tintReplaces != TintReplacesColor)
        {
            tintFilter?.Dispose();
            tintFilter = SKColorFilter.CreateBlendMode(rgb, TintReplacesColor ? SKBlendMode.SrcIn : SKBlendMode.Modulate);
            tintColor = rgb;
            tintReplaces = TintReplacesColor;
        }
        return tintFilter;
    }

    /// <summary>Scales an 8-bit alpha by a 0..1 opacity.</summary>
    protected static byte Scale255(byte value, float alpha) => (byte)Math.Clamp((int)(value * alpha + 0.5f), 0, 255);
}
