/*
 * Covers the questions other code asks RoomsController about its rooms: what can be bought, what
 * the player level unlocks, which room comes next when browsing, how strong the bonuses are and
 * where a staff member works. The rooms come from small definitions passed to Rooms, and loading
 * happens in that call, so player level and allowed room levels must be set on the world
 * beforehand. Several tests assign a room's state directly, to skip construction.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Tests.Headquarters.Support;
using Xunit;
using static Bluewatch.Game.Tests.Headquarters.Support.TestRooms;

namespace Bluewatch.Game.Tests.Headquarters;

public sealed class RoomsQueryTests
{
    private readonly HeadquartersWorld world = new();

    private RoomsController Rooms(params Bluewatch.Game.Content.RoomDefinition[] defs) => world.Rooms(BuildingLayoutKind.Police, defs);

    [Fact]
    public void Buyable_rooms_need_every_prerequisite_under_way()
    {
        var rooms = Rooms(Def(1), Def(2, deps: [1]), Def(3, deps: [1, 2]), Def(4, unlocked: false, unlockLevel: 5));
        // Room 4 is listed although it is locked; rooms 2 and 3 are missing because their
        // prerequisites haven't been started.
        Assert.Equal([1, 4], rooms.GetBuyableRooms().Select(r => r.id));
        rooms.BuildRoom(rooms.GetRoom(1)!, rooms.emptySlots.First(e => e.gridCoord.y == 0 && e.gridCoord.x == 0));
        Assert.Equal([2, 4], rooms.GetBuyableRooms().Select(r => r.id)); // a prerequisite only being built counts
        // Unlike the buyable list, this count ignores prerequisites, which is why room 3 is
        // included.
        Assert.Equal(2, rooms.GetBuidableRoomsAmount()); // rooms 2 and 3 are unlocked and unbuilt; room 4 is locked
    }

    [Theory]
    [InlineData(3, true)] // reaching the unlock level unlocks, as the level reward does
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void Load_unlocks_rooms_whose_unlock_level_is_reached(int playerLevel, bool unlocked)
    {
        world.PlayerLevel = playerLevel;
        var rooms = Rooms(Def(1, unlocked: false, unlockLevel: 3));
        Assert.Equal(unlocked, rooms.GetRoom(1)!.unlocked);
        Assert.Equal(unlocked, world.Logs.Contains("Room unlocked:room 1"));
    }

    [Fact]
    public void Load_raises_the_upgrade_limit_to_what_the_levels_allow()
    {
        world.RoomLevelsForCurrentLevel[1] = 2;
        var rooms = Rooms(Def(1), Def(2, unlocked: false, unlockLevel: 9));
        Assert.Equal(2, rooms.GetRoom(1)!.maxLevelUnlocked);
        // The limit of 1 comes from the definition; the raise to the allowed level skips locked
        // rooms.
        Assert.Equal(1, rooms.GetRoom(2)!.maxLevelUnlocked); // locked rooms keep theirs
        Assert.Contains("Room level:2 room.maxLevelUnlocked: 1 for room: room 1", world.Logs);
    }

    [Fact]
    public void Previous_and_next_skip_rooms_not_built_and_idle_and_floor_rooms_and_wrap()
    {
        var rooms = Rooms(Def(1), Def(2), Floor(3), Def(4), Def(5));
        foreach (var id in new[] { 1, 4, 5 }) rooms.GetRoom(id)!.state = Room.StateBuildId;
        rooms.GetRoom(2)!.state = Room.StateUpgradingId;
        rooms.GetRoom(3)!.state = Room.StateBuildId;
        // From room 1 the walk passes 2, which is upgrading, and 3, which is a floor, and stops at
        // 4.
        Assert.Equal(4, rooms.GetNextRoom(rooms.GetRoom(1)!).id);
        Assert.Equal(5, rooms.GetPrevRoom(rooms.GetRoom(1)!).id); // wraps to the last built room
        Assert.Equal(1, rooms.GetNextRoom(rooms.GetRoom(5)!).id);
    }

    [Fact]
    public void Browsing_ends_when_no_room_qualifies()
    {
        var rooms = Rooms(Def(1), Def(2));
        var room = rooms.GetRoom(1)!;
        // When no room qualifies, the walk has to stop and return the room it was given instead of
        // circling forever.
        Assert.Same(room, rooms.GetNextRoom(room));
        Assert.Same(room, rooms.GetPrevRoom(room));
        room.state = Room.StateBuildId;
        Assert.Same(room, rooms.GetNextRoom(room)); // the only one: the walk comes back to it
    }

    [Fact]
    public void Room_and_staff_multipliers_count_only_built_idle_rooms()
    {
        var rooms = Rooms(Def(1, RoomType.MoreMissions, maxLevel: 3), Def(2, RoomType.MoreMissions, maxLevel: 3));
        var a = rooms.GetRoom(1)!;
        var b = rooms.GetRoom(2)!;
        a.state = Room.StateBuildId;
        a.level = 1;
        b.state = Room.StateUpgradingId;
        b.level = 2;
        world.SkillPower[(1, 0)] = 9;
        world.SkillPower[(2, 0)] = 27;
        // A room counts (level + 1) / maxLevel, so room 1 gives 2/3. The value for a type is the
        // average over its rooms, and room 2 adds 0 while it is upgrading: (2/3 + 0) / 2 = 1/3.
        Assert.Equal(1f / 3f, rooms.GetRoomMultiplier(RoomType.MoreMissions), 5);
        Assert.Equal(2f / 3f, rooms.GetRoomMultiplier(1), 5);
        Assert.Equal(0f, rooms.GetRoomMultiplier(2));
        Assert.Equal(0.25f, rooms.GetStaffMultiplier(RoomType.MoreMissions), 5); // 9 / (2 slots × 9) × 1/2
        Assert.Equal(0.5f, rooms.GetStaffMultiplier(1), 5);
        // No room of this type exists, and the average must then be 0 rather than a division by
        // zero.
        Assert.Equal(0f, rooms.GetRoomMultiplier(RoomType.GeneratesCoins));
    }

    [Fact]
    public void Staff_slot_unlock_levels_and_assigned_staff()
    {
        // The list gives the open slots per level. Slots 1 and 2 first open at the third entry,
        // and the answer 3 counts levels from 1.
        var rooms = Rooms(Def(1, slots: [1, 1, 3]), Def(2));
        var room = rooms.GetRoom(1)!;
        Assert.Equal(3, rooms.GetSlotUnlockLevel(room, 1));
        Assert.Equal(3, rooms.GetSlotUnlockLevel(room, 2));
        rooms.GetRoom(2)!.staff[1] = 11;
        Assert.Equal(2, rooms.GetRoomWithAssignedStaff(11)!.id);
        Assert.Null(rooms.GetRoomWithAssignedStaff(12));
        // Empty slots hold -1, so without this rule the search would return the first room with a
        // free slot.
        Assert.Null(rooms.GetRoomWithAssignedStaff(-1));
    }

    [Fact]
    public void Unlock_and_unlock_level_apply_to_every_room_with_the_id()
    {
        var rooms = Rooms(Def(1, unlocked: false, unlockLevel: 4));
        rooms.Unlock(1);
        // The second argument is the new limit itself, not a number of levels to add.
        rooms.UnlockLevel(1, 2);
        Assert.True(rooms.GetRoom(1)!.unlocked);
        Assert.Equal(2, rooms.GetRoom(1)!.maxLevelUnlocked);
    }
}
