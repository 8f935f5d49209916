using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The far plane of a room: warm lamp-lit plaster over a coloured lower band with a rail and a skirting board. It is
/// painted first into the back furniture layer, over the whole (slightly enlarged) area of that layer, so it drifts
/// with the things hanging on it and still covers the box.
/// </summary>
public static class BackWall
{
    private const float WainscotShare = 0.34f;
    private const float RailShare = 0.025f;
    private const float SkirtingShare = 0.06f;

    /// <summary>Paints the back wall of a box over an area in a palette.</summary>
    public static void Paint(SKCanvas c, SKRect box, SKRect area, InteriorPalette palette)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [palette.BackWallTop, palette.BackWallBottom], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            c.DrawRect(area, paint);
        }
        var lamp = new SKPoint(box.MidX, box.Top);
        using (var glow = SKShader.CreateRadialGradient(lamp, box.Width * 0.45f, [new SKColor(0xFF, 0xF6, 0xD8, 0x90), new SKColor(0xFF, 0xF6, 0xD8, 0)], SKShaderTileMode.Clamp))
        {
            paint.Shader = glow;
            c.DrawRect(area, paint);
        }
        paint.Shader = null;
        var bandTop = box.Bottom - box.Height * WainscotShare;
        using (var band = SKShader.CreateLinearGradient(new SKPoint(0, bandTop), new SKPoint(0, box.Bottom), [palette.Wainscot, StateColors.Darker(palette.Wainscot, 0.85f)], SKShaderTileMode.Clamp))
        {
            paint.Shader = band;
            c.DrawRect(new SKRect(area.Left, bandTop, area.Right, area.Bottom), paint);
        }
        paint.Shader = null;
        paint.Color = StateColors.Darker(palette.Wainscot, 0.7f);
        c.DrawRect(new SKRect(area.Left, bandTop - box.Height * RailShare, area.Right, bandTop), paint);
        paint.Color = StateColors.Darker(palette.Wainscot, 0.55f);
        c.DrawRect(new SKRect(area.Left, box.Bottom - box.Height * SkirtingShare, area.Right, area.Bottom), paint);
    }
}
