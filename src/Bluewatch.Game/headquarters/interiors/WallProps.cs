using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// What hangs on a room's back wall in the one style: shelves, boards, posters, clocks, screen walls, hazard bands and
/// roller doors. Positions are shares of the room's width from its centre; sizes are shares of its height.
/// </summary>
public static class WallProps
{
    private static readonly SKColor[] BookColors = CommonProps.BookColors;

    /// <summary>A wall shelf with a row of books (or bare) and an optional icon at its end; returns the board.</summary>
    public static SKRect Shelf(this PropPainter p, float xShare, float yShare, float widthShare, string? icon = null, bool books = true)
    {
        var board = p.OnWall(xShare, yShare, widthShare, 0.035f);
        if (!books)
        {
            p.Block(board, CommonProps.Wood, 1.5f);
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
        p.Block(board, CommonProps.Wood, 1.5f);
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

    /// <summary>A board on the back wall (white with marker lines, or cork with pinned notes).</summary>
    public static SKRect Board(this PropPainter p, float xShare, float yShare, float widthShare, float heightShare, bool cork = false)
    {
        var r = p.OnWall(xShare, yShare, widthShare, heightShare);
        p.Block(r, cork ? CommonProps.LightWood : CommonProps.Metal, 2f);
        var inner = PropPainter.Inset(r, 3f);
        p.Flat(inner, cork ? new SKColor(0xC9, 0x96, 0x5E) : CommonProps.Paper, 1f);
        if (cork)
        {
            for (var i = 0; i < 5; i++)
            {
                var nx = inner.Left + inner.Width * (0.08f + 0.18f * i);
                var ny = inner.Top + inner.Height * (i % 2 == 0 ? 0.12f : 0.45f);
                var note = new SKRect(nx, ny, nx + inner.Width * 0.14f, ny + inner.Height * 0.36f);
                p.Flat(note, i % 3 == 0 ? CommonProps.Paper : i % 3 == 1 ? new SKColor(0xFF, 0xF0, 0x9A) : new SKColor(0xBF, 0xE4, 0xFF), 1f);
                p.Ball(new SKRect(note.MidX - 1.8f, note.Top - 1.8f, note.MidX + 1.8f, note.Top + 1.8f), CommonProps.Red, false);
            }
        }
        else
        {
            for (var i = 0; i < 3; i++)
            {
                var y = inner.Top + inner.Height * (0.25f + 0.25f * i);
                p.Line(new SKPoint(inner.Left + 4, y), new SKPoint(inner.Left + inner.Width * (0.85f - 0.2f * i), y), i == 1 ? CommonProps.Red : new SKColor(0x2F, 0x6B, 0xD8), 1.5f);
            }
        }
        return inner;
    }

    /// <summary>A round wall clock.</summary>
    public static void Clock(this PropPainter p, float xShare, float yShare)
    {
        var r = p.OnWall(xShare, yShare, 0.14f, 0.14f);
        p.Ball(r, CommonProps.Paper);
        p.Line(new SKPoint(r.MidX, r.MidY), new SKPoint(r.MidX, r.Top + r.Height * 0.25f), p.Palette.Outline, 1.5f);
        p.Line(new SKPoint(r.MidX, r.MidY), new SKPoint(r.MidX + r.Width * 0.22f, r.MidY), p.Palette.Outline, 1.5f);
    }

    /// <summary>A framed poster showing an icon on the room's pale accent.</summary>
    public static void Poster(this PropPainter p, float xShare, float yShare, string icon, float sizeShare = 0.24f, SKColor? background = null)
    {
        var r = p.OnWall(xShare, yShare, sizeShare * 0.8f, sizeShare);
        p.Block(r, background ?? p.Palette.AccentLight, 2f);
        var inner = PropPainter.Inset(r, r.Width * 0.14f);
        p.Icon(icon, inner);
    }

    /// <summary>A band of hazard stripes across the back wall at a height.</summary>
    public static void HazardBand(this PropPainter p, float yShare, float heightShare)
    {
        var band = p.OnWall(0f, yShare, p.Size.Width / p.Size.Height, heightShare);
        p.Flat(band, CommonProps.Hazard, 0f);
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
        p.Flat(new SKRect(r.Left - 3, r.Top - 5, r.Right + 3, r.Top), CommonProps.DarkMetal, 1f);
    }

    /// <summary>A wall of screens (a control room's big display).</summary>
    public static void ScreenWall(this PropPainter p, float xShare, float yShare, int columns, int rows, SKColor glow, float cellShare = 0.17f)
    {
        var all = p.OnWall(xShare, yShare, cellShare * 1.5f * columns, cellShare * rows);
        var cw = all.Width / columns;
        var ch = all.Height / rows;
        for (var c = 0; c < columns; c++)
            for (var r = 0; r < rows; r++)
                p.Screen(new SKRect(all.Left + c * cw + 1, all.Top + r * ch + 1, all.Left + (c + 1) * cw - 1, all.Top + (r + 1) * ch - 1), (c + r) % 3 == 1 ? CommonProps.ScreenGreen : glow);
    }
}
