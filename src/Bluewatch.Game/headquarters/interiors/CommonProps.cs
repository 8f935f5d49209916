using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The furniture most rooms share, drawn in the one style: desks, chairs, shelves, boards, lamps, lockers, crates.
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
    private static readonly SKColor[] BookColors =
    [
        new(0xE5, 0x48, 0x4D), new(0x2F, 0x6B, 0xD8), new(0x3C, 0xB3, 0x71), new(0xF6, 0xC3, 0x43),
        new(0x6C, 0x5C, 0xE7), new(0xE6, 0x7E, 0x22), new(0x1B, 0x2A, 0x4A),
    ];

    /// <summary>A desk with a drawer pedestal, its top <paramref name="heightShare"/> above the floor.</summary>
    public static SKRect Desk(this PropPainter p, float xShare, float widthShare, SKColor color, float heightShare = 0.3f)
    {
        var top = p.Standing(xShare, widthShare, heightShare);
        p.FloorShadow(top.MidX, top.Width * 1.05f);
        var leg = p.H(0.035f);
        p.Block(new SKRect(top.Left + leg, top.Top, top.Left + leg * 2, top.Bottom), StateColors.Darker(color, 0.8f), 1f, false);
        p.Block(new SKRect(top.Right - top.Width * 0.34f, top.Top, top.Right - leg * 0.5f, top.Bottom), color, 2f);
        var drawer = top.Width * 0.34f;
        for (var i = 1; i < 3; i++)
        {
            var y = top.Top + i * top.Height / 3f;
            p.Line(new SKPoint(top.Right - drawer + 3, y), new SKPoint(top.Right - leg * 0.5f - 3, y), StateColors.Darker(color, 0.7f), 1.2f);
        }
        var slab = new SKRect(top.Left - 2, top.Top - p.H(0.05f), top.Right + 2, top.Top + 1);
        p.Block(slab, color, 2f);
        return slab;
    }

    /// <summary>An office chair beside a desk.</summary>
    public static void Chair(this PropPainter p, float xShare, SKColor color)
    {
        var seat = p.Standing(xShare, 0.16f, 0.04f, 0.16f);
        var x = seat.MidX;
        p.FloorShadow(x, seat.Width);
        p.Line(new SKPoint(x, seat.Bottom), new SKPoint(x, p.FloorLine - 2), CommonProps.DarkMetal, 2.5f);
        p.Line(new SKPoint(x - seat.Width * 0.4f, p.FloorLine - 1), new SKPoint(x + seat.Width * 0.4f, p.FloorLine - 1), CommonProps.DarkMetal, 2.5f);
        p.Block(new SKRect(seat.Left + seat.Width * 0.1f, seat.Top - p.H(0.16f), seat.Left + seat.Width * 0.45f, seat.Top + 1), color, 3f);
        p.Block(seat, color, 3f);
    }

    /// <summary>A flat screen standing on a desk slab.</summary>
    public static void Monitor(this PropPainter p, SKRect slab, float at, SKColor glow, float sizeShare = 0.18f)
    {
        var w = p.H(sizeShare * 1.4f);
        var h = p.H(sizeShare);
        var cx = slab.Left + slab.Width * at;
        p.Line(new SKPoint(cx, slab.Top), new SKPoint(cx, slab.Top - p.H(0.04f)), DarkMetal, 2.5f);
        p.Screen(new SKRect(cx - w / 2f, slab.Top - p.H(0.04f) - h, cx + w / 2f, slab.Top - p.H(0.04f)), glow);
    }

    /// <summary>A wall shelf with a row of books (or bare) and an optional icon at its end; returns the board.</summary>
    public static SKRect Shelf(this PropPainter p, float xShare, float yShare, float widthShare, string? icon = null, bool books = true)
    {
        var board = p.OnWall(xShare, yShare, widthShare, 0.035f);
        if (!books)
        {
            p.Block(board, Wood, 1.5f);
            return board;
        }
        var bookH = p.H(0.13f);
        var x = board.Left + 3;
        var end = icon is null ? board.Right - 3 : board.Right - bookH - 4;
        for (var i = 0; x < end - 3; i++)
        {
            var w = p.H(0.035f + (i * 7 % 3) * 0.008f);
            var h = bookH * (0.78f + (i * 5 % 4) * 0.07f);
            p.Block(new SKRect(x, board.Top - h, Math.Min(x + w, end), board.Top), BookColors[(i + (int)MathF.Abs(xShare * 10)) % BookColors.Length], 1f, false);
            x += w + 1f;
        }
        if (icon is not null) p.Icon(icon, new SKRect(end + 1, board.Top - bookH, board.Right - 1, board.Top));
        p.Block(board, Wood, 1.5f);
        return board;
    }

    /// <summary>Bottles standing on a shelf board.</summary>
    public static void Bottles(this PropPainter p, SKRect board, int count)
    {
        var step = board.Width / count;
        for (var i = 0; i < count; i++)
        {
            var x = board.Left + (i + 0.5f) * step;
            var h = p.H(0.13f + (i % 3) * 0.015f);
            var w = Math.Min(step * 0.6f, p.H(0.05f));
            var color = BookColors[(i * 2 + 1) % BookColors.Length];
            p.Block(new SKRect(x - w / 2f, board.Top - h * 0.72f, x + w / 2f, board.Top), color, 2f, false);
            p.Block(new SKRect(x - w / 5f, board.Top - h, x + w / 5f, board.Top - h * 0.7f), color, 1f, false);
        }
    }

    /// <summary>Icons standing in a row on a shelf board (cups, bowls, trophies).</summary>
    public static void OnShelf(this PropPainter p, SKRect board, string icon, int count, float sizeShare = 0.12f)
    {
        var step = board.Width / count;
        var size = p.H(sizeShare);
        for (var i = 0; i < count; i++)
        {
            var x = board.Left + (i + 0.5f) * step;
            p.Icon(icon, new SKRect(x - size / 2f, board.Top - size, x + size / 2f, board.Top + 1));
        }
    }

    /// <summary>A row of plain waiting chairs.</summary>
    public static void ChairRow(this PropPainter p, float xShare, int count, SKColor color)
    {
        var each = 0.17f;
        for (var i = 0; i < count; i++)
        {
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
            for (var i = 0; x < inner.Right - 3; i++)
            {
                var w = p.H(0.032f + ((i + r) * 7 % 3) * 0.007f);
                var h = inner.Height / rows * (0.62f + ((i * 3 + r) % 4) * 0.08f);
                p.Flat(new SKRect(x, bottom - h, Math.Min(x + w, inner.Right - 1), bottom - 1.5f), BookColors[(i * 3 + r) % BookColors.Length], 1f);
                x += w + 1f;
            }
            p.Flat(new SKRect(inner.Left, bottom - 1.5f, inner.Right, bottom), Wood, 0f);
        }
    }

    /// <summary>A board on the back wall (white with marker lines, or cork with pinned notes).</summary>
    public static SKRect Board(this PropPainter p, float xShare, float yShare, float widthShare, float heightShare, bool cork = false)
    {
        var r = p.OnWall(xShare, yShare, widthShare, heightShare);
        p.Block(r, cork ? LightWood : Metal, 2f);
        var inner = PropPainter.Inset(r, 3f);
        p.Flat(inner, cork ? new SKColor(0xC9, 0x96, 0x5E) : Paper, 1f);
        if (cork)
        {
            for (var i = 0; i < 5; i++)
            {
                var nx = inner.Left + inner.Width * (0.08f + 0.18f * i);
                var ny = inner.Top + inner.Height * (i % 2 == 0 ? 0.12f : 0.45f);
                var note = new SKRect(nx, ny, nx + inner.Width * 0.14f, ny + inner.Height * 0.36f);
                p.Flat(note, i % 3 == 0 ? Paper : i % 3 == 1 ? new SKColor(0xFF, 0xF0, 0x9A) : new SKColor(0xBF, 0xE4, 0xFF), 1f);
                p.Ball(new SKRect(note.MidX - 1.8f, note.Top - 1.8f, note.MidX + 1.8f, note.Top + 1.8f), Red, false);
            }
        }
        else
        {
            for (var i = 0; i < 3; i++)
            {
                var y = inner.Top + inner.Height * (0.25f + 0.25f * i);
                p.Line(new SKPoint(inner.Left + 4, y), new SKPoint(inner.Left + inner.Width * (0.85f - 0.2f * i), y), i == 1 ? Red : new SKColor(0x2F, 0x6B, 0xD8), 1.5f);
            }
        }
        return inner;
    }

    /// <summary>A lamp hanging from the ceiling with a warm pool of light under it.</summary>
    public static void HangingLamp(this PropPainter p, float xShare, SKColor shade)
    {
        var x = p.X(xShare);
        var top = p.Box.Top;
        var bottom = top + p.H(0.17f);
        p.Glow(new SKPoint(x, bottom + p.H(0.05f)), p.H(0.42f), LampLight);
        p.Line(new SKPoint(x, top), new SKPoint(x, bottom - p.H(0.04f)), DarkMetal, 1.2f);
        var w = p.H(0.13f);
        p.Shape(shade, new SKPoint(x - w * 0.3f, bottom - p.H(0.05f)), new SKPoint(x + w * 0.3f, bottom - p.H(0.05f)), new SKPoint(x + w * 0.5f, bottom), new SKPoint(x - w * 0.5f, bottom));
        p.Ball(new SKRect(x - 2.5f, bottom - 1f, x + 2.5f, bottom + 3.5f), new SKColor(0xFF, 0xF3, 0xC0), false);
    }

    /// <summary>A round wall clock.</summary>
    public static void Clock(this PropPainter p, float xShare, float yShare)
    {
        var r = p.OnWall(xShare, yShare, 0.14f, 0.14f);
        p.Ball(r, Paper);
        p.Line(new SKPoint(r.MidX, r.MidY), new SKPoint(r.MidX, r.Top + r.Height * 0.25f), Palette(p), 1.5f);
        p.Line(new SKPoint(r.MidX, r.MidY), new SKPoint(r.MidX + r.Width * 0.22f, r.MidY), Palette(p), 1.5f);
    }

    /// <summary>A framed poster showing an icon on the room's pale accent.</summary>
    public static void Poster(this PropPainter p, float xShare, float yShare, string icon, float sizeShare = 0.24f, SKColor? background = null)
    {
        var r = p.OnWall(xShare, yShare, sizeShare * 0.8f, sizeShare);
        p.Block(r, background ?? p.Palette.AccentLight, 2f);
        var inner = PropPainter.Inset(r, r.Width * 0.14f);
        p.Icon(icon, inner);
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
            var r = new SKRect(all.Left + i * all.Width / count, all.Top, all.Left + (i + 1) * all.Width / count, all.Bottom);
            p.Block(r, color, 1.5f, false);
            for (var v = 0; v < 3; v++)
            {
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
        var bottom = p.Standing(xShare, size * Math.Min(count, 2), size);
        p.FloorShadow(bottom.MidX, bottom.Width * 1.1f);
        for (var i = 0; i < count; i++)
        {
            var row = i < 2 ? 0 : 1;
            var col = i < 2 ? i : 0.5f;
            var s = p.H(size);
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
        p.Shape(new SKColor(0xF5, 0x7C, 0x22), new SKPoint(r.MidX - r.Width * 0.15f, r.Top), new SKPoint(r.MidX + r.Width * 0.15f, r.Top), new SKPoint(r.Right - r.Width * 0.1f, r.Bottom - 2), new SKPoint(r.Left + r.Width * 0.1f, r.Bottom - 2));
        p.Flat(new SKRect(r.MidX - r.Width * 0.3f, r.Top + r.Height * 0.4f, r.MidX + r.Width * 0.3f, r.Top + r.Height * 0.55f), Paper, 1f);
        p.Block(new SKRect(r.Left, r.Bottom - 3, r.Right, r.Bottom), new SKColor(0xF5, 0x7C, 0x22), 1f, false);
    }

    /// <summary>A band of hazard stripes across the back wall at a height.</summary>
    public static void HazardBand(this PropPainter p, float yShare, float heightShare)
    {
        var band = p.OnWall(0f, yShare, p.Size.Width / p.Size.Height, heightShare);
        p.Flat(band, Hazard, 0f);
        var step = band.Height * 1.6f;
        for (var x = band.Left; x < band.Right; x += step)
            p.FlatShape(new SKColor(0x3A, 0x3E, 0x48), new SKPoint(x, band.Bottom), new SKPoint(x + step * 0.5f, band.Top), new SKPoint(x + step, band.Top), new SKPoint(x + step * 0.5f, band.Bottom));
    }

    /// <summary>A garage's roller door on the back wall.</summary>
    public static void RollerDoor(this PropPainter p, float xShare, float widthShare)
    {
        var r = p.OnWall(xShare, 0.02f, widthShare, 0.72f);
        r.Bottom = p.FloorLine - p.H(0.06f);
        p.Block(r, new SKColor(0xB8, 0xC0, 0xCC), 2f, false);
        for (var y = r.Top + 5; y < r.Bottom - 2; y += 5) p.Line(new SKPoint(r.Left + 3, y), new SKPoint(r.Right - 3, y), new SKColor(0x8C, 0x96, 0xA4), 1.2f);
        p.Flat(new SKRect(r.Left - 3, r.Top - 5, r.Right + 3, r.Top), DarkMetal, 1f);
    }

    /// <summary>A wall of screens (a control room's big display).</summary>
    public static void ScreenWall(this PropPainter p, float xShare, float yShare, int columns, int rows, SKColor glow, float cellShare = 0.17f)
    {
        var all = p.OnWall(xShare, yShare, cellShare * 1.5f * columns, cellShare * rows);
        var cw = all.Width / columns;
        var ch = all.Height / rows;
        for (var c = 0; c < columns; c++)
            for (var r = 0; r < rows; r++)
                p.Screen(new SKRect(all.Left + c * cw + 1, all.Top + r * ch + 1, all.Left + (c + 1) * cw - 1, all.Top + (r + 1) * ch - 1), (c + r) % 3 == 1 ? ScreenGreen : glow);
    }

    /// <summary>A counter the width of part of the room (reception, bar, kitchen).</summary>
    public static SKRect Counter(this PropPainter p, float xShare, float widthShare, SKColor color, float heightShare = 0.32f)
    {
        var r = p.Standing(xShare, widthShare, heightShare);
        p.FloorShadow(r.MidX, r.Width * 1.04f);
        p.Block(r, color, 3f);
        p.Flat(new SKRect(r.Left + 4, r.Top + r.Height * 0.35f, r.Right - 4, r.Top + r.Height * 0.45f), StateColors.Darker(color, 0.85f), 1f);
        var top = new SKRect(r.Left - 3, r.Top - p.H(0.045f), r.Right + 3, r.Top + 1);
        p.Block(top, Brush.Mix(color, Paper, 0.6f), 2f);
        return top;
    }

    /// <summary>A potted plant.</summary>
    public static void Plant(this PropPainter p, float xShare, float sizeShare = 0.3f) => p.Standing("fluent-emoji-flat/potted-plant", xShare, sizeShare);

    private static SKColor Palette(PropPainter p) => p.Palette.Outline;
}
