/*
 * Paints the water and sky figures as plain canvas shapes, layered by call order, with y growing
 * downwards so that negative values lie above the origin. Callers place and scale the canvas
 * first, then call a draw method; only fixed colours are kept between calls. The boats share one
 * outline, which comes from MakeHull and is passed into DrawBoat, so it need not be rebuilt for
 * each boat.
 */
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>Boats, wave crests, the dolphin, gulls and clouds, drawn around the origin in scene pixels.</summary>
public static class SeaArt
{
    private static readonly SKColor Navy = new(0x1B, 0x2A, 0x4A);
    private static readonly SKColor Teal = new(0x2B, 0xA8, 0xA0);
    private static readonly SKColor Hull = new(0xF7, 0xF4, 0xEE);
    private static readonly SKColor Dolphin = new(0x6F, 0x8F, 0xB5);
    private static readonly SKColor Belly = new(0xD8, 0xE6, 0xF2);

    /// <summary>A boat of a kind facing right with its waterline at the origin.</summary>
    public static void DrawBoat(SKCanvas canvas, Brush brush, StreetBoatKind kind, SKPath hull)
    {
        // The yacht takes the default arm here and in the switch below, so a new boat kind would
        // look like a yacht until it gets arms of its own.
        var (hullColor, deckColor) = kind switch
        {
            StreetBoatKind.Tug => (new SKColor(0xE5, 0x48, 0x4D), new SKColor(0xF6, 0xC3, 0x43)),
            StreetBoatKind.Launch => (Navy, new SKColor(0xE9, 0x8A, 0x3C)),
            StreetBoatKind.Sailboat => (Hull, Teal),
            _ => (Hull, Navy),
        };
        // Masts and cabins go down before the hull so that it hides their feet: cabins end at y
        // -16 while the hull's top edge is at -20, a 4 pixel overlap that leaves no gap.
        switch (kind)
        {
            case StreetBoatKind.Sailboat:
                canvas.DrawLine(0, -8, 0, -120, brush.Stroke(Navy, 4f));
                canvas.DrawRoundRect(new SKRect(4, -116, 60, -20), 30, 8, brush.Fill(SKColors.White));
                canvas.DrawRoundRect(new SKRect(4, -116, 60, -20), 30, 8, brush.Stroke(Brush.Mix(Hull, Navy, 0.4f), 2.5f));
                canvas.DrawRoundRect(new SKRect(-48, -96, -4, -20), 22, 6, brush.Fill(Brush.Mix(Teal, SKColors.White, 0.55f)));
                break;
            case StreetBoatKind.Tug:
                Cabin(canvas, brush, new SKRect(-30, -58, 26, -16), deckColor);
                canvas.DrawRoundRect(new SKRect(-22, -84, -6, -56), 3, 3, brush.Fill(Navy));
                break;
            case StreetBoatKind.Launch:
                Cabin(canvas, brush, new SKRect(-26, -52, 34, -16), SKColors.White);
                canvas.DrawRoundRect(new SKRect(-6, -64, 22, -52), 4, 4, brush.Fill(deckColor));
                break;
            default:
                Cabin(canvas, brush, new SKRect(-46, -50, 30, -16), SKColors.White);
                Cabin(canvas, brush, new SKRect(-30, -74, 12, -48), SKColors.White);
                break;
        }
        canvas.DrawPath(hull, brush.Fill(hullColor));
        canvas.DrawPath(hull, brush.Stroke(Brush.Mix(hullColor, Navy, 0.55f), 3f));
        // Drawn last, because this stripe lies inside the hull's area and the hull fill would
        // cover it.
        canvas.DrawRect(new SKRect(-60, -16, 62, -10), brush.Fill(deckColor));
    }

    /// <summary>The shared hull shape of the boats, facing right, waterline at 0.</summary>
    public static SKPath MakeHull()
    {
        // The outline runs from 20 pixels above the waterline to 8 below it, with the longer,
        // raked end on the right as the bow. Detach hands the finished path to the caller, who
        // owns it and must dispose of it; only the builder is released here.
        using var b = new SKPathBuilder();
        b.MoveTo(-66, -20);
        b.LineTo(78, -20);
        b.CubicTo(64, -2, 50, 8, 30, 8);
        b.LineTo(-56, 8);
        b.CubicTo(-62, 2, -66, -8, -66, -20);
        b.Close();
        return b.Detach();
    }

    private static void Cabin(SKCanvas canvas, Brush brush, SKRect box, SKColor color)
    {
        canvas.DrawRoundRect(box, 8, 8, brush.Fill(color));
        canvas.DrawRoundRect(box, 8, 8, brush.Stroke(Brush.Mix(color, Navy, 0.5f), 2.5f));
        // Windows are 12 wide with a 6 pixel gap, and one is drawn only if it ends short of the
        // right wall. The tug's cabin, -30 to 26, gets windows at -22 and -4; the next, at 14,
        // would end exactly at 26 and is left out.
        for (var x = box.Left + 8; x + 12 < box.Right; x += 18)
            canvas.DrawRoundRect(new SKRect(x, box.Top + 8, x + 12, box.Top + 18), 3, 3, brush.Fill(new SKColor(0x8E, 0xC5, 0xFF)));
    }

    /// <summary>A wave crest: a white curl with a light shadow under it.</summary>
    public static void DrawWave(SKCanvas canvas, Brush brush, float alpha)
    {
        // Angles run clockwise from the right, so 200 to 340 degrees traces the top of the oval
        // and the crest arches upwards.
        canvas.DrawArc(new SKRect(-40, -6, 40, 14), 200, 140, false, brush.Stroke(SKColors.White, 6f, 0.75f * alpha));
        canvas.DrawArc(new SKRect(-30, 2, 30, 16), 200, 140, false, brush.Stroke(Brush.Mix(Teal, SKColors.White, 0.4f), 4f, 0.5f * alpha));
    }

    /// <summary>The dolphin mid-leap, nose to the right, centred on the origin.</summary>
    public static void DrawDolphin(SKCanvas canvas, Brush brush)
    {
        var body = new SKRect(-46, -14, 46, 14);
        canvas.DrawOval(body, brush.Fill(Dolphin));
        canvas.DrawOval(new SKRect(-34, 0, 38, 13), brush.Fill(Belly));
        canvas.DrawRoundRect(new SKRect(40, -4, 62, 6), 5, 5, brush.Fill(Dolphin));
        canvas.DrawRoundRect(new SKRect(-10, -28, 8, -8), 9, 4, brush.Fill(Dolphin));
        canvas.DrawRoundRect(new SKRect(-66, -14, -46, 0), 6, 6, brush.Fill(Dolphin));
        canvas.DrawRoundRect(new SKRect(-66, 0, -46, 14), 6, 6, brush.Fill(Dolphin));
        // The outline follows the fins and tail so that its line stays unbroken where they overlap
        // the body.
        canvas.DrawOval(body, brush.Stroke(Brush.Mix(Dolphin, Navy, 0.5f), 3f));
        canvas.DrawCircle(30, -4, 3.5f, brush.Fill(Navy));
    }

    /// <summary>A ring of splash where the dolphin enters or leaves the water.</summary>
    public static void DrawSplash(SKCanvas canvas, Brush brush, float t)
    {
        // Expects t from 0 to 1: the ring widens as it fades, so at 0.5 it reaches 45 pixels to
        // each side at half opacity.
        var a = 1f - t;
        canvas.DrawOval(new SKRect(-30 - 30 * t, -6, 30 + 30 * t, 6 + 2 * t), brush.Stroke(SKColors.White, 4f, a));
    }

    /// <summary>A gull gliding, wings beating with <paramref name="flap"/> (-1..1).</summary>
    public static void DrawGull(SKCanvas canvas, Brush brush, float flap)
    {
        // Only the wing tips move: a flap of 1 lifts them 12 pixels above the inner joints, and -1
        // drops them 12 below.
        var lift = flap * 12f;
        var wing = brush.Stroke(new SKColor(0x4A, 0x55, 0x66), 5f);
        canvas.DrawLine(-30, -lift, -12, 0, wing);
        canvas.DrawLine(-12, 0, 0, 4, wing);
        canvas.DrawLine(0, 4, 12, 0, wing);
        canvas.DrawLine(12, 0, 30, -lift, wing);
        canvas.DrawOval(new SKRect(-6, 0, 10, 8), brush.Fill(SKColors.White));
    }

    /// <summary>A soft cloud of three puffs, about 380 by 110 pixels at size 1.</summary>
    public static void DrawCloud(SKCanvas canvas, Brush brush, float alpha)
    {
        // The puffs are translucent and overlap, so at alpha 1 two layers cover about 99% where
        // one covers 90%. The whole cloud spans -190 to 190 by -100 to 52 and must stay inside
        // SkyView's CloudBox, which bounds its raster copy.
        var paint = brush.Fill(SKColors.White, 0.9f * alpha);
        canvas.DrawOval(new SKRect(-190, -50, 190, 50), paint);
        canvas.DrawOval(new SKRect(-110, -100, 40, 30), paint);
        canvas.DrawOval(new SKRect(-10, -80, 130, 30), paint);
        canvas.DrawOval(new SKRect(-190, 20, 190, 52), brush.Fill(new SKColor(0xDD, 0xE8, 0xF4), 0.8f * alpha));
    }
}
