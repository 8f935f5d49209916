using SkiaSharp;

namespace Bluewatch.Engine.Art;

/// <summary>
/// A sprite showing a named vector image from an <see cref="SvgCache"/>, rasterised at the pixel size it is drawn at
/// (so it stays sharp at any zoom or window size) and tinted by <see cref="Sprite.Color"/>.
/// </summary>
public sealed class SvgSprite : Sprite
{
    private const int ExactBelow = 32;
    private const int SizeStep = 8;
    private readonly SvgCache cache;

    // Sizes are rounded up to a step so a zoom animation does not rasterise every in-between size.
    private static int Quantise(float pixels)
    {
        var n = (int)MathF.Ceiling(pixels);
        return n <= ExactBelow ? n : (n + SizeStep - 1) / SizeStep * SizeStep;
    }

    /// <summary>Creates a sprite of an image name and size.</summary>
    public SvgSprite(SvgCache cache, string imageName, SKSize size)
    {
        this.cache = cache;
        ImageName = imageName;
        Size = size;
    }

    /// <summary>Name of the image in the cache.</summary>
    public string ImageName { get; set; }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var box = Bounds;
        var m = canvas.TotalMatrix;
        var scaleX = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        var scaleY = MathF.Sqrt(m.ScaleY * m.ScaleY + m.SkewX * m.SkewX);
        Image = cache.Image(ImageName, Quantise(box.Width * scaleX), Quantise(box.Height * scaleY));
        if (Image is not null) base.Draw(canvas, alpha);
    }
}
