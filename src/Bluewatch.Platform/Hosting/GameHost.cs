using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Input;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Platform.Hosting;

/// <summary>
/// What every host does the same way, headless or in a window: creates the game, runs fixed-step frames for scripts
/// and tests, delivers scripted input in design pixels, moves an adjustable wall clock with the frames, and honours
/// the game's restart and quit requests after a frame. A host adds only how a frame is begun (real events), shown
/// and captured, so one script leaves the game in the same state in every host.
/// </summary>
public abstract class GameHost : IHostDriver
{
    /// <summary>Frames a second when the game asks for no rate of its own.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>Frames a drag takes to move from its start to its end.</summary>
    public const int DragMoveFrames = 8;

    // Keeps 1.0 s at 60 frames rather than 61 when the division lands just above a whole number.
    private const double WholeFrameTolerance = 1e-9;

    private readonly IGameApp app;
    private readonly WallClockFollower wallClock;
    private double? frameSeconds;

    /// <summary>Prepares a host for <paramref name="app"/>; the subclass sets its viewport up, then calls <see cref="StartGame"/>.</summary>
    protected GameHost(IGameApp app, PlatformServices services)
    {
        this.app = app;
        Services = services;
        wallClock = new WallClockFollower(services.Clock);
    }

    /// <summary>The runtime the game lives in.</summary>
    public GameRuntime Runtime { get; } = new();

    /// <summary>The services the game was created with.</summary>
    public PlatformServices Services { get; }

    /// <summary>The wall clock, when it is a manual test clock, else null.</summary>
    public ManualClock? ManualClock => Services.Clock as ManualClock;

    /// <summary>Frames a second the game asks for (<see cref="DefaultFrameRate"/> when it asks for none).</summary>
    public int FrameRate => Runtime.Loop.TargetFrameRate > 0 ? Runtime.Loop.TargetFrameRate : DefaultFrameRate;

    /// <summary>Seconds of game time each fixed-step frame covers: one frame at <see cref="FrameRate"/> unless set.</summary>
    public double FrameSeconds
    {
        get => frameSeconds ?? 1.0 / FrameRate;
        set => frameSeconds = value;
    }

    /// <summary>Whether each fixed-step frame also moves an adjustable wall clock by its length.</summary>
    public bool WallClockFollowsFrames { get; set; } = true;

    /// <summary>Frames the game has ticked so far (across restarts).</summary>
    public long FramesRun { get; private set; }

    /// <summary>How many times the game was torn down and created again.</summary>
    public int RestartCount { get; private set; }

    /// <summary>True once the player, the game or a script closed the game; later frames do nothing.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Runs <paramref name="frames"/> fixed-step frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasQuit; i++) RunFrame(FrameSeconds, followWallClock: true);
    }

    /// <summary>
    /// Runs whole fixed-step frames until at least <paramref name="seconds"/> of game time have passed: any positive
    /// wait runs at least one frame, so a wait shorter than a frame still lets the game see one.
    /// </summary>
    public void Wait(double seconds)
    {
        if (!(seconds > 0) || !double.IsFinite(seconds)) return;
        Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - WholeFrameTolerance)));
    }

    /// <summary>Moves an adjustable wall clock forward without running frames, as if the game had been closed.</summary>
    public void AdvanceWallTime(double seconds)
    {
        if (Services.Clock is IAdjustableClock clock) clock.Advance(seconds);
    }

    /// <inheritdoc />
    public void Advance(double seconds) => AdvanceWallTime(seconds);

    /// <inheritdoc />
    public void Tap(float x, float y)
    {
        var at = new SKPoint(x, y);
        Runtime.Input.MovePointer(at);
        Runtime.Input.PressPointer(at);
        Step();
        Runtime.Input.ReleasePointer(at);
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
        OnScriptedKey(key);
        Runtime.Input.PressKey(key);
        Step();
        Runtime.Input.ReleaseKey(key);
        Step();
        return true;
    }

    /// <summary>Moves the pointer without pressing.</summary>
    public void MovePointer(float x, float y) => Runtime.Input.MovePointer(new SKPoint(x, y));

    /// <inheritdoc />
    public void Screenshot(string path)
    {
        using var image = CaptureFrame();
        PngFile.Write(image, path);
    }

    /// <inheritdoc />
    public void Save() => app.SaveGame();

    /// <summary>Closes the game: no more frames run and the game is torn down.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Runtime.TearDown();
    }

    /// <summary>Creates the game in <see cref="Runtime"/>; the subclass calls it once its viewport is set.</summary>
    protected void StartGame() => app.Create(Runtime, Services);

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/>: begins it, ticks the game, honours its requests and shows it.
    /// A followed frame moves the wall clock with it (fixed-step frames); a frame of real elapsed time does not.
    /// </summary>
    protected void RunFrame(double seconds, bool followWallClock)
    {
        if (HasQuit) return;
        BeginFrame();
        if (HasQuit) return;
        var follow = followWallClock && WallClockFollowsFrames;
        if (follow) wallClock.BeforeTick(seconds);
        else wallClock.Forget();
        TickGame(seconds);
        FramesRun++;
        HonourRequests();
        if (HasQuit) return;
        PresentFrame();
        if (follow) wallClock.AfterFrame();
    }

    /// <summary>Before the tick: a window takes in its real events here (and may quit).</summary>
    protected virtual void BeginFrame() { }

    /// <summary>Ticks the game by <paramref name="seconds"/> (a window also times it).</summary>
    protected virtual void TickGame(double seconds) => Runtime.Tick(seconds);

    /// <summary>After the tick: a window draws and presents the frame here.</summary>
    protected virtual void PresentFrame() { }

    /// <summary>Draws the current state (no tick) into a new CPU image the caller disposes.</summary>
    protected abstract SKImage CaptureFrame();

    /// <summary>A scripted key is about to be pressed: a window acts on its own keys here as it does for the keyboard.</summary>
    protected virtual void OnScriptedKey(Key key) { }

    private void HonourRequests()
    {
        if (Runtime.QuitRequested)
        {
            Quit();
            return;
        }
        if (!Runtime.RestartRequested) return;
        Runtime.ClearRestartRequest();
        Runtime.TearDown();
        RestartCount++;
        StartGame();
    }
}
