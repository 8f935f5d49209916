/*
 * Drives a runtime the way a player would, for widget tests. A test adds an interface or a world
 * seen through a camera, then taps, drags or steps frames. Pointer changes go to the runtime's
 * input and are followed by a tick, so the dispatcher installed on that runtime can react before
 * the next change.
 */
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

/// <summary>A runtime with a dispatcher and helpers to tap and drag in logical pixels.</summary>
internal sealed class UiHarness
{
    /// <summary>
    /// The 60.0 matters: with two integers the division would give 0 and no game time would pass.
    /// </summary>
    public const double Frame = 1 / 60.0;

    public GameRuntime Runtime { get; } = new();

    public UiDispatcher Dispatcher { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so Runtime already exists when the
    /// dispatcher is installed on it.
    /// </summary>
    public UiHarness() => Dispatcher = UiDispatcher.Install(Runtime);

    public SceneRoot AddInterface() => Runtime.Loop.AddScene(new SceneRoot());

    public SceneRoot AddWorld(Camera2D camera) => Runtime.Loop.AddScene(new SceneRoot { Camera = camera });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(Frame);
    }

    public void Tap(SKPoint p) => Tap(p.X, p.Y);

    public void Tap(float x, float y)
    {
        // Press and release get a frame each, so a tap takes two frames and the two are not merged
        // into one.
        Runtime.Input.PressPointer(new SKPoint(x, y));
        Step();
        Runtime.Input.ReleasePointer(new SKPoint(x, y));
        Step();
    }

    /// <summary>Presses at the start, moves in <paramref name="steps"/> frames to the end, releases.</summary>
    public void Drag(float x1, float y1, float x2, float y2, int steps = 6)
    {
        Runtime.Input.PressPointer(new SKPoint(x1, y1));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            // Counting from 1 to steps makes the last move land on the end point: from 0 to 60 in
            // 6 steps gives 10, 20 and so on to 60. With steps 0 there is no move, just press and
            // release.
            Runtime.Input.MovePointer(new SKPoint(x1 + (x2 - x1) * i / steps, y1 + (y2 - y1) * i / steps));
            Step();
        }
        Runtime.Input.ReleasePointer(new SKPoint(x2, y2));
        Step();
    }
}
