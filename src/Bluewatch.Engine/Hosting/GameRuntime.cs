using Bluewatch.Engine.Art;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Hosting;

/// <summary>
/// One running game as a host sees it: the frame loop, this frame's input, the viewport and drawing.
/// The desktop host and the headless host both drive it: fill <see cref="Input"/>, call <see cref="Tick"/>, then <see cref="Render"/>.
/// </summary>
public sealed class GameRuntime
{
    /// <summary>The frame loop with every object, scene, routine and system.</summary>
    public FrameLoop Loop { get; } = new();

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>Window size and design scaling.</summary>
    public Viewport Viewport { get; } = new();

    /// <summary>Colour the frame is cleared with before the layers draw.</summary>
    public SKColor ClearColor { get; set; } = new(0x1B, 0x2A, 0x4A);

    /// <summary>Set by the game to ask the host to close the game.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Set by the game to ask the host to tear the game down and create it again after this frame.</summary>
    public bool RestartRequested { get; private set; }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks the host to tear the game down and create it again after this frame.</summary>
    public void RequestRestart() => RestartRequested = true;

    /// <summary>Host: clears the restart request once honoured.</summary>
    public void ClearRestartRequest() => RestartRequested = false;

    /// <summary>Runs one frame: cameras learn the view size, then the loop ticks, then one-frame input flags clear.</summary>
    public void Tick(double seconds)
    {
        var size = Viewport.LogicalSize;
        var scenes = Loop.Scenes;
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i] is SceneRoot { Camera: { } cam }) cam.ViewSize = size;
        Loop.Tick(seconds);
        Input.EndFrame();
    }

    /// <summary>Draws every layer onto a canvas of <see cref="Viewport.PixelSize"/> device pixels.</summary>
    public void Render(SKCanvas canvas)
    {
        canvas.Clear(ClearColor);
        canvas.Save();
        canvas.Scale(Viewport.Scale);
        var scenes = Loop.Scenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i];
            canvas.Save();
            if (scene is SceneRoot root)
            {
                var m = root.ViewMatrix;
                canvas.Concat(in m);
            }
            scene.DrawTree(canvas, 1f);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>Renders one frame to a new raster image of the viewport's pixel size.</summary>
    public SKImage RenderToImage()
    {
        var size = Viewport.PixelSize;
        using var surface = SKSurface.Create(RasterFormat.Info(size.Width, size.Height));
        Render(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Tears the whole game down; the loop is empty afterwards and can be filled again.</summary>
    public void TearDown()
    {
        Loop.Clear();
        QuitRequested = false;
    }
}
