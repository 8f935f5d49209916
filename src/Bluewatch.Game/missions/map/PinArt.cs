using Bluewatch.Engine.Art;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// Draws map pins (world units): a soft shadow on the ground, a marker whose colour and badge tell the state — blue
/// with the mission's icon while waiting or running, green with a tick on success, red with a cross on failure —
/// and a dark pill under it holding the strength, the time left or the result word (the text is a label child).
/// </summary>
public sealed class PinArt(SvgCache? icons, PaletteAccent accent)
{
    /// <summary>Height of the head's centre above the pin's foot.</summary>
    public const float HeadLift = 1.25f;

    /// <summary>Height of a bounce.</summary>
    public const float BounceHeight = 0.25f;

    // Waiting and running pins wear the building's interface tint.
    private SKColor DefaultBg => accent.Blue;
    private SKColor RunningBg => accent.Navy;
    private static readonly SKColor SuccessBg = new(0x3C, 0xB3, 0x71);
    private static readonly SKColor FailureBg = new(0xE5, 0x48, 0x4D);
    private static readonly SKColor Outline = new(0x10, 0x1A, 0x30);
    private static readonly SKColor Pill = new(0x10, 0x1A, 0x30, 0xE6);
    private static readonly SKColor Gold = new(0xE3, 0xC5, 0x6D);
    private const string GlyphSet = "mdi/";

    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint image = new() { IsAntialias = true };
    private readonly SKPoint[] tail = new SKPoint[3];
    private readonly Dictionary<SKColor, SKColorFilter> filters = [];

    // One tint filter per colour, kept, so drawing a pin allocates nothing.
    private SKColorFilter Filter(SKColor color)
    {
        if (!filters.TryGetValue(color, out var filter)) filters[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        return filter;
    }

    /// <summary>Marker colour of a pin.</summary>
    public SKColor BackgroundColor(PinDisplay d) => d.background switch
    {
        PinBackground.Success => SuccessBg,
        PinBackground.Failure => FailureBg,
        _ => d.showClock ? RunningBg : DefaultBg,
    };

    /// <summary>Draws one pin in its own space (origin at the foot's tip, raised above the place).</summary>
    public void Draw(SKCanvas canvas, MapPin pin, float alpha)
    {
        var d = pin.display;
        var a = (byte)(255 * alpha);
        var bob = pin.BounceOffset;
        // The shadow stays on the ground while the marker bounces.
        fill.Color = new SKColor(0, 0, 0, (byte)(60 * alpha));
        canvas.DrawOval(new SKPoint(0, MapPin.RaiseAbovePlace), new SKSize(0.55f + bob * 0.4f, 0.2f), fill);

        var head = new SKPoint(0, -HeadLift + bob);
        var r = MapPin.HeadRadius;
        var bg = BackgroundColor(d);
        tail[0] = new SKPoint(0, MapPin.RaiseAbovePlace * 0.55f + bob * 0.2f);
        tail[1] = new SKPoint(head.X - r * 0.62f, head.Y + r * 0.72f);
        tail[2] = new SKPoint(head.X + r * 0.62f, head.Y + r * 0.72f);
        fill.Color = bg.WithAlpha(a);
        canvas.DrawVertices(SKVertexMode.Triangles, tail, null, null, fill);
        canvas.DrawCircle(head, r, fill);
        stroke.Color = Outline.WithAlpha(a);
        stroke.StrokeWidth = 0.09f;
        canvas.DrawCircle(head, r, stroke);
        fill.Color = SKColors.White.WithAlpha(a);
        canvas.DrawCircle(head, r * 0.74f, fill);
        DrawIcon(canvas, pin.icon, head, r * 1.15f, alpha);

        var badge = new SKPoint(head.X + r * 0.78f, head.Y - r * 0.7f);
        switch (d.background)
        {
            case PinBackground.Success: DrawBadge(canvas, badge, SuccessBg, "mdi/check-bold", a); break;
            case PinBackground.Failure: DrawBadge(canvas, badge, FailureBg, "mdi/close", a); break;
            default:
                if (d.showClock) DrawBadge(canvas, badge, RunningBg, "mdi/timer-sand", a);
                else if (pin.vehicleIcon.Length > 0) DrawPictureBadge(canvas, badge, pin.vehicleIcon, alpha, a);
                break;
        }

        if (d.showStrength || d.showText)
        {
            var pill = PillRect(head);
            fill.Color = Pill.WithAlpha(a);
            canvas.DrawRoundRect(pill, pill.Height / 2, pill.Height / 2, fill);
            var iconName = d.showStrength ? pin.powerIcon : d.showClock ? "mdi/clock-outline" : null;
            // Interface glyphs are one colour and take the gold of the numbers; pictures keep their own colours.
            var tint = iconName is not null && iconName.StartsWith(GlyphSet, StringComparison.Ordinal) ? Gold : (SKColor?)null;
            if (iconName is not null) DrawTinted(canvas, iconName, new SKPoint(pill.Left + pill.Height / 2 + 0.05f, pill.MidY), pill.Height * 0.75f, tint, alpha);
        }
    }

    /// <summary>The pill under the head holding the pin's text.</summary>
    public static SKRect PillRect(SKPoint head) => new(head.X - 1.05f, head.Y + MapPin.HeadRadius + 0.02f, head.X + 1.05f, head.Y + MapPin.HeadRadius + 0.62f);

    private void DrawBadge(SKCanvas canvas, SKPoint at, SKColor color, string glyph, byte a)
    {
        const float radius = 0.36f;
        fill.Color = color.WithAlpha(a);
        canvas.DrawCircle(at, radius, fill);
        stroke.Color = SKColors.White.WithAlpha(a);
        stroke.StrokeWidth = 0.07f;
        canvas.DrawCircle(at, radius, stroke);
        DrawTinted(canvas, glyph, at, radius * 1.3f, SKColors.White, a / 255f);
    }

    private void DrawPictureBadge(SKCanvas canvas, SKPoint at, string picture, float alpha, byte a)
    {
        const float radius = 0.38f;
        fill.Color = SKColors.White.WithAlpha(a);
        canvas.DrawCircle(at, radius, fill);
        stroke.Color = Outline.WithAlpha(a);
        stroke.StrokeWidth = 0.06f;
        canvas.DrawCircle(at, radius, stroke);
        DrawIcon(canvas, picture, at, radius * 1.5f, alpha);
    }

    private void DrawIcon(SKCanvas canvas, string name, SKPoint centre, float size, float alpha) => DrawTinted(canvas, name, centre, size, null, alpha);

    private void DrawTinted(SKCanvas canvas, string name, SKPoint centre, float size, SKColor? tint, float alpha)
    {
        if (icons is null || name.Length == 0) return;
        var m = canvas.TotalMatrix;
        var px = (int)MathF.Ceiling(size * MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY));
        if (px < 2) return;
        var picture = icons.Image(name, px, px);
        if (picture is null) return;
        image.Color = SKColors.White.WithAlpha((byte)(255 * alpha));
        image.ColorFilter = tint is { } t ? Filter(t) : null;
        var half = size / 2;
        canvas.DrawImage(picture, new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half), new SKSamplingOptions(SKFilterMode.Linear), image);
        image.ColorFilter = null;
    }
}
