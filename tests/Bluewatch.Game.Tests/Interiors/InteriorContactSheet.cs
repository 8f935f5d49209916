using Bluewatch.Game.Tests.Content;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Interiors;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Testing;
using SkiaSharp;

namespace Bluewatch.Game.Tests.Interiors;

/// <summary>
/// Lays every room of a layout out as a sheet of framed interiors with their names and a few staff each, and renders
/// it with the engine's raster path, so the art can be looked at in one picture.
/// </summary>
public static class InteriorContactSheet
{
    /// <summary>Room box size in scene pixels, as on the building.</summary>
    public static readonly SKSize RoomSize = new(349.2f, 118.8f);

    private const int Columns = 4;
    private const float Gap = 18f;
    private const float LabelHeight = 34f;
    private const float Frame = 7f;
    // The wall openings are drawn from a seeded looks generator, so a sheet repeats.
    private const int LooksSeed = 1;

    /// <summary>Renders the sheet of a layout; <paramref name="zoom"/> 1 shows rooms as on a zoomed-in building.</summary>
    public static SKImage Render(BuildingLayoutKind kind, float zoom = 1f, SKPoint? cameraOffset = null, int skip = 0, int take = int.MaxValue, SKSize? roomSize = null)
    {
        var size = roomSize ?? RoomSize;
        var content = TestContent.Layout(kind);
        var staff = ProgressionContentLoader.Load(TestContent.Files, kind, content).Staffs.Select(s => new Staff(s)).ToList();
        var rooms = content.Rooms.Where(r => r.type != RoomType.AddsExtraFloor).Skip(skip).Take(take).ToList();
        var columns = Math.Min(Columns, rooms.Count);
        var rows = (rooms.Count + columns - 1) / columns;
        var cell = new SKSize(size.Width + 2 * Frame + Gap, size.Height + 2 * Frame + LabelHeight + Gap);
        var sheet = new SKSize(columns * cell.Width + Gap, rows * cell.Height + Gap);

        var runtime = new GameRuntime();
        var pixels = new SKSizeI((int)(sheet.Width * zoom), (int)(sheet.Height * zoom));
        runtime.Viewport.Resize(pixels.Width, pixels.Height);
        var camera = new Camera2D { Center = new SKPoint(sheet.Width / 2f, sheet.Height / 2f), Zoom = runtime.Viewport.LogicalSize.Width / sheet.Width };
        var world = runtime.Loop.AddScene(new SceneRoot { Camera = camera });
        world.Add(new Bluewatch.Engine.Art.Sprite(sheet, TestKit.Shared.Accent.Navy));
        var kit = TestKit.Shared;
        var looks = new GameRandom(LooksSeed);
        var views = new List<RoomInteriorView>();
        using var textures = new SurfaceTextures();
        for (var i = 0; i < rooms.Count; i++)
        {
            var at = new SKPoint(Gap + (i % columns) * cell.Width, Gap + (i / columns) * cell.Height);
            var frame = new SKSize(size.Width + 2 * Frame, size.Height + 2 * Frame);
            world.Add(new Bluewatch.Engine.Art.Sprite(frame, new SKColor(0xDC, 0xE6, 0xF2), 6) { Position = at, OutlineColor = StateColors.Darker(new SKColor(0xDC, 0xE6, 0xF2)), OutlineWidth = 3 });
            var view = world.Add(RoomInteriorView.Create(rooms[i], size.Width, size.Height, kit.Icons, textures));
            view.Position = new SKPoint(at.X + Frame + size.Width / 2f, at.Y + Frame + size.Height / 2f);
            var count = i % 4;
            view.SetStaff(staff.Skip(i * 3 % Math.Max(1, staff.Count - 3)).Take(count).ToList());
            view.OnRepositioned(new GridCoord(i % columns, i / columns), columns, looks);
            view.SetLevel(2);
            views.Add(view);
            var label = world.Add(kit.Label($"{rooms[i].name}  ·  {rooms[i].type}  ·  {view.Props.Key}", new SKRect(at.X, at.Y + frame.Height + 2, at.X + frame.Width, at.Y + frame.Height + LabelHeight), 18, SKColors.White));
            label.Name = "label";
        }
        runtime.Tick(1 / 60.0);
        // The interiors look from the offset camera; the sheet itself stays framed.
        var look = new Camera2D { Center = camera.Center + (cameraOffset ?? SKPoint.Empty) };
        foreach (var v in views) v.UpdateParallax(look);
        return runtime.RenderToImage();
    }

    /// <summary>Writes an image as a PNG file.</summary>
    public static void Save(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
