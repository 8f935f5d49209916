using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Window;

/// <summary>
/// The game's native window and the renderer drawing into it. OpenGL is tried first unless software drawing is asked
/// for; when GL cannot start, the window is recreated without it and frames are drawn on the CPU.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>Window size in points when the game opens.</summary>
    public static readonly SKSizeI InitialSize = new(1280, 720);

    /// <summary>Smallest window the layout still works in.</summary>
    private static readonly SKSizeI MinimumSize = new(640, 360);

    private const int StencilBits = 8;
    private bool videoStarted;

    private SdlWindow() { }

    /// <summary>The SDL window.</summary>
    public SDL_Window* Handle { get; private set; }

    /// <summary>The renderer drawing the frames.</summary>
    public IWindowRenderer Renderer { get; private set; } = null!;

    /// <summary>Why GL is not used, when the raster path was chosen because GL failed; null otherwise.</summary>
    public string? GlFailure { get; private set; }

    /// <summary>The window's id, to match window events.</summary>
    public SDL_WindowID Id => SDL_GetWindowID(Handle);

    /// <summary>Opens the window; throws <see cref="HostStartException"/> when no window can be made at all.</summary>
    public static SdlWindow Open(string title, bool software)
    {
        var window = new SdlWindow();
        try
        {
            window.Start(title, software);
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    private void Start(string title, bool software)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostStartException($"SDL could not start video: {SDL_GetError()}");
        videoStarted = true;

        if (!software)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            Handle = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (Handle != null)
            {
                var gl = GlWindowRenderer.TryCreate(Handle, out var failure);
                if (gl != null)
                {
                    Renderer = gl;
                    return;
                }
                GlFailure = failure;
                SDL_DestroyWindow(Handle);
            }
            else
            {
                GlFailure = $"no OpenGL window: {SDL_GetError()}";
            }
        }

        Handle = Create(title, 0);
        if (Handle == null) throw new HostStartException($"SDL could not open a window: {SDL_GetError()}");
        Renderer = new RasterWindowRenderer(Handle);
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags extra)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | extra;
        var handle = SDL_CreateWindow(title, InitialSize.Width, InitialSize.Height, flags);
        if (handle != null) SDL_SetWindowMinimumSize(handle, MinimumSize.Width, MinimumSize.Height);
        return handle;
    }

    /// <summary>The window's flags (minimised, hidden, focus, fullscreen...).</summary>
    public SDL_WindowFlags Flags => SDL_GetWindowFlags(Handle);

    /// <summary>True while nothing of the window can be seen (minimised, hidden, fully covered).</summary>
    public bool IsHidden =>
        (Flags & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>True while the window has keyboard focus.</summary>
    public bool HasFocus => (Flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Switches between a window and borderless fullscreen on the current display.</summary>
    public void ToggleFullscreen()
    {
        var isFullscreen = (Flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        SDL_SetWindowFullscreen(Handle, !isFullscreen);
    }

    /// <summary>Asks for a new window size in points and waits until the window system has applied it.</summary>
    public void Resize(SKSizeI points)
    {
        SDL_SetWindowSize(Handle, points.Width, points.Height);
        SDL_SyncWindow(Handle);
    }

    /// <summary>Device pixels per window point, from the drawable size against the window size.</summary>
    public float PixelDensity(SKSizeI pixelSize)
    {
        int w, h;
        SDL_GetWindowSize(Handle, &w, &h);
        return w > 0 ? pixelSize.Width / (float)w : 1f;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Renderer?.Dispose();
        if (Handle != null) SDL_DestroyWindow(Handle);
        Handle = null;
        if (videoStarted) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        videoStarted = false;
    }
}
