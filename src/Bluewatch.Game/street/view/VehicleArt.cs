/*
 * Draws street vehicles from plain shapes in two parts used at different rates. TrafficView calls
 * DrawBody once per kind to fill a raster copy, then draws that copy each frame and calls
 * DrawWheel twice over it, at the axles Size gives. DrawBody picks colours and one of four body
 * shapes, which take their proportions from Size and build on Panel, Window and Lights. Nothing is
 * kept between calls, and later shapes cover earlier ones, so drawing order matters. Y grows
 * downwards, so heights are negative. A body must stay inside the copy's box, which leaves 12
 * pixels at the sides and below and 24 above the height from Size, or it is cut off.
 */
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>
/// The street's vehicles from the side, facing right, with the road contact at the origin: body, windows, lights,
/// livery and wheels (the wheels are drawn separately so they can turn).
/// </summary>
public static class VehicleArt
{
    /// <summary>
    /// The stroke is centred on the edge, so half of it, 1.5 pixels, falls outside the panel's box.
    /// </summary>
    private const float Outline = 3f;
    private static readonly SKColor Navy = new(0x1B, 0x2A, 0x4A);
    private static readonly SKColor Glass = new(0xBF, 0xE3, 0xFF);
    private static readonly SKColor Tyre = new(0x26, 0x2B, 0x33);
    private static readonly SKColor Hub = new(0xC9, 0xD0, 0xDA);

    /// <summary>Length and height in scene pixels of a kind, and where its two axles sit (from its centre).</summary>
    public static (float length, float height, float frontAxle, float rearAxle, float wheel) Size(StreetVehicleKind kind) => kind switch
    {
        StreetVehicleKind.Bus => (420, 140, 140, -130, 25),
        StreetVehicleKind.FireEngine => (380, 140, 120, -110, 28),
        StreetVehicleKind.Van => (240, 118, 78, -70, 22),
        StreetVehicleKind.Ambulance => (250, 124, 82, -74, 22),
        _ => (200, 78, 64, -62, 20),
    };

    /// <summary>Draws the body of a kind (no wheels) around the origin at its road contact.</summary>
    public static void DrawBody(SKCanvas canvas, Brush brush, StreetVehicleKind kind)
    {
        switch (kind)
        {
            case StreetVehicleKind.Bus: Bus(canvas, brush); break;
            case StreetVehicleKind.FireEngine: FireEngine(canvas, brush); break;
            case StreetVehicleKind.Van: Boxy(canvas, brush, new SKColor(0xF7, 0xF4, 0xEE), new SKColor(0x2F, 0x6B, 0xD8), false); break;
            case StreetVehicleKind.Ambulance: Boxy(canvas, brush, SKColors.White, new SKColor(0xE5, 0x48, 0x4D), true); break;
            case StreetVehicleKind.PatrolCar: Car(canvas, brush, SKColors.White, new SKColor(0x2F, 0x6B, 0xD8), true); break;
            case StreetVehicleKind.Taxi: Car(canvas, brush, new SKColor(0xF6, 0xC3, 0x43), new SKColor(0x1B, 0x2A, 0x4A), false); break;
            // Any kind not named above becomes a plain car, matching the fallback entry in Size,
            // so body and axles still agree.
            default: Car(canvas, brush, new SKColor(0x3C, 0xB3, 0x71), new SKColor(0x2B, 0x7E, 0x50), false); break;
        }
    }

    /// <summary>Draws one wheel at <paramref name="centre"/>, turned by <paramref name="degrees"/>.</summary>
    public static void DrawWheel(SKCanvas canvas, Brush brush, SKPoint centre, float radius, float degrees)
    {
        canvas.DrawCircle(centre, radius, brush.Fill(Tyre));
        canvas.DrawCircle(centre, radius * 0.52f, brush.Fill(Hub));
        // With y downwards, positive degrees turn clockwise. The spokes are two lines at right
        // angles: at 0 degrees the first lies level, at 90 it stands upright. The cross looks the
        // same every quarter turn, so the angle needs no wrapping. Spokes reach 0.45 of the radius
        // and so stay within the hub's 0.52.
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var spoke = brush.Stroke(Brush.Mix(Hub, SKColors.Black, 0.35f), 3f);
        canvas.DrawLine(centre.X - cos * radius * 0.45f, centre.Y - sin * radius * 0.45f, centre.X + cos * radius * 0.45f, centre.Y + sin * radius * 0.45f, spoke);
        canvas.DrawLine(centre.X + sin * radius * 0.45f, centre.Y - cos * radius * 0.45f, centre.X - sin * radius * 0.45f, centre.Y + cos * radius * 0.45f, spoke);
    }

    private static void Panel(SKCanvas canvas, Brush brush, SKRect box, float radius, SKColor color)
    {
        canvas.DrawRoundRect(box, radius, radius, brush.Gradient(box, Brush.Mix(color, SKColors.White, 0.18f), Brush.Mix(color, SKColors.Black, 0.08f)));
        // The outline goes on after the fill, which would otherwise hide its inner half. Mixing
        // the panel's own colour with navy lets every livery get a matching edge.
        canvas.DrawRoundRect(box, radius, radius, brush.Stroke(Brush.Mix(color, Navy, 0.55f), Outline));
    }

    private static void Window(SKCanvas canvas, Brush brush, SKRect box, float radius)
    {
        canvas.DrawRoundRect(box, radius, radius, brush.Fill(Glass));
        // A slanted glint from lower left to upper right, drawn before the frame so that the frame
        // stays unbroken.
        canvas.DrawLine(box.Left + box.Width * 0.25f, box.Bottom - 4, box.Left + box.Width * 0.55f, box.Top + 4, brush.Stroke(SKColors.White, 3f, 0.7f));
        canvas.DrawRoundRect(box, radius, radius, brush.Stroke(Navy, 2f));
    }

    /// <summary>
    /// Here front is the right edge of the headlight and rear the left edge of the tail light, so
    /// both lamps extend inwards; y is their shared top.
    /// </summary>
    private static void Lights(SKCanvas canvas, Brush brush, float front, float rear, float y)
    {
        canvas.DrawRoundRect(new SKRect(front - 10, y, front, y + 10), 3, 3, brush.Fill(new SKColor(0xFF, 0xEE, 0xB0)));
        canvas.DrawRoundRect(new SKRect(rear, y, rear + 8, y + 10), 3, 3, brush.Fill(new SKColor(0xE5, 0x48, 0x4D)));
    }

    private static void Car(SKCanvas canvas, Brush brush, SKColor body, SKColor trim, bool lightBar)
    {
        var (l, h, _, _, _) = Size(StreetVehicleKind.Hatchback);
        // The cabin reaches down to -39 while the hull starts at about -45, so the hull, drawn
        // later, hides the lower edge of cabin and windows and the two read as one body.
        var cabin = new SKRect(-l * 0.3f, -h, l * 0.22f, -h * 0.5f);
        Panel(canvas, brush, cabin, 18, body);
        Window(canvas, brush, new SKRect(cabin.Left + 10, cabin.Top + 8, cabin.MidX - 3, cabin.Bottom), 8);
        Window(canvas, brush, new SKRect(cabin.MidX + 3, cabin.Top + 8, cabin.Right - 12, cabin.Bottom), 8);
        var hull = new SKRect(-l / 2, -h * 0.58f, l / 2, -8);
        Panel(canvas, brush, hull, 14, body);
        canvas.DrawRect(new SKRect(hull.Left + 6, hull.MidY - 3, hull.Right - 6, hull.MidY + 5), brush.Fill(trim));
        Lights(canvas, brush, hull.Right - 2, hull.Left + 2, hull.Top + 6);
        // Roof fittings overlap the roof by one pixel to leave no gap. Without a light bar the
        // body colour decides: the taxi's red 0xF6 and green 0xC3 pass both limits and earn a roof
        // sign, the green car's red 0x3C does not. A new yellowish or pale livery would get the
        // sign too.
        if (lightBar)
        {
            canvas.DrawRoundRect(new SKRect(-22, -h - 10, 0, -h + 1), 4, 4, brush.Fill(new SKColor(0xE5, 0x48, 0x4D)));
            canvas.DrawRoundRect(new SKRect(0, -h - 10, 22, -h + 1), 4, 4, brush.Fill(new SKColor(0x2F, 0x6B, 0xD8)));
        }
        else if (body.Red > 0xE0 && body.Green > 0xB0)
        {
            canvas.DrawRoundRect(new SKRect(-16, -h - 10, 16, -h + 1), 4, 4, brush.Fill(Navy));
        }
    }

    private static void Boxy(SKCanvas canvas, Brush brush, SKColor body, SKColor stripe, bool cross)
    {
        var (l, h, _, _, _) = Size(StreetVehicleKind.Van);
        var box = new SKRect(-l / 2, -h, l * 0.28f, -8);
        Panel(canvas, brush, box, 12, body);
        var cab = new SKRect(l * 0.2f, -h * 0.78f, l / 2, -8);
        // The cab starts at 48 and the box ends at about 67, so drawing the cab second hides the
        // box's front edge.
        Panel(canvas, brush, cab, 16, body);
        Window(canvas, brush, new SKRect(cab.Left + 12, cab.Top + 8, cab.Right - 10, cab.MidY), 8);
        canvas.DrawRect(new SKRect(box.Left + 4, -h * 0.42f, cab.Right - 4, -h * 0.32f), brush.Fill(stripe));
        if (cross)
        {
            // Both bars centre on -0.16 of the length and 0.64 of the height, so change their
            // limits in pairs to keep the cross even.
            canvas.DrawRect(new SKRect(-l * 0.16f - 8, -h * 0.78f, -l * 0.16f + 8, -h * 0.5f), brush.Fill(stripe));
            canvas.DrawRect(new SKRect(-l * 0.16f - 22, -h * 0.72f, -l * 0.16f + 22, -h * 0.56f), brush.Fill(stripe));
            canvas.DrawRoundRect(new SKRect(cab.Left - 6, -h - 10, cab.Left + 26, -h + 1), 4, 4, brush.Fill(new SKColor(0x2F, 0x6B, 0xD8)));
        }
        Lights(canvas, brush, cab.Right - 2, box.Left + 2, -h * 0.3f);
    }

    private static void Bus(SKCanvas canvas, Brush brush)
    {
        var (l, h, _, _, _) = Size(StreetVehicleKind.Bus);
        var body = new SKRect(-l / 2, -h, l / 2, -8);
        Panel(canvas, brush, body, 18, new SKColor(0x2F, 0x6B, 0xD8));
        for (var i = 0; i < 6; i++)
        {
            // Windows are 52 wide with gaps of 12. The first starts at -190 and the sixth ends at
            // 182, short of the front edge at 210; these steps are fixed pixels, so another bus
            // length needs another count or spacing.
            var x = body.Left + 20 + i * 64;
            Window(canvas, brush, new SKRect(x, body.Top + 16, x + 52, body.Top + 64), 8);
        }
        canvas.DrawRect(new SKRect(body.Left + 4, body.Top + 78, body.Right - 4, body.Top + 90), brush.Fill(new SKColor(0xF6, 0xC3, 0x43)));
        canvas.DrawRoundRect(new SKRect(body.Right - 70, body.Top + 8, body.Right - 10, body.Top + 16), 3, 3, brush.Fill(new SKColor(0xFF, 0xE6, 0x78)));
        Lights(canvas, brush, body.Right - 2, body.Left + 2, body.Bottom - 36);
    }

    private static void FireEngine(SKCanvas canvas, Brush brush)
    {
        var (l, h, _, _, _) = Size(StreetVehicleKind.FireEngine);
        var red = new SKColor(0xD9, 0x3A, 0x2B);
        var body = new SKRect(-l / 2, -h * 0.72f, l * 0.22f, -8);
        Panel(canvas, brush, body, 10, red);
        var cab = new SKRect(l * 0.18f, -h, l / 2, -8);
        Panel(canvas, brush, cab, 18, red);
        Window(canvas, brush, new SKRect(cab.Left + 14, cab.Top + 12, cab.Right - 12, cab.Top + 58), 8);
        // Locker doors and the ladder on the roof.
        for (var i = 0; i < 3; i++)
        {
            // Three doors of 72 at steps of 84 run from -176 to 64, ending just before the cab at
            // about 68.
            var x = body.Left + 14 + i * 84;
            canvas.DrawRoundRect(new SKRect(x, body.Top + 14, x + 72, body.Bottom - 22), 6, 6, brush.Stroke(Brush.Mix(red, Navy, 0.5f), 2.5f));
        }
        var rail = brush.Stroke(new SKColor(0xE4, 0xE8, 0xEE), 5f);
        canvas.DrawLine(body.Left + 6, body.Top - 16, cab.Left + 10, body.Top - 16, rail);
        canvas.DrawLine(body.Left + 6, body.Top - 4, cab.Left + 10, body.Top - 4, rail);
        // Rungs stand every 22 pixels between the rails, from -174 to 68, which makes twelve; the
        // count follows the body length by itself.
        for (var x = body.Left + 16; x < cab.Left; x += 22) canvas.DrawLine(x, body.Top - 16, x, body.Top - 4, brush.Stroke(new SKColor(0xE4, 0xE8, 0xEE), 3f));
        canvas.DrawRect(new SKRect(body.Left + 4, body.Bottom - 20, cab.Right - 4, body.Bottom - 12), brush.Fill(new SKColor(0xF6, 0xC3, 0x43)));
        canvas.DrawRoundRect(new SKRect(cab.Left + 8, cab.Top - 10, cab.Left + 40, cab.Top + 1), 4, 4, brush.Fill(new SKColor(0x2F, 0x6B, 0xD8)));
        Lights(canvas, brush, cab.Right - 2, body.Left + 2, -h * 0.3f);
    }
}
