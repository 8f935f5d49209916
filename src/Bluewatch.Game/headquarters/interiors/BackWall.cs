using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The far plane of a room: warm lamp-lit plaster over a coloured lower band with a rail and a skirting board. It
/// fills the whole box; the surfaces and furniture draw over it.
/// </summary>
public sealed class BackWall : Node
{
    private const float WainscotShare = 0.34f;
    private const float RailShare = 0.025f;
    private const float SkirtingShare = 0.06f;
    private readonly SKPicture picture;

    /// <summary>Draws the back wall of a box in a palette once.</summary>
    public BackWall(SKRect box, InteriorPalette palette)
    {
        using var recorder = new SKPictureRecorder();
        var c = recorder.BeginRecording(box);
        using var paint = new SKPaint { IsAntialias = true };
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [palette.BackWallTop, palette.BackWallBottom], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            c.DrawRect(box, paint);
        }
        var lamp = new SKPoint(box.MidX, box.Top);
        using (var glow = SKShader.CreateRadialGradient(lamp, box.Width * 0.45f, [new SKColor(0xFF, 0xF6, 0xD8, 0x90), new SKColor(0xFF, 0xF6, 0xD8, 0)], SKShaderTileMode.Clamp))
        {
            paint.Shader = glow;
            c.DrawRect(box, paint);
        }
        paint.Shader = null;
        var bandTop = box.Bottom - box.Height * WainscotShare;
        using (var band = SKShader.CreateLinearGradient(new SKPoint(0, bandTop), new SKPoint(0, box.Bottom), [palette.Wainscot, StateColors.Darker(palette.Wainscot, 0.85f)], SKShaderTileMode.Clamp))
        {
            paint.Shader = band;
            c.DrawRect(new SKRect(box.Left, bandTop, box.Right, box.Bottom), paint);
        }
        paint.Shader = null;
        paint.Color = StateColors.Darker(palette.Wainscot, 0.7f);
        c.DrawRect(new SKRect(box.Left, bandTop - box.Height * RailShare, box.Right, bandTop), paint);
        paint.Color = StateColors.Darker(palette.Wainscot, 0.55f);
        c.DrawRect(new SKRect(box.Left, box.Bottom - box.Height * SkirtingShare, box.Right, box.Bottom), paint);
        picture = recorder.EndRecording();
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha) => canvas.DrawPicture(picture);
}
