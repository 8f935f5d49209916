using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// Drawing of the pieces every slot shares: the framed box of a room with its sign band, a plain pseudo-3D inside
/// (back wall, ceiling, side walls and floor), the scaffold of a room being built or upgraded and the highlight of a
/// valid target. All in a slot's local pixels with the slot's centre at the origin.
/// </summary>
public static class RoomArt
{
    /// <summary>Corner radius of a room's frame.</summary>
    public const float CornerRadius = 9f;

    /// <summary>Width of the frame at the sides and bottom.</summary>
    public const float FrameSide = 7f;

    /// <summary>Height of the sign band at the top of the frame.</summary>
    public const float SignBand = 33f;

    /// <summary>Outline width of frames (one step darker than the fill).</summary>
    public const float Outline = 3f;

    /// <summary>How deep the pseudo-3D inside looks: the back wall's inset from the sides.</summary>
    public const float Depth = 16f;

    /// <summary>Height of the visible floor in front of the back wall.</summary>
    public const float FloorDepth = 18f;

    /// <summary>The room's box, centred on the origin.</summary>
    public static SKRect Box
    {
        get
        {
            var s = BuildingSpace.RoomSize;
            return new SKRect(-s.Width / 2, -s.Height / 2, s.Width / 2, s.Height / 2);
        }
    }

    /// <summary>The inside of a framed room (under the sign band, inside the frame).</summary>
    public static SKRect Content
    {
        get
        {
            var b = Box;
            return new SKRect(b.Left + FrameSide, b.Top + SignBand, b.Right - FrameSide, b.Bottom - FrameSide);
        }
    }

    /// <summary>A frame: a rounded box with a gentle gradient of <paramref name="color"/> and a darker outline.</summary>
    public static void DrawFrame(SKCanvas canvas, Brush brush, SKRect box, SKColor color, float alpha) =>
        DrawFrame(canvas, brush, box, color, alpha, SKRect.Empty);

    /// <summary>
    /// A frame around an opening: only the ring between <paramref name="box"/> and <paramref name="opening"/> is
    /// filled (what is inside gets covered anyway), with a soft shadow strip under it.
    /// </summary>
    public static void DrawFrame(SKCanvas canvas, Brush brush, SKRect box, SKColor color, float alpha, SKRect opening)
    {
        var shadow = new SKRect(box.Left + CornerRadius / 2, box.Bottom - CornerRadius, box.Right - CornerRadius / 2, box.Bottom + 4);
        canvas.DrawRoundRect(shadow, CornerRadius, CornerRadius, brush.Fill(SKColors.Black, 0.22f * alpha));
        var paint = brush.Gradient(box, Brush.Mix(color, SKColors.White, 0.22f), color, alpha);
        if (opening.IsEmpty) canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
        else
        {
            using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
            builder.AddRoundRect(new SKRoundRect(box, CornerRadius));
            builder.AddRect(opening);
            using var ring = builder.Detach();
            canvas.DrawPath(ring, paint);
        }
        var inner = box;
        inner.Inflate(-Outline / 2, -Outline / 2);
        canvas.DrawRoundRect(inner, CornerRadius, CornerRadius, brush.Stroke(Brush.Mix(color, SKColors.Black, 0.35f), Outline, alpha));
    }

    /// <summary>
    /// A plain inside in perspective: ceiling and side walls as trapezoids around a back wall, and a floor in front,
    /// lit warm from a ceiling lamp.
    /// </summary>
    public static void DrawInside(SKCanvas canvas, Brush brush, SKRect area, SKColor wall, SKColor floor, float alpha, bool lamp = true)
    {
        var back = new SKRect(area.Left + Depth, area.Top + Depth * 0.45f, area.Right - Depth, area.Bottom - FloorDepth);
        canvas.DrawRect(area, brush.Fill(Brush.Mix(wall, SKColors.Black, 0.28f), alpha));
        using (var ceiling = Brush.Polygon(new(area.Left, area.Top), new(area.Right, area.Top), new(back.Right, back.Top), new(back.Left, back.Top)))
            canvas.DrawPath(ceiling, brush.Fill(Brush.Mix(wall, SKColors.Black, 0.18f), alpha));
        using (var left = Brush.Polygon(new(area.Left, area.Top), new(back.Left, back.Top), new(back.Left, back.Bottom), new(area.Left, area.Bottom)))
            canvas.DrawPath(left, brush.Fill(Brush.Mix(wall, SKColors.Black, 0.12f), alpha));
        using (var right = Brush.Polygon(new(area.Right, area.Top), new(area.Right, area.Bottom), new(back.Right, back.Bottom), new(back.Right, back.Top)))
            canvas.DrawPath(right, brush.Fill(Brush.Mix(wall, SKColors.Black, 0.2f), alpha));
        canvas.DrawRect(back, brush.Gradient(back, Brush.Mix(wall, SKColors.White, 0.12f), wall, alpha));
        using (var floorPath = Brush.Polygon(new(back.Left, back.Bottom), new(back.Right, back.Bottom), new(area.Right, area.Bottom), new(area.Left, area.Bottom)))
            canvas.DrawPath(floorPath, brush.Gradient(new SKRect(0, back.Bottom, 0, area.Bottom), Brush.Mix(floor, SKColors.Black, 0.1f), floor, alpha));
        // Skirting line where the back wall meets the floor.
        canvas.DrawRect(new SKRect(back.Left, back.Bottom - 3, back.Right, back.Bottom), brush.Fill(Brush.Mix(wall, SKColors.Black, 0.3f), alpha));
        if (!lamp) return;
        var lampX = back.MidX;
        canvas.DrawOval(new SKRect(lampX - 60, back.Top - 4, lampX + 60, back.Top + 30), brush.Fill(new SKColor(0xFF, 0xF1, 0xC4), 0.35f * alpha));
        canvas.DrawRoundRect(new SKRect(lampX - 18, area.Top + 1, lampX + 18, area.Top + 6), 2, 2, brush.Fill(new SKColor(0xFF, 0xF4, 0xD0), alpha));
    }

    /// <summary>
    /// Scaffold over a room: poles and planks, and a hazard-striped board along the bottom. Construction covers the
    /// whole inside with boarding; an upgrade leaves the room visible between the poles.
    /// </summary>
    public static void DrawScaffold(SKCanvas canvas, Brush brush, SKRect area, bool boarded, float alpha)
    {
        var pole = new SKColor(0x8A, 0x93, 0xA3);
        var plank = new SKColor(0xC8, 0x8F, 0x4E);
        if (boarded)
        {
            canvas.DrawRect(area, brush.Fill(new SKColor(0x6B, 0x73, 0x80), 0.78f * alpha));
            for (var y = area.Top + 14f; y < area.Bottom - 10f; y += 16f)
                canvas.DrawRect(new SKRect(area.Left, y, area.Right, y + 2f), brush.Fill(new SKColor(0x55, 0x5C, 0x68), alpha));
        }
        var step = area.Width / 4f;
        for (var i = 0; i <= 4; i++)
        {
            var x = Math.Clamp(area.Left + i * step, area.Left + 3, area.Right - 3);
            canvas.DrawLine(x, area.Top, x, area.Bottom, brush.Stroke(pole, 5f, alpha));
        }
        for (var i = 0; i < 4; i++)
        {
            var x0 = area.Left + i * step;
            canvas.DrawLine(x0, area.Bottom - 8, x0 + step, area.Top + 8, brush.Stroke(Brush.Mix(pole, SKColors.Black, 0.2f), 3f, alpha));
        }
        var deck = new SKRect(area.Left, area.MidY - 4, area.Right, area.MidY + 4);
        canvas.DrawRect(deck, brush.Fill(plank, alpha));
        canvas.DrawRect(new SKRect(deck.Left, deck.Bottom, deck.Right, deck.Bottom + 2), brush.Fill(Brush.Mix(plank, SKColors.Black, 0.35f), alpha));
        DrawHazardBand(canvas, brush, new SKRect(area.Left, area.Bottom - 14, area.Right, area.Bottom), alpha);
    }

    /// <summary>A yellow and navy striped hazard board.</summary>
    public static void DrawHazardBand(SKCanvas canvas, Brush brush, SKRect band, float alpha)
    {
        canvas.DrawRect(band, brush.Fill(BuildingPalette.Hazard, alpha));
        canvas.Save();
        canvas.ClipRect(band);
        for (var x = band.Left - band.Height; x < band.Right; x += band.Height * 2)
        {
            using var stripe = Brush.Polygon(new(x, band.Bottom), new(x + band.Height, band.Top), new(x + band.Height * 2, band.Top), new(x + band.Height, band.Bottom));
            canvas.DrawPath(stripe, brush.Fill(new SKColor(0x1B, 0x2A, 0x4A), alpha));
        }
        canvas.Restore();
    }

    /// <summary>
    /// The highlight of a valid target: a tinted wash that pulses with <paramref name="pulse"/> (0 to 1) and a thick
    /// border in the tint.
    /// </summary>
    public static void DrawHighlight(SKCanvas canvas, Brush brush, SKRect box, SKColor tint, float pulse, float alpha)
    {
        canvas.DrawRoundRect(box, CornerRadius, CornerRadius, brush.Fill(tint, (0.18f + 0.2f * pulse) * alpha));
        var border = box;
        border.Inflate(-2.5f, -2.5f);
        canvas.DrawRoundRect(border, CornerRadius, CornerRadius, brush.Stroke(tint, 5f, alpha));
        var glow = box;
        glow.Inflate(3f + 3f * pulse, 3f + 3f * pulse);
        canvas.DrawRoundRect(glow, CornerRadius + 4, CornerRadius + 4, brush.Stroke(tint, 3f, (0.35f + 0.4f * pulse) * alpha));
    }

    /// <summary>The tint of a highlight colour of the rooms (red or green) in the game's palette.</summary>
    public static SKColor Tint(HighlightColor color) =>
        color.g > color.r ? BuildingPalette.MovingGreen : BuildingPalette.TargetRed;

    /// <summary>Parses a "#RRGGBB" colour, falling back to <paramref name="fallback"/>.</summary>
    public static SKColor ParseColor(string? text, SKColor fallback) =>
        text is not null && SKColor.TryParse(text, out var c) ? c : fallback;
}
