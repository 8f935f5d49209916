using System.Globalization;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Headquarters;

/// <summary>The rooms record: one entry per room of the list, built or not, in list order.</summary>
public sealed partial class RoomsController
{
    /// <summary>A new record of every room, in list order.</summary>
    public RoomsControllerSaveData GetSaveData()
    {
        var list = new List<RoomSaveData>(rooms.Count);
        foreach (var r in rooms)
        {
            list.Add(new RoomSaveData
            {
                id = r.id,
                level = r.level,
                state = r.state,
                stateStartTime = r.stateStartTime,
                gridCoordX = r.gridCoord.x,
                gridCoordY = r.gridCoord.y,
                staff = r.staff,
                unlocked = r.unlocked,
                maxLevelUnlocked = r.maxLevelUnlocked,
                regenStartTime = r.regenStartTime,
            });
        }
        return new RoomsControllerSaveData { rooms = list };
    }

    /// <summary>
    /// Resets every room to unbuilt, overlays the saved values by id (records of unknown ids are skipped), unlocks
    /// every room whose unlock level the player has reached, raises each room's upgrade limit to what the levels
    /// reached allow, places the built rooms and fills every free slot with a placeholder.
    /// </summary>
    public void LoadSaveGame(RoomsControllerSaveData? data)
    {
        var now = world.Now;
        foreach (var r in rooms)
        {
            r.world = world;
            r.active = false;
            r.gridCoord = GridCoord.Unassigned();
            r.state = Room.StateNotBuildId;
            r.staff = [Room.NoStaff, Room.NoStaff, Room.NoStaff];
            r.level = 1;
            r.maxLevelUnlocked = 1;
            r.regenStartTime = now;
            r.UnHighlight();
        }
        foreach (var e in emptySlots) EmptySlotRemoved?.Invoke(e);
        emptySlots.Clear();

        if (data?.rooms is not null)
        {
            foreach (var saved in data.rooms)
            {
                if (saved is null) continue;
                var r = GetRoom(saved.id);
                if (r is null) continue;
                r.level = saved.level;
                r.state = saved.state is >= Room.StateNotBuildId and <= Room.StateUpgradingId ? saved.state : Room.StateNotBuildId;
                r.stateStartTime = saved.stateStartTime;
                r.regenStartTime = saved.regenStartTime;
                // Only a room that is under way or built holds a slot.
                r.gridCoord = r.state > Room.StateNotBuildId ? new GridCoord(saved.gridCoordX, saved.gridCoordY) : GridCoord.Unassigned();
                r.staff = NormalisedStaff(saved.staff);
                r.unlocked = saved.unlocked;
                r.maxLevelUnlocked = saved.maxLevelUnlocked;
            }
        }

        var playerLevel = world.PlayerLevel;
        foreach (var r in rooms)
        {
            // A room unlocks on reaching its unlock level, as the level reward grants it.
            if (!r.unlocked && r.unlockLevel <= playerLevel)
            {
                world.Log("Room unlocked:" + r.name);
                Unlock(r.id);
            }
            if (r.unlocked)
            {
                var allowed = world.GetRoomLevelForCurrentLevel(r.id);
                if (r.maxLevelUnlocked < allowed)
                {
                    world.Log(string.Concat("Room level:", allowed.ToString(CultureInfo.InvariantCulture),
                        " room.maxLevelUnlocked: ", r.maxLevelUnlocked.ToString(CultureInfo.InvariantCulture), " for room: ", r.name));
                    UnlockLevel(r.id, allowed);
                }
            }
            if (r.state > Room.StateNotBuildId)
            {
                r.active = true;
                // A floor room has no slot: it stands at the building's origin.
                if (r.IsFloorRoom()) r.gridCoord = GridCoord.Unassigned();
                r.position = GetSlotPosition(r.gridCoord);
                r.OnRepositioned();
            }
        }

        foreach (var position in GetAvailableSlotPositions())
            if (GetRoom(position) is null) SpawnEmptySlot(position);
    }

    // A saved staff list always comes back with one entry per slot.
    private static List<int> NormalisedStaff(List<int>? saved)
    {
        var list = saved is null ? [] : new List<int>(saved);
        while (list.Count < Room.StaffListLength) list.Add(Room.NoStaff);
        return list;
    }
}
