using System.Diagnostics;
using Bluewatch.Engine.Hosting;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Window;

/// <summary>
/// Runs a game in the native window: SDL events into the engine's input, ticks, draws, presents, and honours the
/// game's quit and restart requests. It also implements <see cref="IHostDriver"/>, so automation scripts run in the
/// real window; script frames use a fixed step and may run faster than real time.
/// </summary>
public sealed unsafe class WindowHost : IHostDriver, IDisposable
{
    private const int HiddenWaitMilliseconds = 250;

    private readonly IGameApp app;
    private readonly PlatformServices services;
    private readonly SdlWindow window;
    private readonly SdlInputMapper input = new();
    private readonly FramePacer pacer = new();
    private SKSizeI lastPixelSize;
    private bool fixedStep;

    /// <summary>
    /// Opens the window and creates the game in it. A script's "advance" moves the services' clock when it is an
    /// <see cref="IAdjustableClock"/>; with any other clock it does nothing.
    /// </summary>
    public WindowHost(IGameApp app, PlatformServices services, bool software)
    {
        this.app = app;
        this.services = services;
        window = SdlWindow.Open("Bluewatch", software);
        if (window.GlFailure != null) services.Log.Line($"OpenGL unavailable ({window.GlFailure}); drawing on the CPU.");
        else services.Log.Line(window.Renderer.Kind == RendererKind.Gl ? "Drawing with OpenGL." : "Drawing on the CPU (--software).");
        input.FullscreenToggled += window.ToggleFullscreen;
        UpdateViewport();
        app.Create(Runtime, services);
    }

    /// <summary>The running game's loop, input and viewport.</summary>
    public GameRuntime Runtime { get; } = new();

    /// <summary>Which path draws the frames.</summary>
    public RendererKind RendererKind => window.Renderer.Kind;

    /// <summary>Why GL is not used when it was wanted; null when GL runs or software was asked for.</summary>
    public string? GlFailure => window.GlFailure;

    /// <summary>True once the player, the game or a script closed the game.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Frames shown in the window so far.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Time from process start to the first frame shown; null before it.</summary>
    public TimeSpan? FirstFrameAfterStart { get; private set; }

    /// <summary>
    /// Switches to fixed steps of 1/<see cref="Engine.Core.FrameLoop.TargetFrameRate"/> seconds, run as fast as
    /// the machine allows with vsync off (scripts, tests, benchmarks), or back to real time.
    /// </summary>
    public bool FixedStep
    {
        get => fixedStep;
        set
        {
            fixedStep = value;
            window.Renderer.SetVsync(!value);
        }
    }

    /// <summary>The interactive loop: runs until closed, or for <paramref name="maxFrames"/> frames.</summary>
    public void Run(int? maxFrames = null)
    {
        pacer.Restart();
        while (!IsClosed && (maxFrames == null || FramesPresented < maxFrames))
        {
            if (!FixedStep && window.IsHidden)
            {
                SleepWhileHidden();
                continue;
            }
            var elapsed = pacer.BeginFrame();
            Frame(FixedStep ? FixedDelta : elapsed);
            if (!FixedStep) pacer.WaitForNextFrame(FramePacer.EffectiveRate(Runtime.Loop.TargetFrameRate, window.HasFocus));
        }
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> game time: events, tick, draw, present.</summary>
    public void Frame(double seconds)
    {
        if (IsClosed) return;
        var started = Stopwatch.GetTimestamp();
        input.BeginFrame(Runtime.Input);
        UpdateViewport();
        PumpEvents();
        if (IsClosed) return;
        var ticked = Stopwatch.GetTimestamp();
        Runtime.Tick(seconds);
        LastFrameSections = LastFrameSections with { TickMs = Stopwatch.GetElapsedTime(ticked).TotalMilliseconds };
        HonourRequests();
        if (IsClosed) return;
        Draw(readBack: false);
        if (FixedStep)
        {
            // Scripted frames outrun the clock; keep the wall clock up with game time as the driver contract says.
            var lag = seconds - Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (lag > 0) Advance(lag);
        }
    }

    /// <summary>Draws the current state again (no tick), shows it, and returns it as a CPU image.</summary>
    public SKImage Capture()
    {
        UpdateViewport();
        return Draw(readBack: true)!;
    }

    /// <summary>Resizes the window to <paramref name="points"/> (tests; players resize with the mouse).</summary>
    public void ResizeWindow(SKSizeI points) => window.Resize(points);

    /// <summary>Where the last frame's time went: the game tick, recording the draw, and flushing and presenting it.</summary>
    public FrameSections LastFrameSections { get; private set; }

    /// <summary>Runs <paramref name="frames"/> fixed-step frames and returns each one's duration in milliseconds.</summary>
    public double[] Benchmark(int frames) => Benchmark(frames, sections: null);

    /// <summary>Runs <paramref name="frames"/> fixed-step frames, returning each one's milliseconds and adding each one's sections to <paramref name="sections"/>.</summary>
    public double[] Benchmark(int frames, List<FrameSections>? sections)
    {
        FixedStep = true;
        var times = new double[frames];
        for (var i = 0; i < frames && !IsClosed; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(FixedDelta);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            sections?.Add(LastFrameSections);
        }
        return times;
    }

    private double FixedDelta => 1.0 / FramePacer.EffectiveRate(Runtime.Loop.TargetFrameRate, focused: true);

    private void SleepWhileHidden()
    {
        SDL_Event e;
        if (SDL_WaitEventTimeout(&e, HiddenWaitMilliseconds)) Handle(e);
        pacer.Restart();
    }

    private void UpdateViewport()
    {
        var size = window.Renderer.QueryPixelSize();
        if (size.Width <= 0 || size.Height <= 0 || size == lastPixelSize) return;
        lastPixelSize = size;
        Runtime.Viewport.Resize(size.Width, size.Height);
        input.PixelDensity = window.PixelDensity(size);
    }

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                UpdateViewport();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.Reset(Runtime.Input);
                return;
        }
        // Scripts drive the input alone, so a stray real pointer cannot change their outcome.
        if (!FixedStep) input.Apply(e, Runtime.Input, Runtime.Viewport);
    }

    private void HonourRequests()
    {
        if (Runtime.QuitRequested)
        {
            IsClosed = true;
            return;
        }
        if (!Runtime.RestartRequested) return;
        Runtime.TearDown();
        Runtime.ClearRestartRequest();
        app.Create(Runtime, services);
    }

    private SKImage? Draw(bool readBack)
    {
        var renderer = window.Renderer;
        var started = Stopwatch.GetTimestamp();
        var canvas = renderer.BeginFrame(Runtime.Viewport.PixelSize);
        Runtime.Render(canvas);
        var rendered = Stopwatch.GetTimestamp();
        var image = readBack ? renderer.ReadBack() : null;
        renderer.Present();
        LastFrameSections = LastFrameSections with
        {
            RenderMs = Stopwatch.GetElapsedTime(started, rendered).TotalMilliseconds,
            PresentMs = Stopwatch.GetElapsedTime(rendered).TotalMilliseconds,
        };
        FramesPresented++;
        FirstFrameAfterStart ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
        return image;
    }

    /// <inheritdoc />
    public void Tap(float x, float y)
    {
        var at = new SKPoint(x, y);
        Runtime.Input.MovePointer(at);
        Runtime.Input.PressPointer(at);
        Frame(FixedDelta);
        Runtime.Input.ReleasePointer(at);
        Frame(FixedDelta);
    }

    /// <inheritdoc />
    public void Drag(float x1, float y1, float x2, float y2)
    {
        var from = new SKPoint(x1, y1);
        Runtime.Input.MovePointer(from);
        Runtime.Input.PressPointer(from);
        Frame(FixedDelta);
        for (var i = 1; i <= HeadlessHost.DragMoveFrames; i++)
        {
            var t = i / (float)HeadlessHost.DragMoveFrames;
            Runtime.Input.MovePointer(new SKPoint(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t));
            Frame(FixedDelta);
        }
        Runtime.Input.ReleasePointer(new SKPoint(x2, y2));
        Frame(FixedDelta);
    }

    /// <inheritdoc />
    public void Wheel(float x, float y, float delta)
    {
        Runtime.Input.MovePointer(new SKPoint(x, y));
        Runtime.Input.AddWheel(delta);
        Frame(FixedDelta);
    }

    /// <inheritdoc />
    public bool Key(string name)
    {
        if (!KeyNames.TryParse(name, out var key)) return false;
        // The window's own keys work from scripts as they do from the keyboard.
        if (key == Engine.Input.Key.F11) window.ToggleFullscreen();
        Runtime.Input.PressKey(key);
        Frame(FixedDelta);
        Runtime.Input.ReleaseKey(key);
        Frame(FixedDelta);
        return true;
    }

    /// <inheritdoc />
    public void Wait(double seconds)
    {
        if (seconds <= 0) return;
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / FixedDelta - 1e-9));
        var step = seconds / frames;
        for (var i = 0; i < frames && !IsClosed; i++) Frame(step);
    }

    /// <inheritdoc />
    public void Advance(double seconds) => (services.Clock as IAdjustableClock)?.Advance(seconds);

    /// <inheritdoc />
    public void Screenshot(string path)
    {
        using var image = Capture();
        PngFile.Write(image, path);
    }

    /// <inheritdoc />
    public void Save() => app.SaveGame();

    /// <inheritdoc />
    public void Quit() => IsClosed = true;

    /// <inheritdoc />
    public void Dispose()
    {
        Runtime.TearDown();
        window.Dispose();
    }
}
