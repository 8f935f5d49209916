/*
 * Drives HeadlessHost with small probe games and checks game time, wall clock, input, restart,
 * quit, save and screenshots. The host creates the game in its constructor; Step and Wait then run
 * frames, and each frame calls the probe's Update, which records what the runtime shows it. Tests
 * steer the probe by setting a flag that it acts on in its next Update. SlowFrameApp moves the
 * wall clock from inside a frame, to imitate a clock that runs by itself. The last test goes
 * through the same host calls from a script.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Input;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;
using Bluewatch.Platform.Hosting.Scripting;
using SkiaSharp;

namespace Bluewatch.Platform.Tests;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Frames_advance_game_time_and_the_manual_wall_clock_together()
    {
        var app = new ProbeApp();
        var host = new HeadlessHost(app);
        var clock = host.ManualClock!;
        var startUtc = clock.UtcNow;

        // One second is 60 frames of 1/60 second, and both clocks must agree on it.
        host.Wait(1.0);

        Assert.Equal(60, host.FramesRun);
        Assert.Equal(1.0, host.Runtime.Loop.Time.Time, 3);
        Assert.Equal(1.0, (clock.UtcNow - startUtc).TotalSeconds, 3);
    }

    /// <summary>
    /// Seconds to wait, then the frames expected, rounded up: 0.02 * 60 = 1.2 gives 2 and 0.26 * 60
    /// = 15.6 gives 16. Exactly 1/60 must stay at one frame despite float rounding.
    /// </summary>
    public static TheoryData<double, int> Waits => new()
    {
        { 0, 0 },
        // Shorter than a frame: still one whole frame, so the game sees the wait.
        { 0.01, 1 },
        { 1.0 / 60, 1 },
        { 0.02, 2 },
        { 0.26, 16 },
        { 1, 60 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Wait_runs_whole_fixed_frames_until_the_time_has_passed(double seconds, int frames)
    {
        var host = new HeadlessHost(new ProbeApp());
        var startUtc = host.ManualClock!.UtcNow;

        host.Wait(seconds);

        Assert.Equal(frames, host.FramesRun);
        Assert.Equal(frames * host.FrameSeconds, host.Runtime.Loop.Time.Time, 6);
        Assert.Equal(frames * host.FrameSeconds, (host.ManualClock.UtcNow - startUtc).TotalSeconds, 6);
    }

    /// <summary>
    /// Real seconds each frame takes, then the wall time expected after 60 frames. The sums match a
    /// top-up made before each frame for whatever the clock lacks. At 0.001 that gives one second
    /// plus the last frame's 0.001, which no later top-up absorbs. At 0.05 just the first frame is
    /// topped up, by 1/60, and the frames themselves add 3 seconds.
    /// </summary>
    public static TheoryData<double, double> SelfRunningClocks => new()
    {
        { 0, 1 },
        // Fast frames: the clock is topped up to game time, real time counted once.
        { 0.001, 1.001 },
        // Frames slower than real time: the clock shows real time, game time is not added on top.
        { 0.05, 60 * 0.05 + 1.0 / 60 },
    };

    [Theory]
    [MemberData(nameof(SelfRunningClocks))]
    public void A_wall_clock_that_runs_by_itself_is_only_topped_up_to_game_time(double realSecondsPerFrame, double wallSeconds)
    {
        var clock = new ManualClock();
        // The game and the host share this one clock, so the host sees the time that passes during
        // a frame.
        var host = new HeadlessHost(new SlowFrameApp(clock, realSecondsPerFrame), FakePlatform.Create(clock: clock));
        var startUtc = clock.UtcNow;

        host.Wait(1);

        Assert.Equal(wallSeconds, (clock.UtcNow - startUtc).TotalSeconds, 6);
    }

    [Fact]
    public void Wall_clock_can_stay_still_while_frames_run_and_can_jump_on_its_own()
    {
        var host = new HeadlessHost(new ProbeApp()) { WallClockFollowsFrames = false };
        var start = host.ManualClock!.UnixSeconds;

        // 120 frames are two seconds of game time, which the wall clock must not show.
        host.Step(120);
        Assert.Equal(start, host.ManualClock.UnixSeconds);

        host.AdvanceWallTime(3600);
        Assert.Equal(start + 3600, host.ManualClock.UnixSeconds);
        // The hour's jump leaves game time at the two seconds that were stepped.
        Assert.Equal(2.0, host.Runtime.Loop.Time.Time, 3);
    }

    [Fact]
    public void Tap_drag_wheel_and_key_reach_the_input_state_in_design_pixels()
    {
        var app = new ProbeApp();
        // Half-size window: design pixels must still arrive unscaled.
        var host = new HeadlessHost(app, pixelWidth: 960, pixelHeight: 540);

        host.Tap(100, 200);
        host.Drag(10, 10, 50, 90);
        host.Wheel(300, 400, 2);
        // Key names match regardless of case; an unknown name returns false and does not throw.
        Assert.True(host.Key("escape"));
        Assert.False(host.Key("NoSuchKey"));

        var p = app.Probe!;
        // One entry for the tap and one for the start of the drag; the wheel adds none.
        Assert.Equal(new[] { new SKPoint(100, 200), new SKPoint(10, 10) }, p.Presses);
        Assert.Equal(new[] { new SKPoint(100, 200), new SKPoint(50, 90) }, p.Releases);
        Assert.Equal(2f, p.WheelTotal);
        Assert.Equal(new SKPoint(300, 400), p.WheelAt);
        Assert.Equal(new[] { Key.Escape }, p.KeysPressed);
        // The drag has to move over several frames. A single jump from start to end would look to
        // the game like one step.
        Assert.True(p.PointerMovedWhileDown > HeadlessHost.DragMoveFrames - 1);
    }

    [Fact]
    public void Restart_request_tears_down_and_creates_the_game_again()
    {
        var app = new ProbeApp();
        var host = new HeadlessHost(app);
        var first = app.Probe;
        host.Step(3);

        // The probe asks for the restart during the next frame, and the host carries it out within
        // that same Step.
        first!.RestartNextFrame = true;
        host.Step();

        Assert.Equal(1, host.RestartCount);
        Assert.Equal(2, app.Created);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, app.Probe);
        host.Step();
        // The new probe has seen one frame, so the restarting step did not also run a frame of the
        // new game.
        Assert.Equal(1, app.Probe!.Frames);
        Assert.False(host.Runtime.RestartRequested);
    }

    [Fact]
    public void Quit_request_stops_frames_and_save_runs_the_games_own_save()
    {
        var app = new ProbeApp();
        var host = new HeadlessHost(app);
        host.Save();
        Assert.Equal(1, app.Saves);

        app.Probe!.QuitNextFrame = true;
        // Five frames are asked for, but the first one requests the quit and the other four must
        // not run.
        host.Step(5);

        Assert.True(host.HasQuit);
        Assert.Equal(1, host.FramesRun);
    }

    [Fact]
    public void Screenshot_writes_a_png_of_the_viewport_size_in_the_clear_colour()
    {
        var host = new HeadlessHost(new ProbeApp(), pixelWidth: 320, pixelHeight: 180);
        host.Runtime.ClearColor = new SKColor(10, 200, 30);
        // The test does not create the "shots" folder, so Screenshot has to.
        var path = Path.Combine(host.Services.DataDirectory, "shots", "frame.png");

        host.Screenshot(path);

        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal(320, bitmap.Width);
        Assert.Equal(180, bitmap.Height);
        // The probe draws nothing, so the centre pixel shows the clear colour.
        Assert.Equal(new SKColor(10, 200, 30), bitmap.GetPixel(160, 90));
    }

    [Fact]
    public void Default_services_are_fakes_with_a_seeded_random()
    {
        var host = new HeadlessHost(new ProbeApp());
        Assert.Equal(FakePlatform.DefaultSeed, host.Services.RandomSeed);
        Assert.IsType<MemoryPreferenceStore>(host.Services.Preferences);
        Assert.False(host.Services.Audio.HasDevice);
        Assert.True(Directory.Exists(host.Services.DataDirectory));
    }

    [Fact]
    public void A_script_drives_the_headless_host_end_to_end()
    {
        var app = new ProbeApp();
        // A tenth of the design size, so a tap sent in window pixels would arrive at the wrong
        // place.
        var host = new HeadlessHost(app, pixelWidth: 192, pixelHeight: 108);
        var start = host.ManualClock!.UnixSeconds;
        var shot = Path.Combine(host.Services.DataDirectory, "script.png");

        var result = new ScriptRunner(host).RunText($"""
            # press something
            tap 40 50
            wait 0.5
            advance 7200
            save
            screenshot {shot}
            quit
            """);

        Assert.True(result.Succeeded, result.Error);
        Assert.True(result.Quit);
        Assert.Equal(new[] { new SKPoint(40, 50) }, app.Probe!.Presses);
        Assert.Equal(1, app.Saves);
        Assert.True(File.Exists(shot));
        Assert.True(host.HasQuit);
        // The jump of 7200 seconds, plus the half second waited and the few frames of the tap,
        // stays within one second more.
        Assert.InRange(host.ManualClock.UnixSeconds - start, 7200, 7201);
    }

    private sealed class ProbeApp : IGameApp
    {
        public InputProbe? Probe { get; private set; }
        public int Created { get; private set; }
        public int Saves { get; private set; }

        public void Create(GameRuntime runtime, PlatformServices services)
        {
            Created++;
            // Each Create makes a new probe, so a test must read Probe again after a restart.
            Probe = runtime.Loop.Add(new InputProbe(runtime));
        }

        public void SaveGame() => Saves++;
    }

    /// <summary>A game whose every tick takes <paramref name="realSeconds"/> of the wall clock's own time.</summary>
    private sealed class SlowFrameApp(ManualClock clock, double realSeconds) : IGameApp
    {
        /// <summary>
        /// The frame object gets the clock itself, so it moves wall time behind the host's back.
        /// </summary>
        public void Create(GameRuntime runtime, PlatformServices services) => runtime.Loop.Add(new SlowFrame(clock, realSeconds));

        public void SaveGame() { }
    }

    private sealed class SlowFrame(ManualClock clock, double realSeconds) : GameObject
    {
        protected override void Update() => clock.Advance(realSeconds);
    }

    /// <summary>
    /// Records the input visible in each frame. The lists grow for the life of one probe, so a test
    /// sees the whole sequence and not just the last state.
    /// </summary>
    private sealed class InputProbe(GameRuntime runtime) : GameObject
    {
        public List<SKPoint> Presses { get; } = new();
        public List<SKPoint> Releases { get; } = new();
        public List<Key> KeysPressed { get; } = new();
        public float WheelTotal { get; private set; }
        public SKPoint WheelAt { get; private set; }
        public int PointerMovedWhileDown { get; private set; }
        public int Frames { get; private set; }
        public bool RestartNextFrame { get; set; }
        public bool QuitNextFrame { get; set; }
        /// <summary>
        /// Pointer position in the previous frame, kept to tell a moving drag from a resting one.
        /// </summary>
        private SKPoint last;

        protected override void Update()
        {
            Frames++;
            var input = runtime.Input;
            if (input.PointerPressed) Presses.Add(input.PointerPosition);
            if (input.PointerReleased) Releases.Add(input.PointerPosition);
            // The frame of the press is left out: the pointer's jump from its old place to the
            // press point is not part of the drag.
            if (input.PointerDown && !input.PointerPressed && input.PointerPosition != last) PointerMovedWhileDown++;
            last = input.PointerPosition;
            if (input.WheelDelta != 0)
            {
                WheelTotal += input.WheelDelta;
                WheelAt = input.PointerPosition;
            }
            // Goes through all keys, so a key pressed by mistake would show up in the list too.
            foreach (var key in Enum.GetValues<Key>())
                if (input.WasKeyPressed(key)) KeysPressed.Add(key);
            // The flags are not cleared here. A restart does not repeat, because the new probe
            // starts with its flag unset.
            if (RestartNextFrame) runtime.RequestRestart();
            if (QuitNextFrame) runtime.RequestQuit();
        }
    }
}
