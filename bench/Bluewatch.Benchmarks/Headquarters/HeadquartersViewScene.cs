using Bluewatch.Game;
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;
using SkiaSharp;

namespace Bluewatch.Benchmarks.Headquarters;

/// <summary>
/// The whole game headless with the police headquarters fully built: every floor and slot with a room at its
/// highest level, staff in the rooms (shown inside them), the status overlays live, zoomed out so the whole
/// building is on screen. Frames tick the real loop and draw to a 1920x1080 raster surface.
/// </summary>
public sealed class HeadquartersViewScene : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;
    private readonly BluewatchApp app;
    private readonly SKSurface surface = SKSurface.Create(Bluewatch.Engine.Art.RasterFormat.Info(Width, Height));

    /// <summary>Builds the game and the full building.</summary>
    public HeadquartersViewScene(BuildingLayoutKind layout = BuildingLayoutKind.Police)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(GameController.SaveGameKey, "{}");
        store.Flush();
        var services = FakePlatform.Create(preferences: store);
        app = new BluewatchApp(layout);
        Host = new HeadlessHost(app, services, Width, Height) { WallClockFollowsFrames = true };
        Host.Step();
        Hub = (LayoutGameController)app.GameController!;
        RoomsShowcase.BuildEverySlot(Hub.roomsController, Hub.staffController);
        Hub.ResizeBuilding();
        Hub.mainCamera.Zoom = Hub.headquartersView.Camera.Controller.MinZoom;
        Host.Step(3);
    }

    /// <summary>The headless host.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The hub of the building.</summary>
    public LayoutGameController Hub { get; }

    /// <summary>Staff figures shown inside rooms.</summary>
    public int StaffShown => Hub.headquartersView.RoomViews.Values.Sum(v => v.Interior?.StaffFigures.Count ?? 0);

    /// <summary>Rooms shown.</summary>
    public int RoomsShown => Hub.headquartersView.RoomViews.Values.Count(v => v.Active);

    /// <summary>One frame of game logic and scene work (no drawing).</summary>
    public void Tick() => Host.Step();

    /// <summary>Draws the current frame to the raster surface.</summary>
    public void Draw()
    {
        Host.Runtime.Render(surface.Canvas);
        surface.Flush();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        surface.Dispose();
        app.Dispose();
    }
}
