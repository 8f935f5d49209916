using SkiaSharp;

namespace Bluewatch.Engine.Art;

/// <summary>
/// The pixel format every raster surface and cached image is made in: the platform's native 32-bit order. The CPU
/// canvas fills, blends and blits that order many times faster than the other byte order, which it converts per pixel.
/// </summary>
public static class RasterFormat
{
    /// <summary>The native 32-bit colour type (blue-green-red-alpha on little-endian desktops).</summary>
    public static SKColorType ColorType { get; } = SKImageInfo.PlatformColorType;

    /// <summary>Image info of a raster surface of a size; an <paramref name="opaque"/> one promises to fill every pixel.</summary>
    public static SKImageInfo Info(int width, int height, bool opaque = false) =>
        new(width, height, ColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    /// <summary>A new raster surface of a size in the native format, or null when it cannot be allocated.</summary>
    public static SKSurface? Surface(int width, int height, bool opaque = false) => SKSurface.Create(Info(width, height, opaque));
}
