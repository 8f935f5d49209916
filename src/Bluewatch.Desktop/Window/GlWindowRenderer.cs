/*
 * Owns the OpenGL context and the Skia objects layered on it, but not the window, which the caller
 * destroys. TryCreate builds them in order and undoes the finished steps when a later one fails.
 * Each frame then goes through BeginFrame, drawing on the returned canvas, an optional ReadBack,
 * and Present. The Skia surface is kept between frames and rebuilt only when the pixel size
 * changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Window;

/// <summary>SkiaSharp's GL backend drawing straight into the window's default framebuffer.</summary>
internal sealed unsafe class GlWindowRenderer : IWindowRenderer
{
    /// <summary>
    /// Describes the same pixel layout as the Rgba8888 colour type passed in CreateSurface; the two
    /// must change together.
    /// </summary>
    private const uint GlRgba8 = 0x8058;
    /// <summary>
    /// SdlWindow requests the same 8 bits before it creates the window, so a change here needs one
    /// there.
    /// </summary>
    private const int StencilBits = 8;
    private const int SampleCount = 0;
    private const int DefaultFramebuffer = 0;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext grContext;
    /// <summary>
    /// Both stay null until the first BeginFrame; surfaceSize means nothing before then.
    /// </summary>
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    private GlWindowRenderer(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext grContext)
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.grContext = grContext;
    }

    /// <inheritdoc />
    public RendererKind Kind => RendererKind.Gl;

    /// <inheritdoc />
    public bool VsyncActive { get; private set; }

    /// <summary>Creates the GL context and Skia's GPU context for <paramref name="window"/>; null with a reason when GL cannot start.</summary>
    public static GlWindowRenderer? TryCreate(SDL_Window* window, out string failure)
    {
        var ctx = SDL_GL_CreateContext(window);
        if (ctx == null)
        {
            failure = $"no OpenGL context: {SDL_GetError()}";
            return null;
        }
        if (!SDL_GL_MakeCurrent(window, ctx))
        {
            failure = $"OpenGL context would not become current: {SDL_GetError()}";
            // The context is released on each failure path because SdlWindow destroys this window
            // next and opens another without GL.
            SDL_GL_DestroyContext(ctx);
            return null;
        }
        // The overload taking a proc-address delegate crashes with SDL's loader; the native lookup works.
        var glInterface = GRGlInterface.Create();
        var grContext = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (glInterface == null || grContext == null)
        {
            failure = "Skia could not create a GL context on this driver";
            glInterface?.Dispose();
            SDL_GL_DestroyContext(ctx);
            return null;
        }
        failure = "";
        var renderer = new GlWindowRenderer(window, ctx, glInterface, grContext);
        // Needs the context made current above. VsyncActive becomes true only if SDL accepts the
        // swap interval.
        renderer.SetVsync(true);
        return renderer;
    }

    /// <inheritdoc />
    public SKSizeI QueryPixelSize()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return new SKSizeI(w, h);
    }

    /// <inheritdoc />
    public SKCanvas BeginFrame(SKSizeI pixelSize)
    {
        // Going from 1280x720 to 1920x1080 rebuilds the surface once; later frames at 1920x1080
        // reuse it.
        if (surface == null || pixelSize != surfaceSize) CreateSurface(pixelSize);
        return surface!.Canvas;
    }

    /// <inheritdoc />
    public SKImage ReadBack()
    {
        if (surface == null) throw new InvalidOperationException("No frame has been drawn yet.");
        grContext.Flush();
        var info = new SKImageInfo(surfaceSize.Width, surfaceSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        if (!surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0))
            throw new InvalidOperationException("Reading the GL frame back failed.");
        // FromBitmap copies a mutable bitmap's pixels, so the image stays valid after the bitmap
        // is disposed.
        return SKImage.FromBitmap(bitmap);
    }

    /// <inheritdoc />
    public void Present()
    {
        // Skia batches draw calls, so they must reach GL before the buffers swap or the frame
        // would be shown incomplete.
        grContext.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <inheritdoc />
    public void SetVsync(bool on) => VsyncActive = SDL_GL_SetSwapInterval(on ? 1 : 0) && on;

    private void CreateSurface(SKSizeI size)
    {
        // The surface draws through the target, so it is released first.
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(size.Width, size.Height, SampleCount, StencilBits,
            new GRGlFramebufferInfo(DefaultFramebuffer, GlRgba8));
        // GL counts framebuffer rows from the bottom; a top-left origin would show the picture
        // upside down.
        surface = SKSurface.Create(grContext, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Skia could not wrap the {size.Width}x{size.Height} GL framebuffer.");
        surfaceSize = size;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        // Passing false makes Skia drop its GPU handles without freeing them through GL; they go
        // with the context, which is therefore destroyed last.
        grContext.AbandonContext(false);
        grContext.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
