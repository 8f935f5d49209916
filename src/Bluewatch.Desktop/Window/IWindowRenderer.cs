using SkiaSharp;

namespace Bluewatch.Desktop.Window;

/// <summary>Which path draws the window's frames.</summary>
public enum RendererKind
{
    /// <summary>SkiaSharp's GL backend on the window's OpenGL context.</summary>
    Gl,

    /// <summary>SkiaSharp on the CPU, copied to the window's surface.</summary>
    Raster,
}

/// <summary>Draws frames into the window: one canvas per frame, read back on request, then shown.</summary>
internal interface IWindowRenderer : IDisposable
{
    /// <summary>The drawing path.</summary>
    RendererKind Kind { get; }

    /// <summary>Whether the swap waits for the display's refresh.</summary>
    bool VsyncActive { get; }

    /// <summary>The window's drawable size in device pixels, as the next frame will have it.</summary>
    SKSizeI QueryPixelSize();

    /// <summary>Starts a frame of the given device-pixel size (the surface follows size changes) and returns its canvas.</summary>
    SKCanvas BeginFrame(SKSizeI pixelSize);

    /// <summary>Copies the frame drawn so far into a CPU image (call before <see cref="Present"/>).</summary>
    SKImage ReadBack();

    /// <summary>Shows the frame in the window.</summary>
    void Present();

    /// <summary>Turns waiting for the display's refresh on or off.</summary>
    void SetVsync(bool on);
}
