/*
 * Draws shared furniture as extension methods on PropPainter, each painting at once and keeping
 * nothing between calls. A typical prop turns its shares into a rectangle with the painter's
 * Standing, lays a floor shadow, then paints its parts from back to front, so the order of calls
 * inside a method decides what hides what. Desk and Counter return the rectangle of their top
 * surface, which Monitor can take to stand a screen on, so the furniture has to be painted before
 * whatever goes on it. Small offsets such as 1, 2 or 3 are plain drawing units and don't grow with
 * the room, unlike the sizes passed through H.
 */
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The furniture most rooms share, drawn in the one style: desks, chairs, bookcases, lamps, lockers, crates, counters.
/// Positions are shares of the room's width from its centre; sizes are shares of its height, so a prop keeps its
/// shape in any room.
/// </summary>
public static class CommonProps
{
    /// <summary>Warm wood of desks and shelves.</summary>
    public static readonly SKColor Wood = new(0xB9, 0x7A, 0x4B);
    /// <summary>Light wood.</summary>
    public static readonly SKColor LightWood = new(0xDA, 0xA8, 0x72);
    /// <summary>Painted metal of cabinets and lockers.</summary>
    public static readonly SKColor Metal = new(0x9A, 0xA5, 0xB4);
    /// <summary>Dark metal of machines.</summary>
    public static readonly SKColor DarkMetal = new(0x4B, 0x55, 0x66);
    /// <summary>Off-white of boards and sheets.</summary>
    public static readonly SKColor Paper = new(0xF7, 0xF4, 0xEE);
    /// <summary>Screen glow blue.</summary>
    public static readonly SKColor ScreenBlue = new(0x5A, 0xB8, 0xF0);
    /// <summary>Screen glow green.</summary>
    public static readonly SKColor ScreenGreen = new(0x5B, 0xD1, 0x6B);
    /// <summary>Hazard yellow.</summary>
    public static readonly SKColor Hazard = new(0xF6, 0xC3, 0x43);
    /// <summary>Warning red.</summary>
    public static readonly SKColor Red = new(0xE5, 0x48, 0x4D);
    /// <summary>Lamp light.</summary>
    public static readonly SKColor LampLight = new(0xFF, 0xE9, 0xA8, 0x70);
    /// <summary>Spine and label colours of books, bottles and files.</summary>
    public static readonly SKColor[] BookColors =
    [
        new(0xE5, 0x48, 0x4D), new(0x2F, 0x6B, 0xD8), new(0x3C, 0xB3, 0x71), new(0xF6, 0xC3, 0x43),
        new(0x6C, 0x5C, 0xE7), new(0xE6, 0x7E, 0x22), new(0x1B, 0x2A, 0x4A),
    ];

    /// <summary>A desk with a drawer pedestal, its top <paramref name="heightShare"/> above the floor.</summary>
    public static SKRect Desk(this PropPainter p, float xShare, float widthShare, SKColor color, float heightShare = 0.3f)
    {
        // This rectangle is only the body under the desk top. The slab adds another 0.05 of the
        // room height, so with the default 0.3 the working surface lies at about 0.35.
        var top = p.Standing(xShare, widthShare, heightShare);
        p.FloorShadow(top.MidX, top.Width * 1.05f);
        var leg = p.H(0.035f);
        p.Block(new SKRect(top.Left + leg, top.Top, top.Left + leg * 2, top.Bottom), StateColors.Darker(color, 0.8f), 1f, false);
        p.Block(new SKRect(top.Right - top.Width * 0.34f, top.Top, top.Right - leg * 0.5f, top.Bottom), color, 2f);
        // Must stay the same share as the pedestal's width above, because the drawer lines measure
        // their left end from it.
        var drawer = top.Width * 0.34f;
        // Two lines, at one third and two thirds of the height, divide the pedestal into three
        // drawers.
        for (var i = 1; i < 3; i++)
        {
            var y = top.Top + i * top.Height / 3f;
            p.Line(new SKPoint(top.Right - drawer + 3, y), new SKPoint(top.Right - leg * 0.5f - 3, y), StateColors.Darker(color, 0.7f), 1.2f);
        }
        // Painted last and reaching 1 unit below the body's top edge, so the slab covers the upper
        // ends of leg and pedestal without a gap. The caller gets this rectangle to place things
        // on.
        var slab = new SKRect(top.Left - 2, top.Top - p.H(0.05f), top.Right + 2, top.Top + 1);
        p.Block(slab, color, 2f);
        return slab;
    }

    /// <summary>An office chair beside a desk.</summary>
    public static void Chair(this PropPainter p, float xShare, SKColor color)
    {
        // The last argument lifts the seat 0.16 of the room height off the floor, which leaves
        // room for the stem and the foot bar drawn below it.
        var seat = p.Standing(xShare, 0.16f, 0.04f, 0.16f);
        var x = seat.MidX;
        p.FloorShadow(x, seat.Width);
        p.Line(new SKPoint(x, seat.Bottom), new SKPoint(x, p.FloorLine - 2), CommonProps.DarkMetal, 2.5f);
        p.Line(new SKPoint(x - seat.Width * 0.4f, p.FloorLine - 1), new SKPoint(x + seat.Width * 0.4f, p.FloorLine - 1), CommonProps.DarkMetal, 2.5f);
        // The backrest stands on the left part of the seat, so the chair faces right. It runs 1
        // unit into the seat, which is painted afterwards and hides the joint.
        p.Block(new SKRect(seat.Left + seat.Width * 0.1f, seat.Top - p.H(0.16f), seat.Left + seat.Width * 0.45f, seat.Top + 1), color, 3f);
        p.Block(seat, color, 3f);
    }

    /// <summary>A flat screen standing on a desk slab.</summary>
    public static void Monitor(this PropPainter p, SKRect slab, float at, SKColor glow, float sizeShare = 0.18f)
    {
        var w = p.H(sizeShare * 1.4f);
        var h = p.H(sizeShare);
        // Here 0 is the slab's left end, 0.5 its middle and 1 its right end. The screen is centred
        // on that point and isn't clamped, so values near either end let it overhang.
        var cx = slab.Left + slab.Width * at;
        p.Line(new SKPoint(cx, slab.Top), new SKPoint(cx, slab.Top - p.H(0.04f)), DarkMetal, 2.5f);
        // The screen's lower edge uses the same 0.04 as the stand's height; change both together
        // or the screen parts from its stand.
        p.Screen(new SKRect(cx - w / 2f, slab.Top - p.H(0.04f) - h, cx + w / 2f, slab.Top - p.H(0.04f)), glow);
    }

    /// <summary>A row of plain waiting chairs.</summary>
    public static void ChairRow(this PropPainter p, float xShare, int count, SKColor color)
    {
        // Spacing as a share of the room height; the seats are 0.14 wide, which leaves 0.03
        // between neighbours.
        var each = 0.17f;
        for (var i = 0; i < count; i++)
        {
            // Spacing is in height shares but xShare is in width shares, hence the factor height /
            // width: in a room twice as wide as high, 0.17 becomes 0.085. Subtracting (count - 1)
            // / 2 centres the row on xShare, so three chairs get offsets -1, 0 and 1, and four get
            // -1.5 to 1.5.
            var seat = p.Standing(xShare + (i - (count - 1) / 2f) * each * p.Size.Height / p.Size.Width, 0.14f, 0.035f, 0.15f);
            p.FloorShadow(seat.MidX, seat.Width);
            p.Line(new SKPoint(seat.Left + 2, seat.Bottom), new SKPoint(seat.Left + 2, p.FloorLine), DarkMetal, 2f);
            p.Line(new SKPoint(seat.Right - 2, seat.Bottom), new SKPoint(seat.Right - 2, p.FloorLine), DarkMetal, 2f);
            p.Block(new SKRect(seat.Left, seat.Top - p.H(0.15f), seat.Left + p.H(0.04f), seat.Top + 1), color, 2f, false);
            p.Block(seat, color, 2f);
        }
    }

    /// <summary>A bookcase standing on the floor with three shelves of books.</summary>
    public static void Bookcase(this PropPainter p, float xShare, float widthShare, float heightShare = 0.62f)
    {
        var box = p.Standing(xShare, widthShare, heightShare);
        p.FloorShadow(box.MidX, box.Width * 1.1f);
        p.Block(box, Wood, 2f);
        var inner = PropPainter.Inset(box, 3f);
        p.Flat(inner, StateColors.Darker(Wood, 0.6f));
        const int rows = 3;
        for (var r = 0; r < rows; r++)
        {
            var bottom = inner.Top + (r + 1) * inner.Height / rows;
            var x = inner.Left + 1;
            // Fills the shelf from the left until fewer than about 3 units remain; x grows by more
            // than 1 each time, so the loop ends.
            for (var i = 0; x < inner.Right - 3; i++)
            {
                // Sizes come from the book and row numbers instead of a random source, so each
                // repaint gives the same shelf. Width steps through 0.032, 0.039 and 0.046 of the
                // room height, and height through 0.62 to 0.86 of the row.
                var w = p.H(0.032f + ((i + r) * 7 % 3) * 0.007f);
                var h = inner.Height / rows * (0.62f + ((i * 3 + r) % 4) * 0.08f);
                // The last book is cut off at the inner edge. Stepping the colour by 3 through
                // seven entries visits them all before repeating: row 0 starts 0, 3, 6, 2.
                p.Flat(new SKRect(x, bottom - h, Math.Min(x + w, inner.Right - 1), bottom - 1.5f), BookColors[(i * 3 + r) % BookColors.Length], 1f);
                x += w + 1f;
            }
            p.Flat(new SKRect(inner.Left, bottom - 1.5f, inner.Right, bottom), Wood, 0f);
        }
    }

    /// <summary>A lamp hanging from the ceiling with a warm pool of light under it.</summary>
    public static void HangingLamp(this PropPainter p, float xShare, SKColor shade)
    {
        var x = p.X(xShare);
        var top = p.Box.Top;
        var bottom = top + p.H(0.17f);
        // The glow goes first so that cord, shade and bulb stay crisp on top of it.
        p.Glow(new SKPoint(x, bottom + p.H(0.05f)), p.H(0.42f), LampLight);
        // The cord ends 0.01 of the room height below the shade's top edge, so the shade painted
        // next hides its end.
        p.Line(new SKPoint(x, top), new SKPoint(x, bottom - p.H(0.04f)), DarkMetal, 1.2f);
        var w = p.H(0.13f);
        p.Shape(shade, new SKPoint(x - w * 0.3f, bottom - p.H(0.05f)), new SKPoint(x + w * 0.3f, bottom - p.H(0.05f)), new SKPoint(x + w * 0.5f, bottom), new SKPoint(x - w * 0.5f, bottom));
        p.Ball(new SKRect(x - 2.5f, bottom - 1f, x + 2.5f, bottom + 3.5f), new SKColor(0xFF, 0xF3, 0xC0), false);
    }

    /// <summary>An icon standing on the floor (a plant, a vehicle, a machine) with its shadow.</summary>
    public static void Standing(this PropPainter p, string icon, float xShare, float sizeShare, float lift = 0f) =>
        p.Icon(icon, p.Standing(xShare, sizeShare, sizeShare, lift), withShadow: lift == 0f);

    /// <summary>A row of tall metal lockers.</summary>
    public static void Lockers(this PropPainter p, float xShare, int count, SKColor color, float heightShare = 0.56f)
    {
        var w = 0.13f;
        var all = p.Standing(xShare, w * count, heightShare);
        p.FloorShadow(all.MidX, all.Width * 1.05f);
        for (var i = 0; i < count; i++)
        {
            // Edges are computed from the whole width, so one locker's right edge is the next
            // one's left edge and no gaps build up.
            var r = new SKRect(all.Left + i * all.Width / count, all.Top, all.Left + (i + 1) * all.Width / count, all.Bottom);
            p.Block(r, color, 1.5f, false);
            for (var v = 0; v < 3; v++)
            {
                // Three vent slits near the top, at 0.10, 0.15 and 0.20 of the locker's height.
                var y = r.Top + r.Height * (0.1f + v * 0.05f);
                p.Line(new SKPoint(r.Left + r.Width * 0.25f, y), new SKPoint(r.Right - r.Width * 0.25f, y), StateColors.Darker(color, 0.65f), 1.2f);
            }
            p.Flat(new SKRect(r.Right - r.Width * 0.28f, r.MidY - 3, r.Right - r.Width * 0.16f, r.MidY + 3), StateColors.Darker(color, 0.55f), 1f);
        }
    }

    /// <summary>A stack of wooden crates.</summary>
    public static void Crates(this PropPainter p, float xShare, int count, SKColor? color = null)
    {
        var c = color ?? LightWood;
        var size = 0.2f;
        // The base is at most two crates wide, and a single crate is therefore centred on xShare.
        var bottom = p.Standing(xShare, size * Math.Min(count, 2), size);
        p.FloorShadow(bottom.MidX, bottom.Width * 1.1f);
        for (var i = 0; i < count; i++)
        {
            var row = i < 2 ? 0 : 1;
            // Crates 0 and 1 stand side by side on the floor; later ones take the upper row at
            // column 0.5, resting across the two. Indexes from 2 up share that one place, so the
            // stack looks no higher than three crates.
            var col = i < 2 ? i : 0.5f;
            var s = p.H(size);
            // The 1 unit taken off the right and bottom leaves a thin seam between neighbouring
            // crates.
            var r = new SKRect(bottom.Left + col * s, bottom.Bottom - (row + 1) * s, bottom.Left + (col + 1) * s - 1, bottom.Bottom - row * s - 1);
            p.Block(r, c, 1.5f, false);
            p.Line(new SKPoint(r.Left + 3, r.Top + 3), new SKPoint(r.Right - 3, r.Bottom - 3), StateColors.Darker(c, 0.7f), 1.5f);
        }
    }

    /// <summary>A traffic cone.</summary>
    public static void Cone(this PropPainter p, float xShare, float sizeShare = 0.16f)
    {
        var r = p.Standing(xShare, sizeShare * 0.8f, sizeShare);
        p.FloorShadow(r.MidX, r.Width * 1.2f);
        // The body widens from 0.3 of the width at the tip to 0.8 at the foot, and stops 2 units
        // above the floor, where the 3-unit base plate painted last overlaps it.
        p.Shape(new SKColor(0xF5, 0x7C, 0x22), new SKPoint(r.MidX - r.Width * 0.15f, r.Top), new SKPoint(r.MidX + r.Width * 0.15f, r.Top), new SKPoint(r.Right - r.Width * 0.1f, r.Bottom - 2), new SKPoint(r.Left + r.Width * 0.1f, r.Bottom - 2));
        p.Flat(new SKRect(r.MidX - r.Width * 0.3f, r.Top + r.Height * 0.4f, r.MidX + r.Width * 0.3f, r.Top + r.Height * 0.55f), Paper, 1f);
        p.Block(new SKRect(r.Left, r.Bottom - 3, r.Right, r.Bottom), new SKColor(0xF5, 0x7C, 0x22), 1f, false);
    }

    /// <summary>A counter the width of part of the room (reception, bar, kitchen).</summary>
    public static SKRect Counter(this PropPainter p, float xShare, float widthShare, SKColor color, float heightShare = 0.32f)
    {
        var r = p.Standing(xShare, widthShare, heightShare);
        p.FloorShadow(r.MidX, r.Width * 1.04f);
        p.Block(r, color, 3f);
        p.Flat(new SKRect(r.Left + 4, r.Top + r.Height * 0.35f, r.Right - 4, r.Top + r.Height * 0.45f), StateColors.Darker(color, 0.85f), 1f);
        // The top overhangs the body by 3 units on each side and adds 0.045 of the room height,
        // putting the default surface at about 0.365. This rectangle, not the body, is returned.
        var top = new SKRect(r.Left - 3, r.Top - p.H(0.045f), r.Right + 3, r.Top + 1);
        p.Block(top, Brush.Mix(color, Paper, 0.6f), 2f);
        return top;
    }

    /// <summary>A potted plant.</summary>
    public static void Plant(this PropPainter p, float xShare, float sizeShare = 0.3f) => p.Standing("fluent-emoji-flat/potted-plant", xShare, sizeShare);

}
