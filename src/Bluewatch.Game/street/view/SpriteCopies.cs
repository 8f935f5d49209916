using Bluewatch.Engine.Art;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>
/// Raster copies of the street's still pictures (a car's body, a cloud, a boat), made once per look at one and a half times the
/// scene's pixel size and then drawn as images, so a busy street costs a blit a mover.
/// </summary>
public sealed class SpriteCopies : IDisposable
{
    private const float Oversample = 1.5f;
    private readonly Dictionary<int, (SKImage image, SKRect box)> copies = new();
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly Brush brush = new();

    /// <summary>Draws the copy of <paramref name="key"/> if it was made; false when it still has to be.</summary>
    public bool TryDraw(SKCanvas canvas, int key, SKPaint? through = null)
    {
        if (!copies.TryGetValue(key, out var copy)) return false;
        canvas.DrawImage(copy.image, copy.box, sampling, through);
        return true;
    }

    /// <summary>Makes the copy of <paramref name="key"/>: <paramref name="paint"/> drawn over the local box <paramref name="box"/>.</summary>
    public void Make(int key, SKRect box, Action<SKCanvas, Brush> paint)
    {
        var info = RasterFormat.Info((int)MathF.Ceiling(box.Width * Oversample), (int)MathF.Ceiling(box.Height * Oversample));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(Oversample);
        surface.Canvas.Translate(-box.Left, -box.Top);
        paint(surface.Canvas, brush);
        if (copies.Remove(key, out var old)) old.image.Dispose();
        copies[key] = (surface.Snapshot(), box);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (image, _) in copies.Values) image.Dispose();
        copies.Clear();
        brush.Dispose();
    }
}
