using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The lines where the room's surfaces meet (the back wall's outline and the corners running out to the opening)
/// and a soft shade just inside the opening, which together make the box read as a box.
/// </summary>
public sealed class InteriorEdges : Node, IDisposable
{
    private const float LineWidth = 1.5f;
    private const float ShadeShare = 0.12f;
    private readonly SKPaint line = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = LineWidth, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint shade = new() { IsAntialias = true };
    private SKShader? topShade;
    private SKRect shadedBox;

    /// <summary>Makes the edges in a palette's outline colour.</summary>
    public InteriorEdges(InteriorPalette palette)
    {
        line.Color = palette.Outline.WithAlpha(0x55);
    }

    /// <summary>The box of the current pose.</summary>
    public ShellGeometry Shell { get; set; }

    /// <summary>The room's opening.</summary>
    public SKRect Box { get; set; }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        // Eight anti-aliased lines and a gradient a room cost more to issue than one blit while the pose holds.
        var bounds = Box;
        bounds.Union(Shell.BackWall);
        bounds.Inflate(LineWidth, LineWidth);
        copy.Draw(canvas, bounds, HashCode.Combine(Shell, Box), alpha, RasterCache.Budget(Loop), drawEdges ??= DrawEdges);
    }

    private readonly RasterCache copy = new();
    private Action<SKCanvas, float>? drawEdges;

    private void DrawEdges(SKCanvas canvas, float alpha)
    {
        var b = Shell.BackWall;
        var o = Box;
        canvas.DrawLine(o.Left, o.Top, b.Left, b.Top, line);
        canvas.DrawLine(o.Right, o.Top, b.Right, b.Top, line);
        canvas.DrawLine(o.Left, o.Bottom, b.Left, b.Bottom, line);
        canvas.DrawLine(o.Right, o.Bottom, b.Right, b.Bottom, line);
        if (Shell.Ceiling.IsOpen) canvas.DrawLine(b.Left, b.Top, b.Right, b.Top, line);
        if (Shell.Floor.IsOpen) canvas.DrawLine(b.Left, b.Bottom, b.Right, b.Bottom, line);
        if (Shell.WallLeft.IsOpen) canvas.DrawLine(b.Left, b.Top, b.Left, b.Bottom, line);
        if (Shell.WallRight.IsOpen) canvas.DrawLine(b.Right, b.Top, b.Right, b.Bottom, line);
        if (topShade is null || shadedBox != o)
        {
            topShade?.Dispose();
            var depth = o.Height * ShadeShare;
            topShade = SKShader.CreateLinearGradient(new SKPoint(0, o.Top), new SKPoint(0, o.Top + depth), [new SKColor(0x20, 0x14, 0x0C, 0x50), new SKColor(0x20, 0x14, 0x0C, 0)], SKShaderTileMode.Clamp);
            shadedBox = o;
        }
        shade.Shader = topShade;
        canvas.DrawRect(new SKRect(o.Left, o.Top, o.Right, o.Top + o.Height * ShadeShare), shade);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        topShade?.Dispose();
        copy.Dispose();
        line.Dispose();
        shade.Dispose();
    }
}
