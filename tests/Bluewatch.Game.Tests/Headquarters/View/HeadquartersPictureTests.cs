/*
 * Renders the building in build and move mode and judges the result from pixels. Each test fills
 * the building with a mix of rooms, switches mode, steps the game and draws one frame to a bitmap.
 * Points inside slots or rooms are then mapped through the view's matrix and the camera to pixel
 * positions. Colours are compared by the margin between channels instead of exact values, so
 * shading may vary as long as the tint stays clear.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.View;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.View;

/// <summary>A rendered look at the headquarters in build mode: valid slots must read as targets, the others not.</summary>
public sealed class HeadquartersPictureTests
{
    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void In_build_mode_the_valid_slots_are_tinted_red_and_the_rest_are_not(BuildingLayoutKind layout)
    {
        var game = new GameHarness(storedDocument: "{}", layout: layout);
        game.Host.Step();
        var hub = (LayoutGameController)game.Hub;
        RoomsShowcase.BuildMix(hub.roomsController, hub.roomsController.Now, hub.staffController);
        // BuildMix works on the rooms controller directly, so the hub has to fit the building to
        // the new rooms before anything is drawn.
        hub.ResizeBuilding();
        // The room must still be unbuilt and have more than one valid position. Rooms with a
        // single place, such as the patrol rooms, would not light a choice of slots.
        var room = hub.roomsController.rooms.First(r => r.state == Room.StateNotBuildId && !r.IsFloorRoom() && hub.GetValidBuildPositions(r, true).Count > 1);
        hub.SwitchToBuildMode(room);
        // The highlight has to reach the drawn views before the frame is captured.
        game.Host.Step(3);
        using var bitmap = game.Host.RenderToBitmap();
        // Leaves a picture per layout in the temp folder for inspection by eye. A later run
        // overwrites it, and no assertion reads it.
        using (var png = File.Create(Path.Combine(Path.GetTempPath(), $"bluewatch-hq-build-{layout.ToName()}.png")))
            bitmap.Encode(png, SKEncodedImageFormat.Png, 90);

        var view = hub.headquartersView;
        var lit = view.SlotViews.Where(p => p.Key.highlighted).ToList();
        // Restricted to interior slots, because other kinds of slot have a look of their own and
        // the sample point is chosen for an interior one.
        var dark = view.SlotViews.Where(p => !p.Key.highlighted && p.Key.type == BuildingLayout.InteriorSlotType).ToList();
        Assert.NotEmpty(lit);
        // A point inside the slot, left of the plus sign.
        SKColor Sample(EmptySlotView v)
        {
            var p = hub.mainCamera.WorldToScreen(v.WorldMatrix.MapPoint(new SKPoint(-90, 10)));
            return bitmap.GetPixel((int)p.X, (int)p.Y);
        }
        foreach (var (_, v) in lit)
        {
            var c = Sample(v);
            // Red must lead both other channels by more than 30: (120, 80, 80) counts as lit,
            // (100, 80, 80) does not. The unlit check below is the exact opposite, so no colour
            // can satisfy both.
            Assert.True(c.Red > c.Green + 30 && c.Red > c.Blue + 30, $"lit slot colour {c}");
        }
        foreach (var (_, v) in dark)
        {
            var c = Sample(v);
            Assert.False(c.Red > c.Green + 30 && c.Red > c.Blue + 30, $"unlit slot colour {c}");
        }
    }

    [Fact]
    public void In_move_mode_the_moving_room_is_green_and_the_rooms_it_may_swap_with_are_red()
    {
        var game = new GameHarness(storedDocument: "{}");
        game.Host.Step();
        var hub = (LayoutGameController)game.Hub;
        RoomsShowcase.BuildMix(hub.roomsController, hub.roomsController.Now, hub.staffController);
        // Picks a finished room in the four interior columns of the ground floor, leaving out side
        // places such as x = -1.
        var moving = hub.roomsController.rooms.First(r => r.state == Room.StateBuildId && !r.IsFloorRoom() && r.gridCoord.y == 0 && r.gridCoord.x >= 0 && r.gridCoord.x < 4);
        hub.SwitchToMoveMode(moving);
        game.Host.Step(3);
        using var bitmap = game.Host.RenderToBitmap();
        using (var png = File.Create(Path.Combine(Path.GetTempPath(), "bluewatch-hq-move-police.png")))
            bitmap.Encode(png, SKEncodedImageFormat.Png, 90);
        var views = hub.headquartersView.RoomViews;
        // Samples the rim of the sign because it carries the mode's colour, whereas the rest of
        // the room shows its interior.
        SKColor Ring(Room room)
        {
            // The sign circle's rim in the middle of the room.
            var p = hub.mainCamera.WorldToScreen(views[room].WorldMatrix.MapPoint(new SKPoint(-20, 0)));
            return bitmap.GetPixel((int)p.X, (int)p.Y);
        }
        var green = Ring(moving);
        Assert.True(green.Green > green.Red + 40, $"moving room {green}");
        // First throws when no other visible room is highlighted, so this line also proves that
        // there is a room to swap with.
        var other = hub.roomsController.rooms.First(r => r.highlighted && !ReferenceEquals(r, moving) && views[r].Visible);
        var red = Ring(other);
        Assert.True(red.Red > red.Green + 40, $"swap target {red}");
    }
}
