using Bluewatch.Engine.Camera;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// The headquarters camera: drag to pan and wheel or pinch to zoom through the engine's camera controller, kept over
/// the building (with a margin of street and sky), zoomed out at most to see the whole building and in at most to a
/// room filling most of the screen. It opens on the lower floors and the street.
/// </summary>
public sealed class HeadquartersCamera
{
    /// <summary>Scene pixels per world unit: the view draws at <see cref="BuildingSpace.Unit"/> pixels per building unit.</summary>
    public const float PixelsPerUnit = BuildingSpace.Unit;

    private const float SideMargin = 3f;
    private const float SkyMargin = 4.5f;
    private const float StreetMargin = 2.4f;
    private const float RoomsAcrossAtClosest = 1.25f;
    // The opening view shows the building at its drawn size: one scene pixel per logical pixel.
    private const float OpeningZoom = PixelsPerUnit;

    private readonly BuildingLayout layout;
    private bool framed;

    /// <summary>A controller for <paramref name="camera"/> over a building of <paramref name="layout"/>.</summary>
    public HeadquartersCamera(Camera2D camera, InputState input, BuildingLayout layout)
    {
        this.layout = layout;
        Controller = new CameraController(camera, input);
    }

    /// <summary>The engine controller doing the panning and zooming.</summary>
    public CameraController Controller { get; }

    /// <summary>The world rectangle (building units, y down) the view stays over.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>
    /// Fits bounds and zoom limits to a building whose roof top is at <paramref name="roofTop"/> (building units),
    /// and frames the opening view once.
    /// </summary>
    public void Fit(float roofTop)
    {
        var camera = Controller.Camera;
        var side = layout.HasSideSlots ? BuildingLayout.ColumnWidth + 2f : (layout.Kind == BuildingLayoutKind.Cruise ? 6.5f : 1.5f);
        var left = BuildingSpace.LeftEdge(layout) - side - SideMargin;
        var right = BuildingSpace.RightEdge(layout) + side + SideMargin + (layout.Kind == BuildingLayoutKind.Cruise ? 1.5f : 0f);
        var top = roofTop + SkyMargin;
        var bottom = BuildingSpace.GroundY(layout) - StreetMargin;
        Bounds = new SKRect(left, -top, right, -bottom);
        var view = camera.ViewSize;
        var fitAll = MathF.Min(view.Width / Bounds.Width, view.Height / Bounds.Height);
        Controller.MinZoom = fitAll;
        Controller.MaxZoom = MathF.Max(fitAll, view.Width / (BuildingLayout.ColumnWidth * RoomsAcrossAtClosest));
        Controller.Bounds = Bounds;
        if (!framed)
        {
            framed = true;
            camera.Zoom = Math.Clamp(OpeningZoom, Controller.MinZoom, Controller.MaxZoom);
            var buildingMid = (BuildingSpace.LeftEdge(layout) + BuildingSpace.RightEdge(layout)) / 2;
            camera.Center = new SKPoint(buildingMid, Bounds.Bottom);
        }
        Controller.Clamp();
    }

    /// <summary>Keeps the limits right when the window changes size.</summary>
    public void Refit(float roofTop)
    {
        var zoom = Controller.Camera.Zoom;
        Fit(roofTop);
        Controller.Camera.Zoom = Math.Clamp(zoom, Controller.MinZoom, Controller.MaxZoom);
        Controller.Clamp();
    }
}
