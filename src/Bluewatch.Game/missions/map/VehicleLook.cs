/*
 * Paints map vehicles as layered Skia shapes around the canvas origin. A caller picks the colour
 * once with BodyColor, makes a pair of scratch paints, and calls Draw, which chooses a set of
 * private helpers by look first and kind second. The helpers paint back to front, so their call
 * order decides what covers what. They share the two paints and leave their last colour and width
 * behind, so each sets what it needs before drawing. Nothing here moves or turns the canvas, so
 * position and heading must already be in its transform. VehicleSprite shows the full cycle:
 * paints made with the object, used in its Draw and disposed in OnDestroy.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// How each vehicle is drawn from above (world units, facing +x, centred on the origin): a soft shadow, the body
/// with a darker outline, windows, the marks of its service and, while lit, a turning red and blue light.
/// </summary>
public static class VehicleLook
{
    private static readonly SKColor Glass = new(0x22, 0x2E, 0x44);
    private static readonly SKColor Red = new(0xFF, 0x3B, 0x3B);
    private static readonly SKColor Blue = new(0x3B, 0x8B, 0xFF);
    private static readonly SKColor PoliceBlue = new(0x2F, 0x6B, 0xD8);

    /// <summary>The body colour of a fleet entry: its own, or its kind's.</summary>
    public static SKColor BodyColor(MapVehicleDefinition d) =>
        !string.IsNullOrEmpty(d.color) ? ColorUtil.ColorFromHex(d.color) : d.kind switch
        {
            MissionStaffType.PatrolCar => new SKColor(0xF4, 0xF6, 0xFA),
            MissionStaffType.Detective => new SKColor(0x4A, 0x4F, 0x5C),
            MissionStaffType.Helicopter => new SKColor(0x2F, 0x6B, 0xD8),
            MissionStaffType.Swat => new SKColor(0x23, 0x2B, 0x3A),
            MissionStaffType.Drone => new SKColor(0x60, 0x6A, 0x7C),
            MissionStaffType.Scooter => new SKColor(0x2F, 0x6B, 0xD8),
            MissionStaffType.FoodTruck => new SKColor(0xF6, 0xC3, 0x43),
            MissionStaffType.FireTruck => new SKColor(0xD9, 0x3A, 0x2E),
            MissionStaffType.Divers => new SKColor(0xF2, 0x8C, 0x28),
            MissionStaffType.Rescue => new SKColor(0xF7, 0xF4, 0xEE),
            _ => SKColors.White,
        };

    /// <summary>A scratch fill paint for <see cref="Draw"/>, owned by the painter that draws with it.</summary>
    public static SKPaint NewFillPaint() => new() { IsAntialias = true };

    /// <summary>A scratch outline paint for <see cref="Draw"/>, owned by the painter that draws with it.</summary>
    public static SKPaint NewStrokePaint() => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Draws a vehicle with the painter's scratch paints (<see cref="NewFillPaint"/>, <see cref="NewStrokePaint"/>).</summary>
    public static void Draw(SKCanvas canvas, SKPaint fill, SKPaint stroke, MapVehicleDefinition d, SKColor body, float alpha, bool lightOn, float lightAngle, float red, float blue)
    {
        // The look is tested before the kind, so an entry with look "boat" or "jetski" is drawn as
        // a craft whatever its kind. A null or other look falls through to the switch on kind.
        var a = alpha;
        var look = d.look;
        if (look == "boat") Boat(canvas, body, a, fill, stroke, 1.5f, 0.62f);
        else if (look == "jetski") Boat(canvas, body, a, fill, stroke, 0.95f, 0.4f);
        else switch (d.kind)
        {
            // Helicopter and drone return instead of breaking, so they skip the light bar below
            // even when lightOn is true. They use lightAngle to turn their rotors, whether or not
            // the light is lit.
            case MissionStaffType.Helicopter: Helicopter(canvas, body, a, fill, stroke, lightAngle); return;
            case MissionStaffType.Drone: Drone(canvas, body, a, fill, stroke, lightAngle); return;
            case MissionStaffType.Scooter: Scooter(canvas, body, a, fill, stroke); break;
            case MissionStaffType.Swat: Car(canvas, body, a, fill, stroke, 1.75f, 0.8f, 0.3f); Stripe(canvas, new SKColor(0xFF, 0xE6, 0x78), a, fill, 1.75f, 0.8f); break;
            case MissionStaffType.FireTruck: Truck(canvas, body, a, fill, stroke, 2.1f, 0.82f, ladder: true); break;
            case MissionStaffType.FoodTruck: Truck(canvas, body, a, fill, stroke, 1.6f, 0.78f, ladder: false); break;
            case MissionStaffType.Rescue: Car(canvas, body, a, fill, stroke, 1.6f, 0.78f, 0.35f); Cross(canvas, a, fill); break;
            // The boat is painted after the car so that it lies on the roof. With length 0.8 and
            // dx -0.2 its hull runs from x -0.6 to 0.2, inside the car's -0.75 to 0.75.
            case MissionStaffType.Divers: Car(canvas, body, a, fill, stroke, 1.5f, 0.74f, 0.35f); Boat(canvas, new SKColor(0xF7, 0xF4, 0xEE), a, fill, stroke, 0.8f, 0.4f, -0.2f); break;
            case MissionStaffType.PatrolCar: Car(canvas, body, a, fill, stroke, 1.3f, 0.66f, 0.32f); Doors(canvas, PoliceBlue, a, fill); break;
            default: Car(canvas, body, a, fill, stroke, 1.3f, 0.64f, 0.32f); break;
        }
        // Drawn last so the lamps and their glow lie over the body and its marks. On the scooter
        // the bar moves back to x -0.3, where it spans -0.38 to -0.22 and clears the round badge
        // that ends at -0.2.
        if (lightOn) LightBar(canvas, a, fill, lightAngle, red, blue, d.kind == MissionStaffType.Scooter ? -0.3f : 0f);
    }

    /// <summary>
    /// Multiplies the colour's own alpha by the vehicle's opacity, so fading keeps the relative
    /// transparency. The cast truncates: 255 at 0.5 gives 127. The opacity must stay within 0 to 1
    /// for the result to fit a byte.
    /// </summary>
    private static SKColor A(SKColor c, float a) => c.WithAlpha((byte)(c.Alpha * a));

    /// <summary>
    /// Repeats the outline shifted by lift in x and 1.4 times lift in y; the default 0.12 moves it
    /// by 0.12 and 0.168. It must be painted before the body, which then leaves only the shifted
    /// edge visible. The shift is in canvas coordinates, so a turned canvas turns the shadow's
    /// direction too.
    /// </summary>
    private static void Shadow(SKCanvas canvas, SKRect r, float a, SKPaint fill, float lift = 0.12f)
    {
        fill.Color = new SKColor(0, 0, 0, (byte)(60 * a));
        canvas.DrawRoundRect(new SKRect(r.Left + lift, r.Top + lift * 1.4f, r.Right + lift, r.Bottom + lift * 1.4f), 0.18f, 0.18f, fill);
    }

    /// <summary>
    /// Fills first and then strokes the same rectangle, so the outline stays whole. The stroke is
    /// centred on the edge and reaches 0.03 beyond the rectangle.
    /// </summary>
    private static void Body(SKCanvas canvas, SKRect r, SKColor body, float a, SKPaint fill, SKPaint stroke, float radius = 0.18f)
    {
        fill.Color = A(body, a);
        canvas.DrawRoundRect(r, radius, radius, fill);
        stroke.Color = A(MapPainter.Darker(body, 0.55f), a);
        stroke.StrokeWidth = 0.06f;
        canvas.DrawRoundRect(r, radius, radius, stroke);
    }

    /// <summary>
    /// The cabin value places the windscreen, while the rear window follows from the length alone.
    /// For length 1.3 and cabin 0.32 the windscreen spans x 0.064 to 0.264, the rear window -0.468
    /// to -0.328 and the lighter roof -0.288 to 0.024, which leaves 0.04 of body colour on both
    /// sides of the roof.
    /// </summary>
    private static void Car(SKCanvas canvas, SKColor body, float a, SKPaint fill, SKPaint stroke, float length, float width, float cabin)
    {
        var r = new SKRect(-length / 2, -width / 2, length / 2, width / 2);
        Shadow(canvas, r, a, fill);
        Body(canvas, r, body, a, fill, stroke);
        // Windscreen and rear window frame the roof.
        fill.Color = A(Glass, a);
        canvas.DrawRoundRect(new SKRect(cabin * 0.2f, -width * 0.36f, cabin * 0.2f + 0.2f, width * 0.36f), 0.05f, 0.05f, fill);
        canvas.DrawRoundRect(new SKRect(-length * 0.36f, -width * 0.32f, -length * 0.36f + 0.14f, width * 0.32f), 0.04f, 0.04f, fill);
        fill.Color = A(MapPainter.Lighter(body, 0.2f), a);
        canvas.DrawRoundRect(new SKRect(-length * 0.36f + 0.18f, -width * 0.33f, cabin * 0.2f - 0.04f, width * 0.33f), 0.06f, 0.06f, fill);
        // Headlights.
        fill.Color = A(new SKColor(0xFF, 0xF4, 0xC2), a);
        // The centre sits one radius behind the front edge, so the lamp touches the edge without
        // passing it.
        canvas.DrawCircle(length / 2 - 0.06f, -width * 0.32f, 0.06f, fill);
        canvas.DrawCircle(length / 2 - 0.06f, width * 0.32f, 0.06f, fill);
    }

    /// <summary>
    /// These coordinates are fixed and match the 1.3 by 0.66 patrol car: the side strips end at its
    /// half width of 0.33 and the front patch stops at 0.6, short of the nose at 0.65. A new car
    /// size in Draw needs new numbers here.
    /// </summary>
    private static void Doors(SKCanvas canvas, SKColor color, float a, SKPaint fill)
    {
        fill.Color = A(color, a);
        canvas.DrawRect(new SKRect(-0.28f, -0.33f, 0.22f, -0.26f), fill);
        canvas.DrawRect(new SKRect(-0.28f, 0.26f, 0.22f, 0.33f), fill);
        canvas.DrawRect(new SKRect(0.42f, -0.2f, 0.6f, 0.2f), fill);
    }

    /// <summary>
    /// Runs along the centre line over roof and windows, so it has to follow Car. For length 1.75
    /// it spans x -0.725 to 0.375, leaving the front 0.5 free.
    /// </summary>
    private static void Stripe(SKCanvas canvas, SKColor color, float a, SKPaint fill, float length, float width)
    {
        fill.Color = A(color, a);
        canvas.DrawRect(new SKRect(-length / 2 + 0.15f, -0.05f, length / 2 - 0.5f, 0.05f), fill);
    }

    /// <summary>
    /// Both bars are 0.4 long and 0.16 wide and share the centre x -0.22, which puts the cross on
    /// the roof behind the windscreen. Move both together.
    /// </summary>
    private static void Cross(SKCanvas canvas, float a, SKPaint fill)
    {
        fill.Color = A(new SKColor(0xE5, 0x48, 0x4D), a);
        canvas.DrawRect(new SKRect(-0.42f, -0.08f, -0.02f, 0.08f), fill);
        canvas.DrawRect(new SKRect(-0.3f, -0.2f, -0.14f, 0.2f), fill);
    }

    private static void Truck(SKCanvas canvas, SKColor body, float a, SKPaint fill, SKPaint stroke, float length, float width, bool ladder)
    {
        var r = new SKRect(-length / 2, -width / 2, length / 2, width / 2);
        Shadow(canvas, r, a, fill, 0.16f);
        Body(canvas, r, body, a, fill, stroke, 0.12f);
        // The cab takes the front of the body, inset by 0.05. At length 2.1 it spans x 0.55 to
        // 1.0, and the load marks below end at least 0.1 behind it.
        var cab = new SKRect(length / 2 - 0.5f, -width / 2 + 0.05f, length / 2 - 0.05f, width / 2 - 0.05f);
        fill.Color = A(MapPainter.Darker(body, 0.85f), a);
        canvas.DrawRoundRect(cab, 0.1f, 0.1f, fill);
        fill.Color = A(Glass, a);
        canvas.DrawRect(new SKRect(cab.Right - 0.16f, cab.Top + 0.06f, cab.Right - 0.04f, cab.Bottom - 0.06f), fill);
        if (ladder)
        {
            // Body left the stroke in the outline colour, so the ladder sets its own.
            stroke.Color = A(new SKColor(0xD5, 0xD9, 0xE0), a);
            stroke.StrokeWidth = 0.06f;
            canvas.DrawLine(-length / 2 + 0.1f, -0.14f, length / 2 - 0.6f, -0.14f, stroke);
            canvas.DrawLine(-length / 2 + 0.1f, 0.14f, length / 2 - 0.6f, 0.14f, stroke);
            // Rungs start 0.05 in from the rails' rear end. At length 2.1 they run from x -0.9 in
            // steps of 0.18 up to 0.36, eight in all, since the next would pass the rails' end at
            // 0.45.
            for (var x = -length / 2 + 0.15f; x < length / 2 - 0.6f; x += 0.18f) canvas.DrawLine(x, -0.14f, x, 0.14f, stroke);
        }
        else
        {
            // The white strip is painted on the +y side only, the vehicle's right when it faces +x
            // with y down.
            fill.Color = A(SKColors.White, a);
            canvas.DrawRect(new SKRect(-length / 2 + 0.2f, width / 2 - 0.12f, length / 2 - 0.65f, width / 2 - 0.04f), fill);
            fill.Color = A(new SKColor(0xE5, 0x48, 0x4D), a);
            canvas.DrawCircle(-0.2f, 0, 0.16f, fill);
        }
    }

    private static void Scooter(SKCanvas canvas, SKColor body, float a, SKPaint fill, SKPaint stroke)
    {
        var r = new SKRect(-0.45f, -0.14f, 0.45f, 0.14f);
        Shadow(canvas, r, a, fill, 0.08f);
        Body(canvas, r, body, a, fill, stroke, 0.13f);
        stroke.Color = A(new SKColor(0x30, 0x30, 0x36), a);
        stroke.StrokeWidth = 0.07f;
        // The handlebar reaches 0.26 to each side, past the body's 0.14, and is what makes the
        // narrow shape readable.
        canvas.DrawLine(0.28f, -0.26f, 0.28f, 0.26f, stroke);
        fill.Color = A(SKColors.White, a);
        // The smaller blue disc painted next leaves a white ring 0.06 wide.
        canvas.DrawCircle(-0.05f, 0, 0.15f, fill);
        fill.Color = A(PoliceBlue, a);
        canvas.DrawCircle(-0.05f, 0, 0.09f, fill);
    }

    /// <summary>
    /// Draws a pointed bow at +x and a flat stern, moved along x by dx. The quad control points at
    /// half the width only pull the sides outward; the curve does not reach them.
    /// </summary>
    private static void Boat(SKCanvas canvas, SKColor body, float a, SKPaint fill, SKPaint stroke, float length, float width, float dx = 0f)
    {
        // Builder and hull hold native memory and are made anew on each call, so both are disposed
        // here, unlike the paints, which belong to the caller.
        using var builder = new SKPathBuilder();
        builder.MoveTo(dx + length / 2, 0);
        builder.QuadTo(dx + length * 0.2f, -width / 2, dx - length / 2, -width * 0.42f);
        builder.LineTo(dx - length / 2, width * 0.42f);
        builder.QuadTo(dx + length * 0.2f, width / 2, dx + length / 2, 0);
        builder.Close();
        using var hull = builder.Detach();
        // A dx of exactly 0, the default, marks a craft on the water; the divers' boat on its car
        // has another dx and gets no wake. At length 1.5 the wake spans x -1.38 to -0.48, and the
        // hull painted afterwards covers the part ahead of its stern at -0.75.
        if (dx == 0)
        {
            // A white wake trails the craft.
            fill.Color = new SKColor(0xFF, 0xFF, 0xFF, (byte)(120 * a));
            canvas.DrawOval(new SKPoint(-length * 0.62f, 0), new SKSize(length * 0.3f, width * 0.38f), fill);
        }
        fill.Color = A(body, a);
        canvas.DrawPath(hull, fill);
        stroke.Color = A(MapPainter.Darker(body, 0.55f), a);
        stroke.StrokeWidth = 0.05f;
        canvas.DrawPath(hull, stroke);
        fill.Color = A(SKColors.White, a);
        canvas.DrawRoundRect(new SKRect(dx - length * 0.2f, -width * 0.22f, dx + length * 0.08f, width * 0.22f), 0.06f, 0.06f, fill);
        fill.Color = A(Glass, a);
        canvas.DrawRect(new SKRect(dx + length * 0.02f, -width * 0.18f, dx + length * 0.08f, width * 0.18f), fill);
    }

    private static void Helicopter(SKCanvas canvas, SKColor body, float a, SKPaint fill, SKPaint stroke, float spin)
    {
        // Flying high: the shadow falls well away from the craft.
        fill.Color = new SKColor(0, 0, 0, (byte)(45 * a));
        canvas.DrawOval(new SKPoint(0.5f, 0.8f), new SKSize(0.55f, 0.3f), fill);
        stroke.Color = A(MapPainter.Darker(body, 0.6f), a);
        stroke.StrokeWidth = 0.12f;
        stroke.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(-0.3f, 0, -1.05f, 0, stroke);
        stroke.StrokeWidth = 0.06f;
        canvas.DrawLine(-1.05f, -0.2f, -1.05f, 0.2f, stroke);
        fill.Color = A(body, a);
        canvas.DrawOval(new SKPoint(0.05f, 0), new SKSize(0.5f, 0.3f), fill);
        stroke.StrokeWidth = 0.05f;
        canvas.DrawOval(new SKPoint(0.05f, 0), new SKSize(0.5f, 0.3f), stroke);
        fill.Color = A(Glass, a);
        canvas.DrawOval(new SKPoint(0.33f, 0), new SKSize(0.18f, 0.2f), fill);
        fill.Color = new SKColor(0xFF, 0xFF, 0xFF, (byte)(55 * a));
        // A faint disc with the blades' reach, 0.95, suggests the blur of the rotor.
        canvas.DrawCircle(0.05f, 0, 0.95f, fill);
        stroke.Color = new SKColor(0x20, 0x24, 0x30, (byte)(200 * a));
        stroke.StrokeWidth = 0.07f;
        // Dividing by 45 rather than 180 turns the rotor four times as fast as the light angle: 90
        // degrees of spin make a full turn.
        var t = spin * MathF.PI / 45f;
        for (var i = 0; i < 2; i++)
        {
            // Each line crosses the whole disc, so two lines a quarter turn apart give four
            // blades.
            var ang = t + i * MathF.PI / 2;
            var (c, s) = (MathF.Cos(ang) * 0.95f, MathF.Sin(ang) * 0.95f);
            canvas.DrawLine(0.05f - c, -s, 0.05f + c, s, stroke);
        }
    }

    private static void Drone(SKCanvas canvas, SKColor body, float a, SKPaint fill, SKPaint stroke, float spin)
    {
        fill.Color = new SKColor(0, 0, 0, (byte)(40 * a));
        canvas.DrawCircle(0.4f, 0.6f, 0.35f, fill);
        stroke.Color = A(body, a);
        stroke.StrokeWidth = 0.09f;
        canvas.DrawLine(-0.35f, -0.35f, 0.35f, 0.35f, stroke);
        canvas.DrawLine(-0.35f, 0.35f, 0.35f, -0.35f, stroke);
        fill.Color = A(MapPainter.Darker(body, 0.8f), a);
        canvas.DrawRoundRect(new SKRect(-0.16f, -0.12f, 0.16f, 0.12f), 0.05f, 0.05f, fill);
        fill.Color = A(new SKColor(0x3F, 0xD0, 0xE0), a);
        canvas.DrawCircle(0.12f, 0, 0.05f, fill);
        // The rotor centres are the ends of the two crossed arms, so both sets of numbers must
        // change together.
        foreach (var (x, y) in new[] { (-0.35f, -0.35f), (0.35f, 0.35f), (-0.35f, 0.35f), (0.35f, -0.35f) })
        {
            fill.Color = new SKColor(0xFF, 0xFF, 0xFF, (byte)(90 * a));
            canvas.DrawCircle(x, y, 0.2f, fill);
            stroke.Color = new SKColor(0x20, 0x24, 0x30, (byte)(160 * a));
            stroke.StrokeWidth = 0.03f;
            // Six times the light angle: 60 degrees of spin make a full turn, the same for all
            // four rotors.
            var ang = spin * MathF.PI / 30f;
            canvas.DrawLine(x - MathF.Cos(ang) * 0.2f, y - MathF.Sin(ang) * 0.2f, x + MathF.Cos(ang) * 0.2f, y + MathF.Sin(ang) * 0.2f, stroke);
        }
    }

    /// <summary>
    /// The red and blue values scale the opacity of lamp and glow alike and must stay within 0 to
    /// 1, as the values from VehiclePath.LampOpacity do. The red lamp stays on the -y side and the
    /// blue one on the +y side; only the glow turns.
    /// </summary>
    private static void LightBar(SKCanvas canvas, float a, SKPaint fill, float angle, float red, float blue, float dx)
    {
        fill.Color = new SKColor(0x20, 0x24, 0x30, (byte)(220 * a));
        canvas.DrawRoundRect(new SKRect(dx - 0.08f, -0.22f, dx + 0.08f, 0.22f), 0.05f, 0.05f, fill);
        fill.Color = Red.WithAlpha((byte)(255 * a * red));
        canvas.DrawCircle(dx, -0.13f, 0.08f, fill);
        fill.Color = Blue.WithAlpha((byte)(255 * a * blue));
        canvas.DrawCircle(dx, 0.13f, 0.08f, fill);
        // The turning glow of the lamps.
        var rad = angle * MathF.PI / 180f;
        // The glows sit opposite each other, 0.42 from the bar's centre. At 0 degrees red lies
        // ahead and blue behind; at 90 degrees red lies towards +y.
        var (c, s) = (MathF.Cos(rad) * 0.42f, MathF.Sin(rad) * 0.42f);
        fill.Color = Red.WithAlpha((byte)(70 * a * red));
        canvas.DrawCircle(dx + c, s, 0.28f, fill);
        fill.Color = Blue.WithAlpha((byte)(70 * a * blue));
        canvas.DrawCircle(dx - c, -s, 0.28f, fill);
    }
}
