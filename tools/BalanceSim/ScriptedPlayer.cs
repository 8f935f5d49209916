using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;

namespace Bluewatch.BalanceSim;

/// <summary>
/// A sensible player: claims finished missions and collects what is done, keeps vehicle crews on missions, builds
/// the cheapest room it can (and buys a floor with gems when a room waits for an interior slot), hires while there
/// are empty slots and room under the staff limit, fills slots (vehicle rooms first) with the best member for the
/// room's skill, trains idle members, and upgrades the cheapest room that may be upgraded.
/// </summary>
public sealed class ScriptedPlayer(SimWorld world, SimMissions missions)
{
    /// <summary>One visit: everything the player does when opening the game.</summary>
    public void Act()
    {
        var rooms = world.RoomsController;
        missions.Update();
        missions.ClaimAll();
        foreach (var room in rooms.rooms.Where(r => r.type is RoomType.TrainStaff or RoomType.RecoveryStaff))
            for (var i = 0; i < room.staff.Count; i++) world.Staff.CollectSlot(room, i);
        while (Build()) { }
        while (Hire()) { }
        Heal();
        Assign();
        Train();
        while (Upgrade()) { }
        missions.StartAll();
    }

    private bool Build()
    {
        var rooms = world.RoomsController;
        var coins = world.Wallet.GetBalance(Currency.CoinsId);
        var waiting = rooms.GetBuyableRooms().Where(r => r.unlocked && !r.IsFloorRoom()).OrderBy(r => r.buildPrice).ToList();
        foreach (var room in waiting)
        {
            if (room.buildPrice > coins) break;
            var slot = rooms.GetValidBuildPositions(room, true).Select(p => rooms.GetEmptyRoom(p.x, p.y)).FirstOrDefault(e => e is not null);
            if (slot is null) continue;
            if (!world.Wallet.Subtract(Currency.CoinsId, room.buildPrice)) return false;
            rooms.BuildRoom(room, slot);
            return true;
        }
        if (!waiting.Any(NeedsAFloor)) return false;
        var floor = rooms.GetBuyableRooms().Where(r => r.unlocked && r.IsFloorRoom()).OrderBy(r => r.buildPrice).FirstOrDefault();
        if (floor is null || !world.Wallet.Subtract(Currency.DiamondsId, floor.buildPrice)) return false;
        return rooms.BuildFloorRoom(floor);
    }

    // A room waiting for an interior slot when every interior slot is taken. Side and roof rooms have a single
    // slot of their own, and placeholders no room may use (the fire station's side slots) stay empty forever, so
    // neither of them asks for a floor.
    private bool NeedsAFloor(Room room)
    {
        var rooms = world.RoomsController;
        return rooms.GetValidBuildPositions(room, false).Count > 1 && rooms.GetValidBuildPositions(room, true).Count == 0;
    }

    private bool Hire()
    {
        var staff = world.Staff;
        var hired = staff.GetNumUnlockedStaff();
        if (hired >= world.Balance.GetMaxStaffMembers() || staff.GetNextUnlockStaffMember() is null) return false;
        if (OpenWorkSlots() <= staff.GetUnlockedStaff().Count(s => staff.GetRoomOfStaff(s) is null)) return false;
        if (!world.Wallet.Subtract(Currency.CoinsId, staff.GetNextStaffPrice())) return false;
        staff.HireNextStaffMember(false, world.Balance.GetNewStaffSkillMultiplier());
        return true;
    }

    private int OpenWorkSlots() =>
        WorkRooms().Sum(r => Enumerable.Range(0, r.unlockedSlots).Count(i => r.staff[i] < 0));

    private IEnumerable<Room> WorkRooms() =>
        world.RoomsController.rooms.Where(r => r.state == Room.StateBuildId && !r.IsFloorRoom()
            && r.type is not (RoomType.TrainStaff or RoomType.RecoveryStaff) && r.importantStatIds.Count > 0);

    private void Heal()
    {
        var medBay = world.RoomsController.rooms.FirstOrDefault(r => r.type == RoomType.RecoveryStaff && r.state == Room.StateBuildId);
        if (medBay is null) return;
        foreach (var member in world.Staff.GetUnlockedStaff().Where(s => s.recoverStartTime > Staff.WaitingForCollection))
        {
            var free = Enumerable.Range(0, medBay.unlockedSlots).FirstOrDefault(i => medBay.staff[i] < 0, -1);
            if (free < 0) return;
            if (world.Staff.GetRoomOfStaff(member) is { type: RoomType.RecoveryStaff }) continue;
            world.Staff.AssignToRoom(member, medBay, free);
        }
    }

    // Vehicle rooms first: their crews earn the coins every other room waits for.
    private void Assign()
    {
        foreach (var room in WorkRooms().OrderBy(r => r.type == RoomType.StaffForMissions ? 0 : 1))
        {
            for (var i = 0; i < room.unlockedSlots; i++)
            {
                if (room.staff[i] >= 0) continue;
                var skill = room.importantStatIds[0];
                var best = world.Staff.GetUnlockedStaff()
                    .Where(s => world.Staff.GetRoomOfStaff(s) is null
                        && world.Staff.IsAssignableToRoom(s, room, true, true, true, true, skill, int.MaxValue, false))
                    .OrderByDescending(s => s.GetPower(room.importantStatIds)).FirstOrDefault();
                if (best is null) return;
                world.Staff.AssignToRoom(best, room, i);
            }
        }
    }

    private void Train()
    {
        foreach (var room in world.RoomsController.rooms.Where(r => r.type == RoomType.TrainStaff && r.state == Room.StateBuildId))
        {
            var skill = room.importantStatIds[0];
            var cap = world.Staff.GetMaxTrainingSkillLevel(room.level);
            for (var i = 0; i < room.unlockedSlots; i++)
            {
                if (room.staff[i] >= 0) continue;
                // Idle members first, then the weakest member of a work room that needs this skill.
                var pick = world.Staff.GetUnlockedStaff()
                    .Where(s => world.Staff.IsAssignableToRoom(s, room, true, true, true, false, skill, cap, false))
                    .Where(s => world.Staff.GetRoomOfStaff(s) is not { } r
                        || (r.type != RoomType.TrainStaff && r.importantStatIds.Contains(skill)))
                    .OrderBy(s => world.Staff.GetRoomOfStaff(s) is null ? 0 : 1).ThenBy(s => s.GetSkillLevel(skill))
                    .FirstOrDefault();
                if (pick is null) break;
                world.Staff.StartTraining(pick, room, i);
            }
        }
    }

    private bool Upgrade()
    {
        var candidate = world.RoomsController.rooms
            .Where(r => r.state == Room.StateBuildId && !r.IsFloorRoom() && r.level < r.maxLevel - 1 && r.level < r.maxLevelUnlocked)
            .OrderBy(r => r.getUpgradePrice()).FirstOrDefault();
        if (candidate is null || !world.Wallet.Subtract(Currency.CoinsId, candidate.getUpgradePrice())) return false;
        world.Staff.ReleaseRoom(candidate);
        return candidate.StartUpgrade();
    }
}
