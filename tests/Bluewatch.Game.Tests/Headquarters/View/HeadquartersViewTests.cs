/*
 * Exercises the headquarters view through a running game: taps, drags and wheel turns go in
 * through the host, and the outcome is read from the rooms controller, the slot and room views and
 * the camera. Running supplies a started game on an empty stored document, and ScreenOf turns a
 * view's place into the screen point to tap. Many changes to the rooms reach the views only on a
 * later step, so tests step the game between an action and the check on its picture.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.View;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.View;

public sealed class HeadquartersViewTests
{
    /// <summary>
    /// The first step runs before the hub is read, and the cast check fails early if the game
    /// started with another kind of hub.
    /// </summary>
    private static (GameHarness game, LayoutGameController hub, HeadquartersView view) Running(BuildingLayoutKind layout = BuildingLayoutKind.Police)
    {
        var game = new GameHarness(storedDocument: "{}", layout: layout);
        game.Host.Step();
        var hub = Assert.IsAssignableFrom<LayoutGameController>(game.Hub);
        return (game, hub, hub.headquartersView);
    }

    // Where a node's local point is drawn on screen: through the view's scale and the camera.
    private static SKPoint ScreenOf(GameHarness game, Bluewatch.Engine.Scene.Node node, SKPoint local = default) =>
        game.Hub.mainCamera.WorldToScreen(node.WorldMatrix.MapPoint(local));

    [Theory]
    [InlineData(BuildingLayoutKind.Police, typeof(PoliceGameController), 4, 7)]
    [InlineData(BuildingLayoutKind.Fire, typeof(FireGameController), 4, 7)]
    [InlineData(BuildingLayoutKind.Cruise, typeof(CruiseGameController), 5, 6)]
    public void Each_layout_runs_its_hub_variant_with_a_placeholder_view_in_every_free_slot(BuildingLayoutKind layout, Type hubType, int across, int slots)
    {
        var (_, hub, view) = Running(layout);
        // IsType demands the exact class, so a hub derived from the expected one would fail.
        Assert.IsType(hubType, hub);
        Assert.Equal(across, hub.GetNumHorizontalSlots());
        // The slot count is higher than the number of columns because places outside the interior,
        // such as (-1, 0) in the police layout, are counted as well.
        Assert.Equal(slots, hub.GetAvailableSlotPositions().Count);
        Assert.Equal(slots, view.SlotViews.Count);
        Assert.All(view.SlotViews, pair => Assert.Equal(BuildingSpace.ToScene(pair.Key.position), pair.Value.Position));
        // Room views exist from the start for all rooms except floors, but stay inactive until the
        // room is built.
        Assert.Equal(hub.roomsController.rooms.Count(r => !r.IsFloorRoom()), view.RoomViews.Count);
        Assert.All(view.RoomViews.Values, v => Assert.False(v.Active));
    }

    [Fact]
    public void A_tap_on_a_highlighted_placeholder_where_it_is_drawn_builds_there_and_the_room_shows_in_its_place()
    {
        var (game, hub, view) = Running();
        var room = hub.roomsController.rooms.First(r => !r.IsFloorRoom() && hub.GetValidBuildPositions(r, true).Count > 1);
        // The price is added to the wallet first, so the build cannot be refused for lack of
        // coins.
        hub.walletController.Add(Currency.CoinsId, room.buildPrice);
        hub.SwitchToBuildMode(room);
        var target = view.SlotViews.Last(p => p.Key.highlighted);
        // The point is taken before the tap, because building removes the placeholder view. It is
        // also what the room's view is compared with at the end.
        var at = ScreenOf(game, target.Value);
        game.Host.Tap(at.X, at.Y);
        Assert.Equal(Room.StateBuildingId, room.state);
        Assert.Equal(target.Key.gridCoord, room.gridCoord);
        Assert.False(view.SlotViews.ContainsKey(target.Key));
        // The placeholder is gone as soon as the tap is handled, but the room's view is checked
        // only after a step has updated it.
        game.Host.Step();
        var roomView = view.RoomViews[room];
        Assert.True(roomView.Active);
        Assert.Equal(at, ScreenOf(game, roomView));
    }

    [Fact]
    public void Build_mode_lights_exactly_the_free_valid_slots_and_leaving_it_clears_them()
    {
        var (_, hub, view) = Running();
        var patrol = hub.roomsController.GetRoom(Room.PatrolLeftId)!;
        hub.SwitchToBuildMode(patrol);
        var lit = view.SlotViews.Keys.Where(s => s.highlighted).Select(s => s.gridCoord).ToList();
        // Comparing the whole list shows both that (-1, 0) is lit and that no other slot is.
        Assert.Equal([new GridCoord(-1, 0)], lit);
        hub.SwitchToDefaultMode(false);
        Assert.DoesNotContain(view.SlotViews.Keys, s => s.highlighted);
    }

    [Fact]
    public void Adding_a_floor_raises_the_roof_and_gives_the_new_floor_placeholder_views()
    {
        var (game, hub, view) = Running();
        var roofBefore = view.Shell.RoofTop;
        var floor = hub.roomsController.rooms.First(r => r.IsFloorRoom());
        hub.AddFloor(floor);
        game.Host.Step();
        // The building starts with one floor, so one added floor makes two.
        Assert.Equal(2, view.Shell.Outline.floors);
        // RoofTop grows with the height of the building.
        Assert.True(view.Shell.RoofTop > roofBefore);
        Assert.Equal(hub.GetAvailableSlotPositions().Count, view.SlotViews.Count);
        // The new floor is row 1, and each of its four interior columns must have a placeholder.
        Assert.All(Enumerable.Range(0, 4), x => Assert.Contains(view.SlotViews.Keys, s => s.gridCoord == new GridCoord(x, 1)));
        Assert.All(view.SlotViews, pair => Assert.Equal(BuildingSpace.ToScene(pair.Key.position), pair.Value.Position));
    }

    [Fact]
    public void Moving_a_room_moves_its_view_to_the_other_slot()
    {
        var (game, hub, view) = Running();
        var rooms = hub.roomsController;
        var room = rooms.rooms.First(r => !r.IsFloorRoom() && rooms.GetValidBuildPositions(r, true).Count > 1);
        var first = rooms.GetValidBuildPositions(room, true)[0];
        rooms.BuildRoom(room, rooms.GetEmptyRoom(first.x, first.y)!);
        // Completes construction at once, so the move starts from a finished room.
        room.FinishNow();
        hub.SwitchToMoveMode(room);
        var target = view.SlotViews.Keys.First(s => s.highlighted);
        // The coordinate is stored before the tap because the move changes the slot object itself.
        var targetCoord = target.gridCoord;
        var at = ScreenOf(game, view.SlotViews[target]);
        game.Host.Tap(at.X, at.Y);
        game.Host.Step();
        Assert.Equal(targetCoord, room.gridCoord);
        Assert.Equal(at, ScreenOf(game, view.RoomViews[room]));
        // The room and the empty slot trade places: the same slot object now carries the
        // coordinate that the room left.
        Assert.Equal(first, target.gridCoord);
    }

    [Fact]
    public void Dragging_pans_the_camera_and_it_stays_over_the_building()
    {
        var (game, hub, view) = Running();
        var camera = hub.mainCamera;
        var zoom = camera.Zoom;
        var before = camera.Center;
        game.Host.Drag(900, 500, 1300, 500);
        game.Host.Step();
        // Dragging 400 pixels to the right pulls the scene along, so the camera's centre moves
        // left.
        Assert.True(camera.Center.X < before.X);
        // Two drags of 1700 pixels push well past the left limit, so the check below tests the
        // clamp and not just the panning. The 0.01 allows for float rounding.
        game.Host.Drag(200, 500, 1900, 500);
        game.Host.Drag(200, 500, 1900, 500);
        game.Host.Step();
        var visible = camera.VisibleWorldRect;
        Assert.True(visible.Left >= view.Camera.Bounds.Left - 0.01f);
        Assert.Equal(zoom, camera.Zoom);
    }

    [Theory]
    [InlineData(-40f)]
    [InlineData(40f)]
    public void Zoom_stays_between_seeing_the_whole_building_and_one_room(float wheel)
    {
        var (game, hub, view) = Running();
        // Forty notches either way are meant to run into a zoom limit instead of stopping
        // somewhere between.
        game.Host.Wheel(960, 540, wheel);
        game.Host.Step();
        var camera = hub.mainCamera;
        Assert.InRange(camera.Zoom, view.Camera.Controller.MinZoom, view.Camera.Controller.MaxZoom);
        if (wheel < 0)
        {
            var visible = camera.VisibleWorldRect;
            // Building and screen differ in proportions, so at the widest zoom it is enough that
            // one of the two axes fits completely.
            Assert.True(visible.Width >= view.Camera.Bounds.Width - 0.01f || visible.Height >= view.Camera.Bounds.Height - 0.01f);
        }
        else Assert.True(camera.ViewSize.Width / camera.Zoom < 2 * BuildingLayout.ColumnWidth);
    }

    [Fact]
    public void Built_rooms_show_their_interior_and_overlay_and_the_roof_pad_its_own_look()
    {
        var (game, hub, view) = Running();
        RoomsShowcase.BuildEverySlot(hub.roomsController, hub.staffController);
        // The rooms were built on the controller directly, so the building is resized before the
        // views are examined.
        hub.ResizeBuilding();
        game.Host.Step(2);
        var shown = view.RoomViews.Values.Where(v => v.Active).ToList();
        Assert.Equal(hub.roomsController.rooms.Count(r => r.state > 0 && !r.IsFloorRoom()), shown.Count);
        // Roof places are left out here because they are drawn without an interior, which the next
        // check confirms.
        Assert.All(shown.Where(v => v.Kind != SlotKind.Roof), v => Assert.True(v.HasInterior));
        Assert.Contains(shown, v => v.Kind == SlotKind.Roof && !v.HasInterior);
        Assert.Contains(shown, v => v.Kind == SlotKind.Bay);
        // With every slot taken, no placeholder view may remain.
        Assert.Empty(view.SlotViews);
    }

    [Fact]
    public void A_tapped_slot_squashes_briefly_and_settles()
    {
        var (game, _, view) = Running();
        var (slot, slotView) = view.SlotViews.First(p => p.Key.type == BuildingLayout.InteriorSlotType);
        var at = ScreenOf(game, slotView);
        game.Host.Tap(at.X, at.Y);
        // Two steps after the tap the squash is still under way; the thirty below give it time to
        // return to scale 1.
        game.Host.Step(2);
        Assert.NotEqual(new SKPoint(1, 1), slotView.Scale);
        game.Host.Step(30);
        Assert.Equal(new SKPoint(1, 1), slotView.Scale);
        // The squash may change only the scale, so the view must still stand exactly on its slot.
        Assert.Equal(BuildingSpace.ToScene(slot.position), slotView.Position);
    }

    [Fact]
    public void Build_mode_with_every_target_out_of_view_glides_the_camera_to_one()
    {
        var (game, hub, view) = Running();
        var camera = hub.mainCamera;
        // Look at the far left of the street, away from the right bay.
        camera.Zoom = view.Camera.Controller.MaxZoom;
        camera.Center = new SKPoint(view.Camera.Bounds.Left, view.Camera.Bounds.Bottom);
        game.Host.Step();
        var right = hub.roomsController.GetRoom(Room.PatrolRightId)!;
        hub.SwitchToBuildMode(right);
        game.Host.Step(240);
        // Single also asserts that the right patrol room has just one place to go, so the glide
        // has only one possible destination.
        var target = view.SlotViews.Single(p => p.Key.highlighted).Value;
        var at = camera.WorldToScreen(target.WorldMatrix.MapPoint(SKPoint.Empty));
        // Only the slot's centre has to be on screen here, not its whole box.
        Assert.InRange(at.X, 0, camera.ViewSize.Width);
        Assert.InRange(at.Y, 0, camera.ViewSize.Height);
    }
}
