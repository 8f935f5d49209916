/*
 * Exercises the placing and moving of rooms on the headquarters grid through RoomsController. A
 * free slot holds an EmptySlotRoom placeholder; building removes it, moving swaps it with the
 * room, and a new floor adds a row of them and lifts the roof row. Build and move mode change
 * nothing but highlights, which tell the player the legal targets. HeadquartersWorld supplies the
 * surroundings, such as the clock, and counts saves, sounds and updates, so the tests can also
 * check side effects.
 */
using System.Numerics;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Tests.Headquarters.Support;
using Xunit;
using static Bluewatch.Game.Tests.Headquarters.Support.TestRooms;

namespace Bluewatch.Game.Tests.Headquarters;

public sealed class RoomGridTests
{
    private readonly HeadquartersWorld world = new();

    private static GridCoord C(int x, int y) => new(x, y);

    /// <summary>
    /// Covers the police slot types: 15 and 1 go in the interior, 12 and 30 on the left side, 13 on
    /// the right, 6 and 32 on the roof. Floor 41 depends on floor 40.
    /// </summary>
    private RoomsController Police() =>
        world.Rooms(BuildingLayoutKind.Police, [Def(15), Def(12), Def(30), Def(13), Def(6), Def(32), Def(1), Floor(40), Floor(41, deps: [40])]);

    /// <summary>
    /// GetEmptyRoom gives null once a room occupies the cell, so use this only for cells that are
    /// still free.
    /// </summary>
    private static EmptySlotRoom Slot(RoomsController rooms, int x, int y) => rooms.GetEmptyRoom(x, y)!;

    [Fact]
    public void A_new_police_game_has_a_placeholder_in_every_slot_with_its_kind()
    {
        var rooms = Police();
        Assert.Equal([C(-1, 0), C(4, 0), C(2, 1), C(0, 0), C(1, 0), C(2, 0), C(3, 0)], rooms.emptySlots.Select(e => e.gridCoord));
        // The types follow the slot order above: two sides and the roof are 1, the four interior
        // cells 0.
        Assert.Equal([1, 1, 1, 0, 0, 0, 0], rooms.emptySlots.Select(e => e.type));
        Assert.Equal(new Vector3(5.77f, -5.93f, 0).X, Slot(rooms, 2, 1).position.X, 4);
    }

    [Fact]
    public void Building_into_a_slot_starts_construction_and_removes_the_placeholder()
    {
        var rooms = Police();
        var room = rooms.GetRoom(15)!;
        Assert.True(rooms.BuildRoom(room, Slot(rooms, 1, 0)));
        Assert.Equal((Room.StateBuildingId, 0, C(1, 0)), (room.state, room.level, room.gridCoord));
        // The construction timer runs from this start time, so it has to be the time of the build.
        Assert.Equal(HeadquartersWorld.Start, room.stateStartTime);
        Assert.True(room.active);
        Assert.Null(rooms.GetEmptyRoom(1, 0));
        Assert.Equal([15], world.RoomBuilds);
        Assert.Equal(1, world.BuildStarts);
        Assert.Equal(1, world.BuildingsAmountUpdates);
        Assert.Equal(0, world.Saves); // the caller saves
        Assert.False(rooms.BuildRoom(room, Slot(rooms, 2, 0))); // already built
    }

    [Fact]
    public void Build_mode_highlights_only_free_valid_placeholders()
    {
        var rooms = Police();
        rooms.SwitchToBuildMode(rooms.GetRoom(15)!);
        Assert.Equal([C(0, 0), C(1, 0), C(2, 0), C(3, 0)], rooms.emptySlots.Where(e => e.highlighted).Select(e => e.gridCoord));
        Assert.All(rooms.emptySlots.Where(e => e.highlighted), e => Assert.Equal(HighlightColor.Red, e.highlightColor));

        // Switching straight from one room to another must drop the earlier highlights; the
        // interior cells lit for room 15 are gone.
        rooms.SwitchToBuildMode(rooms.GetRoom(12)!);
        Assert.Equal([C(-1, 0)], rooms.emptySlots.Where(e => e.highlighted).Select(e => e.gridCoord));

        // The left side slot taken by the scooter garage: nothing to highlight for the patrol garage.
        rooms.BuildRoom(rooms.GetRoom(30)!, Slot(rooms, -1, 0));
        // Rooms 12 and 30 share the left side slot as their single valid place, so building one
        // leaves the other without a target.
        rooms.SwitchToBuildMode(rooms.GetRoom(12)!);
        Assert.DoesNotContain(rooms.emptySlots, e => e.highlighted);

        rooms.SwitchToDefaultMode();
        Assert.DoesNotContain(rooms.emptySlots, e => e.highlighted);
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police, 6, 2, 1)]
    [InlineData(BuildingLayoutKind.Police, 32, 2, 1)]
    [InlineData(BuildingLayoutKind.Fire, 6, 2, 1)]
    [InlineData(BuildingLayoutKind.Cruise, 6, 4, 1)] // the ship's own roof slot
    public void The_roof_room_can_be_placed_on_every_building(BuildingLayoutKind kind, int id, int x, int y)
    {
        var rooms = world.Rooms(kind, [Def(id), Def(1)]);
        rooms.SwitchToBuildMode(rooms.GetRoom(id)!);
        Assert.Equal([C(x, y)], rooms.emptySlots.Where(e => e.highlighted).Select(e => e.gridCoord));
        Assert.True(rooms.BuildRoom(rooms.GetRoom(id)!, Slot(rooms, x, y)));
    }

    /// <summary>
    /// A target is either a free valid placeholder or a room that could trade places. Reception and
    /// range are both interior rooms and can swap; patrol is bound to the left side, so it is no
    /// target for reception.
    /// </summary>
    [Fact]
    public void Move_mode_shows_the_moving_room_green_and_other_targets_red()
    {
        var rooms = Police();
        var reception = rooms.GetRoom(15)!;
        var range = rooms.GetRoom(1)!;
        var patrol = rooms.GetRoom(12)!;
        rooms.BuildRoom(reception, Slot(rooms, 0, 0));
        rooms.BuildRoom(range, Slot(rooms, 1, 0));
        rooms.BuildRoom(patrol, Slot(rooms, -1, 0));

        rooms.SwitchToMoveMode(reception);
        Assert.Equal(HighlightColor.Green, reception.highlightColor);
        Assert.True(range.highlighted);
        Assert.Equal(HighlightColor.Red, range.highlightColor);
        Assert.False(patrol.highlighted);
        Assert.Equal([C(2, 0), C(3, 0)], rooms.emptySlots.Where(e => e.highlighted).Select(e => e.gridCoord));

        rooms.SwitchToMoveMode(patrol); // a side room can only swap within its own slot
        Assert.True(patrol.highlighted);
        Assert.False(reception.highlighted);
        Assert.DoesNotContain(rooms.emptySlots, e => e.highlighted);
    }

    [Fact]
    public void Moving_swaps_with_a_placeholder_or_another_room()
    {
        var rooms = Police();
        var reception = rooms.GetRoom(15)!;
        var range = rooms.GetRoom(1)!;
        rooms.BuildRoom(reception, Slot(rooms, 0, 0));
        rooms.BuildRoom(range, Slot(rooms, 1, 0));
        var moved = 0;
        // Counts the event raised for the moved room; the two real moves below must give 2.
        reception.Repositioned += _ => moved++;

        // Keeps the placeholder object itself, because the move carries it along: reception goes
        // from x = 0 to 3 and this same placeholder goes to 0.
        var free = Slot(rooms, 3, 0);
        rooms.MoveRoom(reception, free);
        Assert.Equal(C(3, 0), reception.gridCoord);
        Assert.Equal(C(0, 0), free.gridCoord);
        // The world position has to change together with the grid cell, otherwise the slot would
        // be drawn and tapped at its old place.
        Assert.Equal(rooms.GetSlotPosition(C(0, 0)), free.position);

        // Reception is at x = 3 and range at 1, so after the swap they are at 1 and 3.
        rooms.MoveRoom(reception, range);
        Assert.Equal((C(1, 0), C(3, 0)), (reception.gridCoord, range.gridCoord));
        Assert.Equal(2, moved);

        rooms.MoveRoom(reception, reception); // onto itself: nothing moves
        Assert.Equal(C(1, 0), reception.gridCoord);
    }

    [Fact]
    public void Adding_the_second_floor_lifts_the_roof_row_and_fills_the_new_floor()
    {
        var rooms = Police();
        var helipad = rooms.GetRoom(6)!;
        rooms.BuildRoom(helipad, Slot(rooms, 2, 1));
        rooms.BuildRoom(rooms.GetRoom(12)!, Slot(rooms, -1, 0));
        var floor = rooms.GetRoom(40)!;

        Assert.True(rooms.BuildFloorRoom(floor));
        Assert.Equal(2, rooms.GetNumFloorsUnlocked());
        // The roof row is at y = number of floors, so going from one floor to two lifts the
        // helipad from y = 1 to 2.
        Assert.Equal(C(2, 2), helipad.gridCoord);
        Assert.Equal(rooms.GetSlotPosition(C(2, 2)), helipad.position);
        Assert.Equal(C(-1, 0), rooms.GetRoom(12)!.gridCoord); // side slots stay
        // The new row covers x = 0 to 3, including (2, 1), the cell the helipad has just left.
        foreach (var x in Enumerable.Range(0, 4)) Assert.NotNull(rooms.GetEmptyRoom(x, 1));
        // A floor room enlarges the building instead of taking a cell, so it has no coordinate and
        // stays at the zero position.
        Assert.True(floor.gridCoord.IsUnassigned);
        Assert.Equal(Vector3.Zero, floor.position);
        // A floor is finished at once: it goes straight to the built state at level 0, with no
        // construction time.
        Assert.Equal((Room.StateBuildId, 0), (floor.state, floor.level));
        Assert.Equal(1, world.SuccessSounds);
        Assert.Contains(40, world.RoomBuilds);
        Assert.False(rooms.BuildFloorRoom(floor)); // only once
    }

    [Fact]
    public void An_empty_roof_placeholder_moves_up_with_its_kind()
    {
        var rooms = Police();
        // Holding the object shows that the roof placeholder is moved and keeps its kind. The
        // lookup of (2, 1) further down then finds a different, interior one.
        var roof = Slot(rooms, 2, 1);
        rooms.BuildFloorRoom(rooms.GetRoom(40)!);
        Assert.Equal(C(2, 2), roof.gridCoord);
        Assert.Equal(1, roof.type);
        Assert.Equal(0, Slot(rooms, 2, 1).type); // the new floor's slot is an interior one
        // Two side slots, one roof slot and two floors of four cells make 2 + 1 + 8 = 11.
        Assert.Equal(11, rooms.emptySlots.Count);
    }

    [Fact]
    public void A_floor_room_never_builds_into_a_slot()
    {
        var rooms = Police();
        Assert.False(rooms.BuildRoom(rooms.GetRoom(40)!, Slot(rooms, 0, 0)));
        // The refusal must also leave the placeholder in place, or the slot would be lost.
        Assert.NotNull(rooms.GetEmptyRoom(0, 0));
    }

    [Fact]
    public void Taps_reach_the_room_or_placeholder_under_the_point()
    {
        var rooms = Police();
        var reception = rooms.GetRoom(15)!;
        rooms.BuildRoom(reception, Slot(rooms, 1, 0));
        var centre = rooms.GetSlotPosition(C(1, 0));
        // Interior columns are 6 apart, so 2.9 to the right of the centre is just inside the
        // slot's half width of 3.
        Assert.Same(reception, rooms.GetOccupantAt(new Vector2(centre.X + 2.9f, centre.Y - 1f)));
        var side = rooms.GetSlotPosition(C(-1, 0));
        Assert.Same(rooms.GetEmptyRoom(-1, 0), rooms.GetOccupantAt(new Vector2(side.X, side.Y)));
        // A point far above the building hits no slot and gives null.
        Assert.Null(rooms.GetOccupantAt(new Vector2(0, 40)));
    }
}
