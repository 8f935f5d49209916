using Bluewatch.Engine.Camera;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The map's camera controller: drag to pan, wheel or pinch to zoom, the view kept inside the map, and a target
/// point it glides to (a pin being looked at). It only listens while the map is shown, so dragging the
/// headquarters never moves the map.
/// </summary>
public sealed class MapCamera : ISystem
{
    /// <summary>Pixels per world unit when the map opens.</summary>
    public const float DefaultZoom = 34f;

    /// <summary>Closest zoom in, in pixels per world unit.</summary>
    public const float MaxZoom = 90f;

    private readonly SceneRoot mapRoot;

    /// <summary>Makes the camera controller of a map layer, kept inside <paramref name="bounds"/>.</summary>
    public MapCamera(SceneRoot mapRoot, Camera2D camera, InputState input, SKRect bounds, SKPoint start)
    {
        this.mapRoot = mapRoot;
        Controller = new CameraController(camera, input) { Bounds = bounds, MaxZoom = MaxZoom };
        target = mapRoot.Add(new Node { Name = "CameraTarget", Position = start });
        camera.Zoom = DefaultZoom;
        camera.Center = start;
        UpdateMinZoom();
        Controller.Clamp();
    }

    /// <summary>The engine's pan/zoom/follow controller.</summary>
    public CameraController Controller { get; }

    /// <summary>The camera moved.</summary>
    public Camera2D Camera => Controller.Camera;

    /// <summary>The point the camera follows when told to (its first target).</summary>
    public readonly Node target;

    /// <summary>Moves the target to a map point (keeping its depth) and lets the camera glide there.</summary>
    public void MoveTargetTo(SKPoint point)
    {
        target.Position = point;
        Controller.FollowTarget = target;
    }

    /// <inheritdoc />
    public void Step(float deltaTime)
    {
        if (!mapRoot.ActiveInHierarchy) return;
        UpdateMinZoom();
        Controller.Step(deltaTime);
    }

    // Zooming out stops where the whole map fills the view, whatever the window's shape.
    private void UpdateMinZoom()
    {
        var b = Controller.Bounds;
        var size = Camera.ViewSize;
        if (b.IsEmpty || size.Width <= 0 || size.Height <= 0) return;
        Controller.MinZoom = Math.Min(MaxZoom, Math.Max(size.Width / b.Width, size.Height / b.Height));
    }

    /// <inheritdoc />
    public void Dispose() => Controller.Dispose();
}
