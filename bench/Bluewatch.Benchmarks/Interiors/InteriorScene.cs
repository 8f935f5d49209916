using Bluewatch.Engine.Core;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Interiors;
using Bluewatch.Game.Staffing;
using SkiaSharp;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Benchmarks.Interiors;

/// <summary>
/// Forty police room interiors stacked as a building of four columns and ten floors, one staff member in each, drawn
/// by the engine's raster path at 1920x1080 with the camera panning slowly so the boxes open and close every frame.
/// </summary>
public sealed class InteriorScene : IDisposable
{
    /// <summary>Interiors in the scene.</summary>
    public const int RoomCount = 40;

    private const int Columns = 4;
    private const float ColumnWidth = 360f;
    private const float FloorHeight = 139.2f;
    private const float RoomWidth = 349.2f;
    private const float RoomHeight = 118.8f;
    // Wall openings come from a seeded looks generator, so every run draws the same rooms.
    private const int LooksSeed = 1;
    private readonly GameRuntime runtime = new();
    private readonly SKSurface surface = SKSurface.Create(Bluewatch.Engine.Art.RasterFormat.Info(1920, 1080));
    private readonly Camera2D camera;
    // Loaded once per process, as the game keeps its fonts and icons across restarts; each scene makes its own
    // wall and floor pictures, as each headquarters view does.
    private static readonly Lazy<UiKit> Kit = new(() => UiKit.Load(ContentRoot.FindAssetFiles()));

    private readonly SurfaceTextures textures = new();
    private readonly List<RoomInteriorView> views = [];
    private readonly SKPoint centre;
    private int frame;

    /// <summary>Builds the scene; <paramref name="zoom"/> below 1 shows the whole building, above 1 a few rooms.</summary>
    public InteriorScene(float zoom)
    {
        var root = FindContentRoot();
        var content = ContentLoader.Load(root, BuildingLayoutKind.Police);
        var roster = ProgressionContentLoader.Load(root, BuildingLayoutKind.Police, content).Staffs.Select(s => new Staff(s)).ToList();
        var rooms = content.Rooms.Where(r => r.type != RoomType.AddsExtraFloor).ToList();
        var rows = RoomCount / Columns;
        centre = new SKPoint(Columns * ColumnWidth / 2f, rows * FloorHeight / 2f);
        camera = new Camera2D { Center = centre, Zoom = zoom };
        var world = runtime.Loop.AddScene(new SceneRoot { Camera = camera });
        var icons = Kit.Value.Icons;
        var looks = new GameRandom(LooksSeed);
        for (var i = 0; i < RoomCount; i++)
        {
            var view = world.Add(RoomInteriorView.Create(rooms[i % rooms.Count], RoomWidth, RoomHeight, icons, textures));
            view.Position = new SKPoint((i % Columns + 0.5f) * ColumnWidth, (i / Columns + 0.5f) * FloorHeight);
            view.OnRepositioned(new GridCoord(i % Columns, i / Columns), Columns, looks);
            view.SetStaff([roster[i % roster.Count]]);
            views.Add(view);
        }
    }

    /// <summary>Staff figures shown.</summary>
    public int StaffCount => views.Sum(v => v.StaffFigures.Count);

    /// <summary>One frame: the camera moves, every interior follows it, the loop ticks (staff idle) and the frame is drawn.</summary>
    public void Frame()
    {
        frame++;
        var t = frame / 60f;
        camera.Center = new SKPoint(centre.X + MathF.Sin(t * 0.7f) * 500f, centre.Y + MathF.Cos(t * 0.5f) * 300f);
        for (var i = 0; i < views.Count; i++) views[i].UpdateParallax(camera);
        runtime.Tick(1 / 60.0);
        runtime.Render(surface.Canvas);
        surface.Canvas.Flush();
    }

    /// <summary>The camera's zoom.</summary>
    public float Zoom
    {
        get => camera.Zoom;
        set => camera.Zoom = value;
    }

    /// <summary>Only the per-frame interior work (no drawing).</summary>
    public void Follow()
    {
        frame++;
        camera.Center = new SKPoint(centre.X + MathF.Sin(frame / 60f) * 500f, centre.Y);
        for (var i = 0; i < views.Count; i++) views[i].UpdateParallax(camera);
    }

    private static FolderFiles FindContentRoot() => new(ContentRoot.Find());

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var v in views) v.Dispose();
        surface.Dispose();
        textures.Dispose();
    }
}
