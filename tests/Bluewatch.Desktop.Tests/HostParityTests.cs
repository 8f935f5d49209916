using Bluewatch.Desktop.Window;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Hosting;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;
using Bluewatch.Platform.Hosting.Scripting;
using SkiaSharp;

namespace Bluewatch.Desktop.Tests;

/// <summary>One script must leave the game in the same state whether it ran headless or in the window.</summary>
[Collection(SdlCollection.Name)]
public sealed class HostParityTests
{
    public static TheoryData<string> Scripts => new()
    {
        // Shorter than a frame: one whole frame in both hosts, not a shortened one in the window.
        "wait 0.01",
        "wait 1",
        // Not a whole number of frames, then input, a clock jump, and a restart the game asks for on frame 40.
        "wait 0.26\ntap 100 200\ndrag 10 10 50 90\nkey Escape\nadvance 3600\nwheel 300 400 2\nwait 0.5",
    };

    [DisplayTheory]
    [MemberData(nameof(Scripts))]
    public void A_script_leaves_the_game_in_the_same_state_headless_and_in_the_window(string script)
    {
        var headlessApp = new RecordingApp();
        var headless = new HeadlessHost(headlessApp, FakePlatform.Create());
        Run(headless, script);

        var windowApp = new RecordingApp();
        using (var window = new WindowHost(windowApp, FakePlatform.Create(), software: true))
        {
            window.FixedStep = true;
            Run(window, script);
            Assert.False(window.HasQuit, $"the window closed during the script: {string.Join(" / ", ((ListLog)window.Services.Log).Lines)}");
            Assert.Equal(headless.FramesRun, window.FramesRun);
            Assert.Equal(headless.Runtime.Loop.Time.Time, window.Runtime.Loop.Time.Time);
        }

        Assert.NotEmpty(headlessApp.Frames);
        Assert.Equal(headlessApp.Frames, windowApp.Frames);
    }

    private static void Run(IHostDriver host, string script)
    {
        var result = new ScriptRunner(host).RunText(script);
        Assert.True(result.Succeeded, result.Error);
    }

    private const int RestartFrame = 40;

    /// <summary>What the game saw in one frame; the wall clock in seconds since the fake clock's start.</summary>
    private readonly record struct FrameSeen(long Frame, double GameTime, float Delta, double WallSeconds,
        bool Pressed, bool Released, SKPoint Pointer, float Wheel, bool EscapePressed);

    private sealed class RecordingApp : IGameApp
    {
        public List<FrameSeen> Frames { get; } = new();

        public void Create(GameRuntime runtime, PlatformServices services) =>
            runtime.Loop.Add(new Recorder(runtime, services.Clock, Frames));

        public void SaveGame() { }
    }

    private sealed class Recorder(GameRuntime runtime, IClock clock, List<FrameSeen> frames) : GameObject
    {
        protected override void Update()
        {
            var time = runtime.Loop.Time;
            var input = runtime.Input;
            var wall = (clock.UtcNow - ManualClock.DefaultStart).TotalSeconds;
            frames.Add(new FrameSeen(time.FrameCount, time.Time, time.DeltaTime, wall, input.PointerPressed,
                input.PointerReleased, input.PointerPosition, input.WheelDelta, input.WasKeyPressed(Engine.Input.Key.Escape)));
            if (frames.Count == RestartFrame) runtime.RequestRestart();
        }
    }
}
