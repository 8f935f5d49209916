using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Window;

/// <summary>SkiaSharp on the CPU; each frame is copied onto the window's own surface.</summary>
internal sealed unsafe class RasterWindowRenderer : IWindowRenderer
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    /// <summary>Draws into <paramref name="window"/>, which must not have an OpenGL context.</summary>
    public RasterWindowRenderer(SDL_Window* window) => this.window = window;

    /// <inheritdoc />
    public RendererKind Kind => RendererKind.Raster;

    /// <inheritdoc />
    public bool VsyncActive => false;

    /// <inheritdoc />
    public SKSizeI QueryPixelSize()
    {
        var target = SDL_GetWindowSurface(window);
        if (target != null) return new SKSizeI(target->w, target->h);
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return new SKSizeI(w, h);
    }

    /// <inheritdoc />
    public SKCanvas BeginFrame(SKSizeI pixelSize)
    {
        if (surface == null || pixelSize != surfaceSize)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(pixelSize.Width, pixelSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException($"Could not allocate a {pixelSize.Width}x{pixelSize.Height} frame.");
            surfaceSize = pixelSize;
        }
        return surface.Canvas;
    }

    /// <inheritdoc />
    public SKImage ReadBack() =>
        surface?.Snapshot() ?? throw new InvalidOperationException("No frame has been drawn yet.");

    /// <inheritdoc />
    public void Present()
    {
        if (surface == null) return;
        var target = SDL_GetWindowSurface(window);
        if (target == null) return;
        using var pixmap = surface.PeekPixels();
        var source = SDL_CreateSurfaceFrom(pixmap.Width, pixmap.Height, SDL_PIXELFORMAT_RGBA32, pixmap.GetPixels(), pixmap.RowBytes);
        if (source == null) return;
        // The frame is opaque; copy it rather than blend it over last frame's pixels.
        SDL_SetSurfaceBlendMode(source, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_BlitSurface(source, null, target, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(window);
    }

    /// <inheritdoc />
    public void SetVsync(bool on) { }

    /// <inheritdoc />
    public void Dispose() => surface?.Dispose();
}
