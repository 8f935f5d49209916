/*
 * Checks that the rooms controller's save record survives a save and a load, that an absent record
 * leaves the rooms unbuilt, and that damaged entries do not spoil the grid. Controllers come from
 * HeadquartersWorld.Rooms, which has already loaded a null record, so a later LoadSaveGame is
 * applied on top of a new game.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Testing;
using Bluewatch.Game.Tests.Headquarters.Support;
using Xunit;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Tests.Headquarters;

public sealed class RoomsRecordTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the clock and the wallet in
    /// this world never carry over from one case to another.
    /// </summary>
    private readonly HeadquartersWorld world = new();

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void The_rooms_record_round_trips_built_building_upgrading_and_floor_rooms(BuildingLayoutKind kind)
    {
        var content = TestContent.Layout(kind);
        var rooms = world.Rooms(kind, content.Rooms);
        var floor = rooms.rooms.First(r => r.IsFloorRoom());
        rooms.BuildFloorRoom(floor);
        var placeable = rooms.rooms.Where(r => !r.IsFloorRoom()).ToList();
        // Used as an index before it is incremented: rooms 0 and 3 stay under construction, 1 and
        // 4 are finished, 2 and 5 are finished and then start an upgrade. The record so holds
        // three kinds of room state.
        var built = 0;
        foreach (var room in placeable)
        {
            var target = rooms.GetValidBuildPositions(room, true).FirstOrDefault(p => rooms.GetEmptyRoom(p.x, p.y) is not null);
            // A room that finds no free slot is passed over without being counted, so it does not
            // shift the pattern of states.
            if (rooms.GetEmptyRoom(target.x, target.y) is not { } slot) continue;
            rooms.BuildRoom(room, slot);
            if (built % 3 == 1) room.FinishNow();
            if (built % 3 == 2) { room.FinishNow(); room.maxLevelUnlocked = 2; room.StartUpgrade(); }
            if (++built == 6) break;
        }
        // The -1 sits between two ids so that the comparison also catches a load that keeps the
        // ids but closes the gap.
        rooms.rooms[0].staff = [3, -1, 8];
        var saved = rooms.GetSaveData();
        Assert.Equal(content.Rooms.Select(r => r.id), saved.rooms!.Select(r => r.id));

        // A second world shares only the definitions with the first, so equal rooms can come only
        // from the record and the definitions.
        var other = new HeadquartersWorld().Rooms(kind, content.Rooms);
        other.LoadSaveGame(saved);
        Assert.Equal(Describe(rooms), Describe(other));
        // Both sides are sorted by row and then column, because only the set of free coordinates
        // matters and not the order of the list.
        Assert.Equal(rooms.emptySlots.Select(e => e.gridCoord).OrderBy(c => (c.y, c.x)), other.emptySlots.Select(e => e.gridCoord).OrderBy(c => (c.y, c.x)));
        Assert.Equal(2, other.GetNumFloorsUnlocked());
        // A built floor room counts towards the floors but takes no grid cell, so it must come
        // back without a coordinate or a position.
        var loadedFloor = other.GetRoom(floor.id)!;
        Assert.True(loadedFloor.gridCoord.IsUnassigned);
        Assert.Equal(System.Numerics.Vector3.Zero, loadedFloor.position);
    }

    /// <summary>
    /// Flattens each room into one string in list order, so a single comparison covers these fields
    /// and a failure shows which room differs.
    /// </summary>
    private static List<string> Describe(RoomsController rooms) => rooms.rooms
        .Select(r => $"{r.id}:{r.state}:{r.level}:{r.gridCoord}:{r.stateStartTime}:{r.regenStartTime}:{string.Join('/', r.staff)}:{r.unlocked}:{r.maxLevelUnlocked}:{r.active}:{r.position}")
        .ToList();

    [Fact]
    public void An_absent_record_gives_unbuilt_rooms_with_three_free_slots()
    {
        var rooms = world.Rooms(BuildingLayoutKind.Police, TestContent.Layout(BuildingLayoutKind.Police).Rooms);
        Assert.All(rooms.rooms, r =>
        {
            Assert.Equal((0, 1, 1), (r.state, r.level, r.maxLevelUnlocked));
            Assert.Equal([-1, -1, -1], r.staff);
            Assert.True(r.gridCoord.IsUnassigned);
            Assert.Equal(HeadquartersWorld.Start, r.regenStartTime);
        });
        var saved = rooms.GetSaveData().rooms!;
        // An unassigned coordinate is written as int.MinValue on both axes, which cannot be
        // confused with a real cell such as (-1, 0).
        Assert.All(saved, r => Assert.Equal((int.MinValue, int.MinValue), (r.gridCoordX, r.gridCoordY)));
    }

    [Fact]
    public void Broken_entries_are_skipped_or_mended()
    {
        var rooms = world.Rooms(BuildingLayoutKind.Police, TestContent.Layout(BuildingLayoutKind.Police).Rooms);
        // Each entry is broken differently. Id 999 matches no room, so (0, 0) stays free; room 15
        // has one staff id, which is padded with -1 to three; room 12 has state 9, which loads as
        // 0 and leaves (-1, 0) free.
        rooms.LoadSaveGame(new RoomsControllerSaveData
        {
            rooms =
            [
                new RoomSaveData { id = 999, state = 1, gridCoordX = 0, gridCoordY = 0 },
                new RoomSaveData { id = 15, state = 1, level = 0, gridCoordX = 1, gridCoordY = 0, staff = [4], unlocked = true, maxLevelUnlocked = 1 },
                new RoomSaveData { id = 12, state = 9, gridCoordX = -1, gridCoordY = 0 },
            ],
        });
        Assert.Equal([4, -1, -1], rooms.GetRoom(15)!.staff);
        Assert.Equal(0, rooms.GetRoom(12)!.state);
        Assert.NotNull(rooms.GetEmptyRoom(0, 0));
        Assert.NotNull(rooms.GetEmptyRoom(-1, 0));
        // Room 15 still takes its cell although it stands between two bad entries.
        Assert.Null(rooms.GetEmptyRoom(1, 0));
    }
}
