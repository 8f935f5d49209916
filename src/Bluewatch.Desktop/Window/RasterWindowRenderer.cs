using Bluewatch.Engine.Art;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Window;

/// <summary>
/// SkiaSharp on the CPU. When the window's own surface holds pixels in the canvas's native order, frames are drawn
/// straight into it; otherwise each frame is drawn offscreen and copied onto it.
/// </summary>
internal sealed unsafe class RasterWindowRenderer : IWindowRenderer
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private SKSizeI surfaceSize;
    private SDL_Surface* wrapped;

    /// <summary>Draws into <paramref name="window"/>, which must not have an OpenGL context.</summary>
    public RasterWindowRenderer(SDL_Window* window) => this.window = window;

    /// <inheritdoc />
    public RendererKind Kind => RendererKind.Raster;

    /// <inheritdoc />
    public bool VsyncActive => false;

    /// <summary>True while frames are drawn straight into the window's surface (no copy per frame).</summary>
    public bool DrawsInPlace => wrapped != null;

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
        var target = SDL_GetWindowSurface(window);
        var inPlace = target != null && CanDrawInto(target) && target->w == pixelSize.Width && target->h == pixelSize.Height;
        // The window's surface is replaced when the window is resized, so the wrapper follows its pointer too.
        if (surface == null || pixelSize != surfaceSize || (inPlace ? target != wrapped : wrapped != null))
        {
            surface?.Dispose();
            wrapped = null;
            if (inPlace)
            {
                surface = SKSurface.Create(RasterFormat.Info(pixelSize.Width, pixelSize.Height), (nint)target->pixels, target->pitch);
                if (surface != null) wrapped = target;
            }
            else surface = null;
            surface ??= RasterFormat.Surface(pixelSize.Width, pixelSize.Height)
                ?? throw new InvalidOperationException($"Could not allocate a {pixelSize.Width}x{pixelSize.Height} frame.");
            surfaceSize = pixelSize;
        }
        return surface.Canvas;
    }

    // A window surface of 32-bit pixels in the canvas's byte order that needs no locking can be drawn into directly.
    private static bool CanDrawInto(SDL_Surface* target) =>
        target->pixels != 0 && !SDL_MUSTLOCK(target) && RasterFormat.ColorType == SKColorType.Bgra8888
        && target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    /// <inheritdoc />
    public SKImage ReadBack() =>
        surface?.Snapshot() ?? throw new InvalidOperationException("No frame has been drawn yet.");

    /// <inheritdoc />
    public void Present()
    {
        if (surface == null) return;
        if (wrapped != null)
        {
            SDL_UpdateWindowSurface(window);
            return;
        }
        var target = SDL_GetWindowSurface(window);
        if (target == null) return;
        using var pixmap = surface.PeekPixels();
        var source = SDL_CreateSurfaceFrom(pixmap.Width, pixmap.Height, SourceFormat, pixmap.GetPixels(), pixmap.RowBytes);
        if (source == null) return;
        // The frame is opaque; copy it rather than blend it over last frame's pixels.
        SDL_SetSurfaceBlendMode(source, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_BlitSurface(source, null, target, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(window);
    }

    // The frame's bytes as SDL names them, so the copy onto the window is a plain copy when the orders match.
    private static SDL_PixelFormat SourceFormat =>
        RasterFormat.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32;

    /// <inheritdoc />
    public void SetVsync(bool on) { }

    /// <inheritdoc />
    public void Dispose() => surface?.Dispose();
}
