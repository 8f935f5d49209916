using Bluewatch.Engine.Camera;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The map's camera controller: drag to pan, wheel or pinch to zoom, the view kept inside the map, and a target
/// point it glides to (a pin being looked at). It only listens while the map is shown, so dragging the
/// headquarters never moves the map. The view may run past the map's edges by the screen bands the HUD covers, so
/// a pin at an edge can always be dragged out from under the HUD.
/// </summary>
public sealed class MapCamera : ISystem
{
    /// <summary>Pixels per world unit when the map opens.</summary>
    public const float DefaultZoom = 34f;

    /// <summary>Closest zoom in, in pixels per world unit.</summary>
    public const float MaxZoom = 90f;

    private readonly SceneRoot mapRoot;
    private readonly SKRect mapBounds;

    /// <summary>Makes the camera controller of a map layer, kept inside <paramref name="bounds"/>.</summary>
    public MapCamera(SceneRoot mapRoot, Camera2D camera, InputState input, SKRect bounds, SKPoint start)
    {
        this.mapRoot = mapRoot;
        mapBounds = bounds;
        Controller = new CameraController(camera, input) { Bounds = bounds, MaxZoom = MaxZoom };
        target = mapRoot.Add(new Node { Name = "CameraTarget", Position = start });
        camera.Zoom = DefaultZoom;
        camera.Center = start;
        UpdateMinZoom();
        UpdateBounds();
        Controller.Clamp();
    }

    /// <summary>Logical pixels the interface covers at each edge of the view (the HUD's bands).</summary>
    public SKRect ScreenInsets { get; set; }

    /// <summary>World areas (the live pins) the player must be able to drag clear of the HUD's bands.</summary>
    public List<SKRect> ReachableAreas { get; } = [];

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
        UpdateBounds();
        Controller.Step(deltaTime);
    }

    /// <summary>
    /// The map opened: unless every area (live pins, in world units) is already in the free part of the view, the
    /// camera jumps to show them all, zooming out as far as the map allows, or else to <paramref name="focus"/>.
    /// </summary>
    public void FrameOnOpen(IReadOnlyList<SKRect> areas, SKRect focus)
    {
        Controller.FollowTarget = null;
        if (areas.Count == 0) return;
        UpdateMinZoom();
        Controller.Clamp();
        if (MapFraming.AllInView(areas, Camera.Center, Camera.Zoom, Camera.ViewSize, ScreenInsets)) return;
        var shot = MapFraming.Fit(areas, focus, Camera.Zoom, Controller.MinZoom, Camera.ViewSize, ScreenInsets);
        Camera.Zoom = shot.Zoom;
        // Showing the map's edge beats showing what lies past it, when the pins stay clear of the HUD either way.
        var inside = InsideMap(shot.Center, shot.Zoom);
        Camera.Center = MapFraming.AllInView(areas, inside, shot.Zoom, Camera.ViewSize, ScreenInsets) ? inside : shot.Center;
        UpdateBounds();
        Controller.Clamp();
    }

    // The nearest centre whose view stays inside the map (the map's middle along a side the view is wider than).
    private SKPoint InsideMap(SKPoint center, float zoom)
    {
        var halfW = Camera.ViewSize.Width / 2f / zoom;
        var halfH = Camera.ViewSize.Height / 2f / zoom;
        var b = mapBounds;
        var x = b.Width <= 2 * halfW ? b.MidX : Math.Clamp(center.X, b.Left + halfW, b.Right - halfW);
        var y = b.Height <= 2 * halfH ? b.MidY : Math.Clamp(center.Y, b.Top + halfH, b.Bottom - halfH);
        return new SKPoint(x, y);
    }

    // The view stays on the map, but may pass its edge as far as it takes to bring a pin there clear of the
    // HUD's bands (converted to world units at the current zoom).
    private void UpdateBounds()
    {
        var zoom = Math.Max(Camera.Zoom, float.Epsilon);
        var i = ScreenInsets;
        var bounds = mapBounds;
        foreach (var a in ReachableAreas)
            bounds = SKRect.Union(bounds, new SKRect(a.Left - i.Left / zoom, a.Top - i.Top / zoom, a.Right + i.Right / zoom, a.Bottom + i.Bottom / zoom));
        Controller.Bounds = bounds;
    }

    // Zooming out stops where the whole map fills the view, whatever the window's shape.
    private void UpdateMinZoom()
    {
        var b = mapBounds;
        var size = Camera.ViewSize;
        if (b.IsEmpty || size.Width <= 0 || size.Height <= 0) return;
        Controller.MinZoom = Math.Min(MaxZoom, Math.Max(size.Width / b.Width, size.Height / b.Height));
    }

    /// <inheritdoc />
    public void Dispose() => Controller.Dispose();
}
