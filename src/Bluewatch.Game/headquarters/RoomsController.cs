using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Rules;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// Every room of the layout in its fixed list order (also the save order), with the queries, multipliers and
/// unlocks the rest of the game asks of them, the per-frame work of the active rooms, and the grid of slots.
/// </summary>
public sealed partial class RoomsController
{
    private readonly IRoomsWorld world;

    /// <summary>Makes the rooms of a layout, all unbuilt.</summary>
    public RoomsController(IReadOnlyList<RoomDefinition> definitions, BuildingLayout layout, IRoomsWorld world)
    {
        this.world = world;
        this.layout = layout;
        foreach (var definition in definitions) rooms.Add(new Room(definition) { world = world });
    }

    /// <summary>Every room of the layout, in list order.</summary>
    public readonly List<Room> rooms = [];

    /// <summary>The building's geometry and placement rules.</summary>
    public readonly BuildingLayout layout;

    /// <summary>Current Unix time in seconds, as the rooms see it.</summary>
    public long Now => world.Now;

    /// <summary>Per-frame work of every active room, in list order.</summary>
    public void Update()
    {
        for (var i = 0; i < rooms.Count; i++)
            if (rooms[i].active) rooms[i].Update();
    }

    /// <summary>The first room with this id, or null.</summary>
    public Room? GetRoom(int roomId)
    {
        foreach (var r in rooms) if (r.id == roomId) return r;
        return null;
    }

    /// <summary>All rooms of a type, built or not, in list order.</summary>
    public List<Room> GetRoomsWithType(RoomType roomType) => rooms.Where(r => r.type == roomType).ToList();

    /// <summary>Ids of the rooms providing a vehicle or team kind, in list order.</summary>
    public List<int> GetRoomIdsWithMissionStaffType(MissionStaffType missionStaffType) =>
        rooms.Where(r => r.missionStaffType == missionStaffType).Select(r => r.id).ToList();

    /// <summary>The first room whose staff list holds this staff id, or null.</summary>
    public Room? GetRoomWithAssignedStaff(int staffId)
    {
        if (staffId < 0) return null;
        foreach (var r in rooms) if (r.staff.Contains(staffId)) return r;
        return null;
    }

    /// <summary>Unbuilt rooms whose prerequisites are all under way or built (locked ones included), in list order.</summary>
    public List<Room> GetBuyableRooms() =>
        rooms.Where(r => r.state == Room.StateNotBuildId && r.dependsOnBuildingIds.All(id => GetRoom(id)?.state > 0)).ToList();

    /// <summary>How many rooms are unlocked and not built (the HUD's build badge).</summary>
    public int GetBuidableRoomsAmount() => rooms.Count(r => r.unlocked && r.state == Room.StateNotBuildId);

    /// <summary>Usable staff slots of a room at its level.</summary>
    public int GetUnlockedSlots(Room room) => room.unlockedSlots;

    /// <summary>The 1-based room level at which a staff slot opens: the first level with at least that many slots; 5 when none.</summary>
    public int GetSlotUnlockLevel(Room room, int slotIdx) => RoomPricing.SlotUnlockLevel(room.staffSlotsPerLevel, slotIdx);

    /// <summary>The previous built, idle, non-floor room in list order (wrapping); the room itself when there is none.</summary>
    public Room GetPrevRoom(Room room) => Browse(room, RoomBrowsing.Previous);

    /// <summary>The next built, idle, non-floor room in list order (wrapping); the room itself when there is none.</summary>
    public Room GetNextRoom(Room room) => Browse(room, RoomBrowsing.Next);

    private Room Browse(Room room, Func<int, int, Func<int, bool>, int> walk)
    {
        if (rooms.Count == 0) return room;
        var index = walk(rooms.Count, IndexOf(room), Browsable);
        return Browsable(index) ? rooms[index] : room;
    }

    private bool Browsable(int index) => rooms[index].state == Room.StateBuildId && !rooms[index].IsFloorRoom();

    private int IndexOf(Room room)
    {
        for (var i = rooms.Count - 1; i >= 0; i--) if (rooms[i].id == room.id) return i;
        return 0;
    }

    /// <summary>Marks every room with this id as available for building.</summary>
    public void Unlock(int roomId)
    {
        foreach (var r in rooms) if (r.id == roomId) r.unlocked = true;
    }

    /// <summary>Sets the highest level every room with this id may be upgraded to.</summary>
    public void UnlockLevel(int roomId, int level)
    {
        foreach (var r in rooms) if (r.id == roomId) r.maxLevelUnlocked = level;
    }
}
