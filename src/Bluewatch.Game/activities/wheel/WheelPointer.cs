using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Wheel;

/// <summary>The fixed pointer above the wheel: a gold drop pointing down at the slot that wins. Its position is its tip's column, at its top.</summary>
public sealed class WheelPointer : Widget
{
    private const float OutlineWidth = 4f;
    private readonly SKColor outline;

    /// <summary>Makes a pointer of <paramref name="size"/> outlined in <paramref name="outline"/>.</summary>
    public WheelPointer(SKSize size, SKColor outline)
    {
        Size = size;
        Pivot = new SKPoint(0.5f, 0f);
        this.outline = outline;
        Name = "pointer";
        DrawOrder = 2;
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var w = Size.Width / 2;
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, Size.Height);
        builder.LineTo(-w, w);
        builder.ArcTo(new SKRect(-w, 0, w, 2 * w), 180, 180, false);
        builder.Close();
        using var path = builder.Detach();
        var a = (byte)(alpha * byte.MaxValue);
        using var fill = new SKPaint { IsAntialias = true, Color = Core.Ui.Palette.Coins.WithAlpha(a) };
        canvas.DrawPath(path, fill);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = OutlineWidth, Color = outline.WithAlpha(a) };
        canvas.DrawPath(path, line);
    }
}
