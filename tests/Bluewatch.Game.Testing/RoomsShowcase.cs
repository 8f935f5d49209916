using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Testing;

/// <summary>
/// Prepared buildings for looking at and measuring the headquarters: every slot built at its highest level, or a
/// building under way with several floors and a mix of built, building and upgrading rooms and free slots. Used by
/// the save-preparing tool, the view tests and the benchmarks; the game itself never calls it.
/// </summary>
public static class RoomsShowcase
{
    /// <summary>The mixed building leaves one interior slot in this many free.</summary>
    private const int MixFreeEvery = 3;

    /// <summary>Floors the mixed building has.</summary>
    public const int MixFloors = 3;

    /// <summary>
    /// Builds every floor room and then every other room into its first free valid slot, finished at its highest
    /// level; with <paramref name="staff"/> the unlocked slots are filled with roster members, one room each.
    /// </summary>
    public static void BuildEverySlot(RoomsController rooms, StaffController? staff = null)
    {
        foreach (var floor in rooms.rooms.Where(r => r.IsFloorRoom() && r.state == Room.StateNotBuildId).ToList()) rooms.BuildFloorRoom(floor);
        foreach (var room in rooms.rooms.Where(r => !r.IsFloorRoom()))
        {
            if (!BuildIntoFirstFreeSlot(rooms, room)) continue;
            room.FinishNow();
            room.level = room.maxLevel - 1;
            room.maxLevelUnlocked = room.level;
        }
        if (staff is not null) FillStaff(rooms, staff);
    }

    /// <summary>
    /// A building under way: <see cref="MixFloors"/> floors, about two thirds of the slots with rooms (built at
    /// various levels, some being built, some being upgraded, part-way through their timers at <paramref name="now"/>)
    /// and the rest free.
    /// </summary>
    public static void BuildMix(RoomsController rooms, long now, StaffController? staff = null)
    {
        foreach (var floor in rooms.rooms.Where(r => r.IsFloorRoom()).Take(MixFloors - 1).ToList()) rooms.BuildFloorRoom(floor);
        var interior = rooms.layout.HorizontalSlots * MixFloors;
        var budget = interior - interior / MixFreeEvery;
        var index = 0;
        foreach (var room in rooms.rooms.Where(r => !r.IsFloorRoom()))
        {
            index++;
            var isOutside = rooms.GetValidBuildPositions(room, false).Count == 1;
            if (!isOutside && budget <= 0) continue;
            // Free slots are left on a diagonal so every floor keeps one.
            if (!BuildIntoFirstFreeSlot(rooms, room, p => isOutside || (p.x + p.y) % MixFreeEvery != 1)) continue;
            if (!isOutside) budget--;
            switch (index % 5)
            {
                case 1:
                    // Still being built, a third of the way through.
                    room.stateStartTime = now - room.getBuildDuration() / 3;
                    break;
                case 3:
                    room.FinishNow();
                    room.level = 0;
                    room.maxLevelUnlocked = 1;
                    room.StartUpgrade();
                    room.stateStartTime = now - room.getUpgradeDuration() * 2 / 3;
                    break;
                default:
                    room.FinishNow();
                    room.level = Math.Min(index % 3, room.maxLevel - 1);
                    room.maxLevelUnlocked = room.level;
                    break;
            }
        }
        if (staff is not null) FillStaff(rooms, staff, every: 2);
    }

    private static bool BuildIntoFirstFreeSlot(RoomsController rooms, Room room, Func<GridCoord, bool>? accept = null)
    {
        if (room.state != Room.StateNotBuildId) return false;
        foreach (var position in rooms.GetValidBuildPositions(room, true))
            if ((accept is null || accept(position)) && rooms.GetEmptyRoom(position.x, position.y) is { } slot)
                return rooms.BuildRoom(room, slot);
        return false;
    }

    // Roster members fill the unlocked slots of built rooms in list order; with every > 1 only some rooms get staff.
    private static void FillStaff(RoomsController rooms, StaffController staff, int every = 1)
    {
        var roster = staff.staffs.Where(s => rooms.GetRoomWithAssignedStaff(s.id) is null).GetEnumerator();
        var index = 0;
        foreach (var room in rooms.rooms)
        {
            if (room.state != Room.StateBuildId || room.IsFloorRoom()) continue;
            if (index++ % every != 0) continue;
            var slots = Math.Min(rooms.GetUnlockedSlots(room), room.staff.Count);
            // Leave the last slot of every other room free so the staff warning shows somewhere.
            if (every > 1 && slots > 1) slots--;
            for (var i = 0; i < slots; i++)
            {
                if (!roster.MoveNext()) return;
                roster.Current.unlocked = true;
                room.staff[i] = roster.Current.id;
            }
        }
    }
}
