using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Input;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Platform.Hosting;

/// <summary>
/// Runs a game without a window: fixed-length frames, injected input in design pixels, raster screenshots.
/// Each frame also moves an adjustable wall clock by the frame's length (unless <see cref="WallClockFollowsFrames"/>
/// is off), so the game sees time pass as it would in a window. Restart and quit requests are honoured after a frame.
/// </summary>
public sealed class HeadlessHost : IHostDriver
{
    /// <summary>Length of one frame unless told otherwise: 1/60 s.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    /// <summary>Frames a drag takes to move from its start to its end.</summary>
    public const int DragMoveFrames = 8;

    private readonly IGameApp app;

    /// <summary>Creates the game in a new runtime with <paramref name="services"/> (fakes with a seeded random when null).</summary>
    public HeadlessHost(IGameApp app, PlatformServices? services = null, int pixelWidth = 1920, int pixelHeight = 1080)
    {
        this.app = app;
        Services = services ?? FakePlatform.Create();
        Runtime.Viewport.Resize(pixelWidth, pixelHeight);
        app.Create(Runtime, Services);
    }

    /// <summary>The runtime the game lives in.</summary>
    public GameRuntime Runtime { get; } = new();

    /// <summary>The services the game was created with.</summary>
    public PlatformServices Services { get; }

    /// <summary>The wall clock, when it is a manual test clock (the default), else null.</summary>
    public ManualClock? ManualClock => Services.Clock as ManualClock;

    /// <summary>Seconds of game time each frame covers.</summary>
    public double FrameSeconds { get; set; } = DefaultFrameSeconds;

    /// <summary>Whether each frame also moves an adjustable wall clock by <see cref="FrameSeconds"/>.</summary>
    public bool WallClockFollowsFrames { get; set; } = true;

    /// <summary>Frames run so far (across restarts).</summary>
    public long FramesRun { get; private set; }

    /// <summary>How many times the game was torn down and created again.</summary>
    public int RestartCount { get; private set; }

    /// <summary>True once the game asked to quit or <see cref="Quit"/> ran; later frames do nothing.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasQuit; i++) RunFrame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(double seconds)
    {
        if (!(seconds > 0) || !double.IsFinite(seconds)) return;
        // A small tolerance keeps 1.0 s at 60 frames rather than 61 when the division lands just above a whole number.
        const double tolerance = 1e-9;
        Step((int)Math.Ceiling(seconds / FrameSeconds - tolerance));
    }

    /// <summary>Moves the wall clock forward without running frames, as if the game had been closed.</summary>
    public void AdvanceWallTime(double seconds)
    {
        if (Services.Clock is IAdjustableClock clock) clock.Advance(seconds);
    }

    /// <inheritdoc />
    public void Advance(double seconds) => AdvanceWallTime(seconds);

    /// <inheritdoc />
    public void Tap(float x, float y)
    {
        var p = new SKPoint(x, y);
        Runtime.Input.MovePointer(p);
        Runtime.Input.PressPointer(p);
        Step();
        Runtime.Input.ReleasePointer(p);
        Step();
    }

    /// <inheritdoc />
    public void Drag(float x1, float y1, float x2, float y2)
    {
        var start = new SKPoint(x1, y1);
        Runtime.Input.MovePointer(start);
        Runtime.Input.PressPointer(start);
        Step();
        for (var i = 1; i <= DragMoveFrames; i++)
        {
            var t = i / (float)DragMoveFrames;
            Runtime.Input.MovePointer(new SKPoint(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t));
            Step();
        }
        Runtime.Input.ReleasePointer(new SKPoint(x2, y2));
        Step();
    }

    /// <inheritdoc />
    public void Wheel(float x, float y, float delta)
    {
        Runtime.Input.MovePointer(new SKPoint(x, y));
        Runtime.Input.AddWheel(delta);
        Step();
    }

    /// <inheritdoc />
    public bool Key(string name)
    {
        if (!KeyNames.TryParse(name, out var key)) return false;
        Runtime.Input.PressKey(key);
        Step();
        Runtime.Input.ReleaseKey(key);
        Step();
        return true;
    }

    /// <summary>Moves the pointer without pressing.</summary>
    public void MovePointer(float x, float y) => Runtime.Input.MovePointer(new SKPoint(x, y));

    /// <summary>Draws the current state into a new raster image of the viewport's pixel size.</summary>
    public SKImage RenderToImage() => Runtime.RenderToImage();

    /// <summary>Draws the current state into a new bitmap (the caller disposes it).</summary>
    public SKBitmap RenderToBitmap()
    {
        using var image = RenderToImage();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Draws the current state and encodes it as PNG.</summary>
    public byte[] RenderPng()
    {
        using var image = RenderToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <inheritdoc />
    public void Screenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, RenderPng());
    }

    /// <inheritdoc />
    public void Save() => app.SaveGame();

    /// <inheritdoc />
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Runtime.TearDown();
    }

    private void RunFrame()
    {
        if (WallClockFollowsFrames) AdvanceWallTime(FrameSeconds);
        Runtime.Tick(FrameSeconds);
        FramesRun++;
        if (Runtime.QuitRequested)
        {
            Quit();
            return;
        }
        if (Runtime.RestartRequested)
        {
            Runtime.ClearRestartRequest();
            Runtime.TearDown();
            RestartCount++;
            app.Create(Runtime, Services);
        }
    }
}
