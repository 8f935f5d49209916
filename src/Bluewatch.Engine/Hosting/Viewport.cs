using SkiaSharp;

namespace Bluewatch.Engine.Hosting;

/// <summary>
/// Maps the fixed landscape design size onto the window. The design is scaled uniformly to fit and the visible
/// area is extended (never stretched) along the longer side, so <see cref="LogicalSize"/> is at least the design size
/// in one dimension and equal in the other.
/// </summary>
public sealed class Viewport
{
    /// <summary>The design resolution everything is laid out in.</summary>
    public static readonly SKSizeI DesignSize = new(1920, 1080);

    /// <summary>Window size in device pixels.</summary>
    public SKSizeI PixelSize { get; private set; } = DesignSize;

    /// <summary>Device pixels per logical pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The visible area in logical pixels.</summary>
    public SKSize LogicalSize { get; private set; } = DesignSize;

    /// <summary>Insets (logical pixels) the interface keeps clear of: notches, rounded corners, a taskbar overlay.</summary>
    public SKRect SafeAreaInsets { get; set; } = SKRect.Empty;

    /// <summary>Raised after the size changed.</summary>
    public event Action? Changed;

    /// <summary>Host: the window's drawable size changed.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        PixelSize = new SKSizeI(pixelWidth, pixelHeight);
        Scale = Math.Min(pixelWidth / (float)DesignSize.Width, pixelHeight / (float)DesignSize.Height);
        LogicalSize = new SKSize(pixelWidth / Scale, pixelHeight / Scale);
        Changed?.Invoke();
    }

    /// <summary>Converts a device-pixel position to logical pixels.</summary>
    public SKPoint PixelToLogical(SKPoint pixel) => new(pixel.X / Scale, pixel.Y / Scale);
}
