using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>A street-level vehicle bay: a concrete garage with its shutter rolled up and parking lines on the floor.</summary>
public static class BayArt
{
    private const float ShutterHeight = 12f;

    /// <summary>Draws the garage inside <paramref name="area"/>, trimmed in <paramref name="color"/>.</summary>
    public static void DrawGarage(SKCanvas canvas, Brush brush, SKRect area, SKColor color, float alpha)
    {
        RoomArt.DrawInside(canvas, brush, area, new SKColor(0xB4, 0xBB, 0xC6), new SKColor(0x55, 0x5D, 0x6A), alpha, lamp: true);
        var shutter = new SKRect(area.Left, area.Top, area.Right, area.Top + ShutterHeight);
        canvas.DrawRect(shutter, brush.Gradient(shutter, new SKColor(0xD5, 0xDA, 0xE2), new SKColor(0x8D, 0x95, 0xA3), alpha));
        for (var y = shutter.Top + 3; y < shutter.Bottom; y += 3)
            canvas.DrawLine(shutter.Left, y, shutter.Right, y, brush.Stroke(new SKColor(0x6E, 0x76, 0x84), 1f, alpha));
        canvas.DrawRect(new SKRect(area.Left, shutter.Bottom, area.Right, shutter.Bottom + 3), brush.Fill(color, alpha));
        var floorY = area.Bottom - RoomArt.FloorDepth / 2;
        for (var x = area.Left + 26; x < area.Right - 20; x += 70)
            canvas.DrawLine(x, floorY, x + 28, floorY, brush.Stroke(BuildingPalette.Hazard, 3f, alpha));
    }
}
