using System.Diagnostics;
using Bluewatch.Engine.Input;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Window;

/// <summary>
/// Runs a game in the native window: SDL events into the engine's input, then the frame drawn and presented.
/// Frames, scripted input, the wall clock, restart and quit behave as in every <see cref="GameHost"/>, so a script
/// leaves the game as it would headless; script frames use the fixed step and may run faster than real time.
/// </summary>
public sealed unsafe class WindowHost : GameHost, IDisposable
{
    private const int HiddenWaitMilliseconds = 250;

    private readonly SdlWindow window;
    private readonly SdlInputMapper input = new();
    private readonly FramePacer pacer = new();
    private SKSizeI lastPixelSize;
    private bool fixedStep;

    /// <summary>
    /// Opens the window and creates the game in it. A script's "advance" moves the services' clock when it is an
    /// <see cref="IAdjustableClock"/>; with any other clock it does nothing.
    /// </summary>
    public WindowHost(IGameApp app, PlatformServices services, bool software) : base(app, services)
    {
        window = SdlWindow.Open("Bluewatch", software);
        if (window.GlFailure != null) services.Log.Line($"OpenGL unavailable ({window.GlFailure}); drawing on the CPU.");
        else services.Log.Line(window.Renderer.Kind == RendererKind.Gl ? "Drawing with OpenGL." : "Drawing on the CPU (--software).");
        input.FullscreenToggled += window.ToggleFullscreen;
        UpdateViewport();
        StartGame();
    }

    /// <summary>Which path draws the frames.</summary>
    public RendererKind RendererKind => window.Renderer.Kind;

    /// <summary>Why GL is not used when it was wanted; null when GL runs or software was asked for.</summary>
    public string? GlFailure => window.GlFailure;

    /// <summary>Frames shown in the window so far (captures included).</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Time from process start to the first frame shown; null before it.</summary>
    public TimeSpan? FirstFrameAfterStart { get; private set; }

    /// <summary>Where the last frame's time went: the game tick, recording the draw, and flushing and presenting it.</summary>
    public FrameSections LastFrameSections { get; private set; }

    /// <summary>
    /// Switches the interactive loop to fixed steps of <see cref="GameHost.FrameSeconds"/>, run as fast as the
    /// machine allows with vsync off and the real pointer and keyboard ignored (scripts, tests, benchmarks), or back
    /// to real time.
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
        while (!HasQuit && (maxFrames == null || FramesPresented < maxFrames))
        {
            if (FixedStep)
            {
                Step();
                continue;
            }
            var hidden = window.IsHidden;
            FollowWindowState(hidden);
            if (hidden)
            {
                SleepWhileHidden();
                continue;
            }
            RunFrame(pacer.BeginFrame(), followWallClock: false);
            pacer.WaitForNextFrame(FramePacer.EffectiveRate(FrameRate, window.HasFocus));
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

    /// <summary>Runs <paramref name="frames"/> fixed-step frames and returns each one's duration in milliseconds.</summary>
    public double[] Benchmark(int frames) => Benchmark(frames, sections: null);

    /// <summary>Runs <paramref name="frames"/> fixed-step frames, returning each one's milliseconds and adding each one's sections to <paramref name="sections"/>.</summary>
    public double[] Benchmark(int frames, List<FrameSections>? sections)
    {
        FixedStep = true;
        var times = new double[frames];
        for (var i = 0; i < frames && !HasQuit; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            sections?.Add(LastFrameSections);
        }
        return times;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Quit();
        window.Dispose();
    }

    /// <inheritdoc />
    protected override void BeginFrame()
    {
        input.BeginFrame(Runtime.Input);
        UpdateViewport();
        SDL_Event e;
        while (!HasQuit && SDL_PollEvent(&e)) Handle(e);
    }

    /// <inheritdoc />
    protected override void TickGame(double seconds)
    {
        var started = Stopwatch.GetTimestamp();
        base.TickGame(seconds);
        LastFrameSections = LastFrameSections with { TickMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds };
    }

    /// <inheritdoc />
    protected override void PresentFrame() => Draw(readBack: false);

    /// <inheritdoc />
    protected override SKImage CaptureFrame() => Capture();

    /// <inheritdoc />
    protected override void OnScriptedKey(Key key)
    {
        if (key == Engine.Input.Key.F11) window.ToggleFullscreen();
    }

    // A minimised game holds its music, and notifications that fall due while the player looks elsewhere go to
    // the desktop instead of the game's window.
    private void FollowWindowState(bool hidden)
    {
        Services.Audio.MusicPaused = hidden;
        Services.Notifications.InBackground = hidden || !window.HasFocus;
    }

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

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Services.Log.Line($"The window was closed ({e.Type}).");
                Quit();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                UpdateViewport();
                return;
        }
        // Scripts drive the input alone, so a stray real pointer or a focus change cannot change their outcome.
        if (FixedStep) return;
        if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST) input.Reset(Runtime.Input);
        else input.Apply(e, Runtime.Input, Runtime.Viewport);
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
}
