using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// Draws props in the game's one style onto a layer being recorded: rounded shapes with a gentle vertical gradient,
/// a one-step darker outline and a soft shadow, plus the bundled flat icons. Coordinates are the room's pixels
/// (origin at the centre, y down); <see cref="FloorLine"/> is where standing props rest.
/// </summary>
public sealed class PropPainter : IDisposable
{
    private const float OutlineWidth = 2f;
    private const float ShadowBlur = 2.5f;
    private const float LightenTop = 0.3f;
    private static readonly SKColor ShadowColor = new(0x2A, 0x1A, 0x10, 0x50);
    private static readonly SKColor FloorShadowColor = new(0x2A, 0x1A, 0x10, 0x40);
    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = OutlineWidth, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint shadow = new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ShadowColor, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur) };
    private readonly SvgCache? icons;

    /// <summary>Makes a painter for a room of a size, its definition, palette and the icon cache (null: icons left out).</summary>
    public PropPainter(RoomDefinition definition, SKSize size, InteriorPalette palette, SvgCache? icons)
    {
        Definition = definition;
        Size = size;
        Palette = palette;
        this.icons = icons;
        Box = new SKRect(-size.Width / 2f, -size.Height / 2f, size.Width / 2f, size.Height / 2f);
        FloorLine = Box.Bottom - size.Height * FloorLineShare;
    }

    /// <summary>Share of the room's height between its bottom and the line props stand on.</summary>
    public const float FloorLineShare = 0.1f;

    /// <summary>The room being furnished.</summary>
    public RoomDefinition Definition { get; }

    /// <summary>The room's size in pixels.</summary>
    public SKSize Size { get; }

    /// <summary>The room's colours.</summary>
    public InteriorPalette Palette { get; }

    /// <summary>The room's box (origin at the centre).</summary>
    public SKRect Box { get; }

    /// <summary>Y of the line standing props rest on.</summary>
    public float FloorLine { get; }

    /// <summary>The canvas being recorded; set by the recorder for each layer.</summary>
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The area drawn on since <see cref="ResetExtent"/>, shadows and outlines included (empty when nothing).</summary>
    public SKRect Extent => extent;
    private SKRect extent = SKRect.Empty;

    /// <summary>Starts a new layer's extent.</summary>
    public void ResetExtent() => extent = SKRect.Empty;

    // Room for outlines and soft shadows around what a call names.
    private const float ExtentMargin = 6f;

    /// <summary>Icons asked for that the cache does not have (a furnishing naming a picture that is not bundled).</summary>
    public IReadOnlyList<string> MissingIcons => missing;
    private readonly List<string> missing = [];

    /// <summary>Counts an area painted straight onto <see cref="Canvas"/> into the layer's extent.</summary>
    public void Include(SKRect r) => Mark(r);

    private void Mark(SKRect r)
    {
        r.Inflate(ExtentMargin, ExtentMargin);
        extent = extent.IsEmpty ? r : SKRect.Union(extent, r);
    }

    /// <summary>X of a point given as a share of the room's width from its centre (−0.5 left edge, 0.5 right edge).</summary>
    public float X(float share) => share * Size.Width;

    /// <summary>A length given as a share of the room's height.</summary>
    public float H(float share) => share * Size.Height;

    /// <summary>A box standing on the floor line, centred at <paramref name="xShare"/>, sized by shares of the room's height.</summary>
    public SKRect Standing(float xShare, float widthShare, float heightShare, float lift = 0f)
    {
        var w = H(widthShare);
        var h = H(heightShare);
        var cx = X(xShare);
        var bottom = FloorLine - H(lift);
        return new SKRect(cx - w / 2f, bottom - h, cx + w / 2f, bottom);
    }

    /// <summary>A box on the back wall, centred at shares of the width and of the height (−0.5 top, 0.5 bottom).</summary>
    public SKRect OnWall(float xShare, float yShare, float widthShare, float heightShare)
    {
        var w = H(widthShare);
        var h = H(heightShare);
        var cx = X(xShare);
        var cy = yShare * Size.Height;
        return new SKRect(cx - w / 2f, cy - h / 2f, cx + w / 2f, cy + h / 2f);
    }

    /// <summary>A rounded box with gradient, outline and drop shadow.</summary>
    public void Block(SKRect r, SKColor color, float radius = 3f, bool withShadow = true)
    {
        Mark(r);
        if (withShadow) Canvas.DrawRoundRect(Offset(r, 0, 2.5f), radius, radius, shadow);
        using (Gradient(r, color)) Canvas.DrawRoundRect(r, radius, radius, fill);
        fill.Shader = null;
        Outline(color);
        Canvas.DrawRoundRect(Inset(r, OutlineWidth / 2f), radius, radius, stroke);
    }

    /// <summary>A flat rounded box without outline or shadow (details on bigger props).</summary>
    public void Flat(SKRect r, SKColor color, float radius = 2f)
    {
        Mark(r);
        fill.Shader = null;
        fill.Color = color;
        Canvas.DrawRoundRect(r, radius, radius, fill);
    }

    /// <summary>An ellipse with gradient and outline.</summary>
    public void Ball(SKRect r, SKColor color, bool outlined = true)
    {
        Mark(r);
        using (Gradient(r, color)) Canvas.DrawOval(r, fill);
        fill.Shader = null;
        if (!outlined) return;
        Outline(color);
        Canvas.DrawOval(Inset(r, OutlineWidth / 2f), stroke);
    }

    /// <summary>A filled polygon with outline.</summary>
    public void Shape(SKColor color, params SKPoint[] points)
    {
        using var path = Brush.Polygon(points);
        var bounds = path.Bounds;
        Mark(bounds);
        using (Gradient(bounds, color)) Canvas.DrawPath(path, fill);
        fill.Shader = null;
        Outline(color);
        Canvas.DrawPath(path, stroke);
    }

    /// <summary>A filled polygon without outline (stripes, patterns).</summary>
    public void FlatShape(SKColor color, params SKPoint[] points)
    {
        using var path = Brush.Polygon(points);
        Mark(path.Bounds);
        fill.Shader = null;
        fill.Color = color;
        Canvas.DrawPath(path, fill);
    }

    /// <summary>A rounded line (cables, rails, legs).</summary>
    public void Line(SKPoint a, SKPoint b, SKColor color, float width)
    {
        Mark(new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
        stroke.Color = color;
        stroke.StrokeWidth = width;
        Canvas.DrawLine(a, b, stroke);
        stroke.StrokeWidth = OutlineWidth;
    }

    /// <summary>A soft contact shadow on the floor under a prop centred at <paramref name="cx"/>.</summary>
    public void FloorShadow(float cx, float width)
    {
        fill.Shader = null;
        fill.Color = FloorShadowColor;
        var h = H(0.05f);
        Mark(new SKRect(cx - width / 2f, FloorLine - h / 2f, cx + width / 2f, FloorLine + h / 2f));
        Canvas.DrawOval(new SKRect(cx - width / 2f, FloorLine - h / 2f, cx + width / 2f, FloorLine + h / 2f), fill);
    }

    /// <summary>A warm pool of light (lamps, screens), fading out from its centre.</summary>
    public void Glow(SKPoint centre, float radius, SKColor color)
    {
        Mark(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius));
        using var shader = SKShader.CreateRadialGradient(centre, radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        fill.Shader = shader;
        Canvas.DrawCircle(centre, radius, fill);
        fill.Shader = null;
    }

    /// <summary>A screen: dark glass with a glow of the given colour and a few lines of content.</summary>
    public void Screen(SKRect r, SKColor glow)
    {
        Block(r, new SKColor(0x2B, 0x33, 0x45), 2f);
        var inner = Inset(r, OutlineWidth + 1.5f);
        using (Gradient(inner, Brush.Mix(glow, SKColors.White, 0.25f), glow)) Canvas.DrawRect(inner, fill);
        fill.Shader = null;
        var lines = Math.Max(1, (int)(inner.Height / 5f) - 1);
        for (var i = 0; i < lines; i++)
        {
            var y = inner.Top + (i + 1) * inner.Height / (lines + 1);
            var len = inner.Width * (0.45f + 0.35f * ((i * 37) % 10) / 10f);
            Line(new SKPoint(inner.Left + 3, y), new SKPoint(inner.Left + 3 + len - 6, y), StateColors.Darker(glow, 0.6f).WithAlpha(0xB0), 1.2f);
        }
    }

    /// <summary>A bundled icon fitted into a box (keeping its shape), with a soft shadow when standing.</summary>
    public void Icon(string name, SKRect r, bool withShadow = false)
    {
        if (icons is null) return;
        var picture = icons.Picture(name);
        if (picture is null)
        {
            if (!missing.Contains(name)) missing.Add(name);
            return;
        }
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0) return;
        var scale = Math.Min(r.Width / cull.Width, r.Height / cull.Height);
        var w = cull.Width * scale;
        var h = cull.Height * scale;
        var left = r.MidX - w / 2f;
        var top = r.Bottom - h;
        if (withShadow) FloorShadow(r.MidX, w * 0.9f);
        Mark(new SKRect(left, top, left + w, top + h));
        var m = SKMatrix.CreateTranslation(left, top).PreConcat(SKMatrix.CreateScale(scale, scale)).PreConcat(SKMatrix.CreateTranslation(-cull.Left, -cull.Top));
        Canvas.DrawPicture(picture, in m);
    }

    /// <summary>The room's own picture (its build-screen icon) on a small framed sign on the back wall.</summary>
    public void Sign(float xShare, float yShare, float sizeShare)
    {
        var r = OnWall(xShare, yShare, sizeShare, sizeShare);
        Block(r, Palette.AccentLight, 4f);
        var inner = Inset(r, r.Width * 0.16f);
        Icon(Definition.previewImage, inner);
    }

    private SKShader Gradient(SKRect r, SKColor color) => Gradient(r, Brush.Mix(color, SKColors.White, LightenTop), color);

    // The caller disposes the shader once the shape is drawn.
    private SKShader Gradient(SKRect r, SKColor top, SKColor bottom)
    {
        fill.Color = SKColors.White;
        var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        fill.Shader = shader;
        return shader;
    }

    private void Outline(SKColor color)
    {
        stroke.Color = StateColors.Darker(color);
        stroke.StrokeWidth = OutlineWidth;
    }

    /// <summary>A rectangle moved by an offset.</summary>
    public static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    /// <summary>A rectangle shrunk on every side.</summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <inheritdoc />
    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
        shadow.MaskFilter?.Dispose();
        shadow.Dispose();
    }
}
