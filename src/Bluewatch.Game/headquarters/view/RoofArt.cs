using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>The roof slot: an open landing pad on a deck with a railing, and a sign board on two posts.</summary>
public static class RoofArt
{
    private const float DeckHeight = 16f;
    private const float PadRadiusX = 118f;
    private const float PadRadiusY = 13f;
    private const float PostWidth = 7f;

    /// <summary>The open area above the deck where the pad's vehicle stands.</summary>
    public static SKRect PadArea(SKRect box) => new(box.Left + 6, box.Top + RoomArt.SignBand + 4, box.Right - 6, box.Bottom - DeckHeight);

    /// <summary>Draws the pad in <paramref name="color"/> with the building's palette.</summary>
    public static void DrawPad(SKCanvas canvas, Brush brush, SKRect box, SKColor color, BuildingPalette palette)
    {
        var deck = new SKRect(box.Left + 2, box.Bottom - DeckHeight, box.Right - 2, box.Bottom);
        // Railing behind the pad.
        var railY = deck.Top - 26;
        canvas.DrawLine(deck.Left + 6, railY, deck.Right - 6, railY, brush.Stroke(palette.Navy, 3f));
        for (var x = deck.Left + 10; x < deck.Right - 4; x += 26)
            canvas.DrawLine(x, railY, x, deck.Top, brush.Stroke(Brush.Mix(palette.Navy, SKColors.White, 0.3f), 2.5f));
        canvas.DrawRoundRect(deck, 4, 4, brush.Gradient(deck, new SKColor(0x7A, 0x83, 0x92), new SKColor(0x4E, 0x56, 0x63)));
        var pad = new SKRect(box.MidX - PadRadiusX, deck.Top - PadRadiusY + 4, box.MidX + PadRadiusX, deck.Top + PadRadiusY + 4);
        canvas.DrawOval(pad, brush.Fill(new SKColor(0x3A, 0x40, 0x4C)));
        canvas.DrawOval(pad, brush.Stroke(BuildingPalette.Hazard, 4f));
        var h = new SKRect(pad.MidX - 16, pad.Top + 5, pad.MidX + 16, pad.Bottom - 5);
        canvas.DrawLine(h.Left, h.Top, h.Left, h.Bottom, brush.Stroke(SKColors.White, 3f));
        canvas.DrawLine(h.Right, h.Top, h.Right, h.Bottom, brush.Stroke(SKColors.White, 3f));
        canvas.DrawLine(h.Left, h.MidY, h.Right, h.MidY, brush.Stroke(SKColors.White, 3f));
        // The sign board stands on two posts at the back of the deck.
        var sign = new SKRect(box.Left + 4, box.Top + 1, box.Right - 4, box.Top + RoomArt.SignBand);
        foreach (var x in new[] { sign.Left + 30, sign.Right - 30 })
            canvas.DrawRect(new SKRect(x - PostWidth / 2, sign.Bottom, x + PostWidth / 2, railY), brush.Fill(palette.Navy));
        RoomArt.DrawFrame(canvas, brush, sign, color, 1f);
    }
}
