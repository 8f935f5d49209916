/*
 * Checks when the camera moves by itself on entering build or move mode. Each test starts a full
 * game on an empty stored document, places the camera or picks a room, switches mode, lets time
 * pass and then looks at the result. WhollyOnScreen is the shared yardstick: a target cut by the
 * screen edge must end up entirely visible, while a target already in full view must leave the
 * camera where it is.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.View;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.View;

public sealed class BuildModeCameraTests
{
    // Whether a slot's box, drawn where its view stands, lies wholly on screen.
    private static bool WhollyOnScreen(GameHarness game, Bluewatch.Engine.Scene.Node view)
    {
        var camera = game.Hub.mainCamera;
        var box = RoomArt.Box;
        // Two opposite corners are enough as long as the view is not rotated. Each goes from the
        // view's local space to the world and then through the camera, so scale and zoom are
        // included.
        var tl = camera.WorldToScreen(view.WorldMatrix.MapPoint(new SKPoint(box.Left, box.Top)));
        var br = camera.WorldToScreen(view.WorldMatrix.MapPoint(new SKPoint(box.Right, box.Bottom)));
        return tl.X >= 0 && tl.Y >= 0 && br.X <= camera.ViewSize.Width && br.Y <= camera.ViewSize.Height;
    }

    /// <summary>How far (in slot widths) the only target is pushed past the left edge before build mode starts.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void Build_mode_glides_until_a_target_cut_by_the_screen_edge_shows_whole(float cutWidths)
    {
        var game = new GameHarness(storedDocument: "{}");
        game.Host.Step();
        var hub = Assert.IsAssignableFrom<LayoutGameController>(game.Hub);
        var view = hub.headquartersView;
        var patrol = hub.roomsController.GetRoom(Room.PatrolLeftId)!;
        // Only the side slot at (-1, 0) suits this patrol room, so the camera has no other target
        // it could show instead.
        var slot = view.SlotViews.Single(p => p.Key.gridCoord == new GridCoord(-1, 0)).Value;
        // Put the side slot's centre at the screen's left edge, shifted out by a part of its width.
        var camera = hub.mainCamera;
        var centre = slot.WorldMatrix.MapPoint(SKPoint.Empty);
        // The box is measured in drawing units; dividing by Unit gives the width in the scene
        // units that the camera uses.
        var width = RoomArt.Box.Width / BuildingSpace.Unit;
        // Half the visible width puts the slot's centre on the left edge, and the last term shifts
        // it by part of a slot. With 0.3 the edge lies 0.2 widths left of the centre, hiding 30
        // percent; 0.5 hides half; with 3 the slot is completely outside.
        camera.Center = new SKPoint(centre.X + camera.ViewSize.Width / 2 / camera.Zoom - width * (0.5f - cutWidths), camera.Center.Y);
        // Clamping may pull the camera back towards the building, so the check below confirms that
        // the slot is still cut once the limits have been applied.
        view.Camera.Controller.Clamp();
        game.Host.Step();
        Assert.False(WhollyOnScreen(game, slot));

        hub.SwitchToBuildMode(patrol);
        // The camera glides over a number of frames, so the result can be judged only after some
        // time has passed.
        game.Host.Wait(2);
        Assert.True(WhollyOnScreen(game, slot));
    }

    [Fact]
    public void Move_mode_glides_until_the_room_in_a_cut_side_slot_shows_whole()
    {
        var game = new GameHarness(storedDocument: "{}");
        game.Host.Step();
        var hub = Assert.IsAssignableFrom<LayoutGameController>(game.Hub);
        var view = hub.headquartersView;
        var patrol = hub.roomsController.GetRoom(Room.PatrolLeftId)!;
        var side = hub.roomsController.emptySlots.Single(s => s.gridCoord == new GridCoord(-1, 0));
        Assert.True(hub.roomsController.BuildRoom(patrol, side));
        // A step lets the room's view take its place in the slot before its matrix is read.
        game.Host.Step();
        var roomView = view.RoomViews[patrol];
        var camera = hub.mainCamera;
        var centre = roomView.WorldMatrix.MapPoint(SKPoint.Empty);
        // No width term here: the screen edge runs through the room's centre, so half of it is
        // hidden.
        camera.Center = new SKPoint(centre.X + camera.ViewSize.Width / 2 / camera.Zoom, camera.Center.Y);
        view.Camera.Controller.Clamp();
        game.Host.Step();
        Assert.False(WhollyOnScreen(game, roomView));

        hub.SwitchToMoveMode(patrol);
        game.Host.Wait(2);
        Assert.True(WhollyOnScreen(game, roomView));
    }

    [Fact]
    public void Build_mode_leaves_the_camera_alone_when_a_target_already_shows_whole()
    {
        var game = new GameHarness(storedDocument: "{}");
        game.Host.Step();
        var hub = Assert.IsAssignableFrom<LayoutGameController>(game.Hub);
        var room = hub.roomsController.rooms.First(r => !r.IsFloorRoom() && hub.GetValidBuildPositions(r, true).Count > 1);
        var before = hub.mainCamera.Center;
        // Confirms the premise that a valid target is already in full view, without which a glide
        // would be correct behaviour.
        Assert.Contains(hub.headquartersView.SlotViews, p => hub.GetValidBuildPositions(room, true).Contains(p.Key.gridCoord) && WhollyOnScreen(game, p.Value));
        hub.SwitchToBuildMode(room);
        game.Host.Wait(1);
        // The comparison is exact, so even a slight drift of the camera fails the test.
        Assert.Equal(before, hub.mainCamera.Center);
    }
}
