using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Staffing;

namespace Bluewatch.BalanceSim;

/// <summary>
/// The team the scripted player sends on a waiting mission: per slot the strongest free member of a room of the
/// slot's kind, and an item when the members alone are weaker than the mission. Strength is counted as the start
/// screen counts it: each member's levels in the slot room's first two important skills, plus the item's power.
/// </summary>
public sealed record MissionTeam(int Staff0, int Staff1, int ItemId, int Strength)
{
    /// <summary>An empty staff slot.</summary>
    public const int NoStaff = -1;

    // The start screen sums a member's levels in this many of the slot room's important skills.
    private const int CountedSkills = 2;

    /// <summary>The best team free for the mission now, or null when a slot cannot be filled.</summary>
    public static MissionTeam? Pick(SimWorld world, MissionController missions, Mission mission)
    {
        var template = missions.GetMissionTemplateForType(mission.type) ?? mission;
        var slots = template.requiredRoomUnlockIds;
        var picked = new List<int>(slots.Count);
        var strength = 0;
        foreach (var roomId in slots)
        {
            if (world.RoomsController.GetRoom(roomId) is not { } slotRoom) return null;
            var best = FreeMembers(world, missions, slotRoom).Where(s => !picked.Contains(s.id))
                .OrderByDescending(s => SlotStrength(s, slotRoom)).FirstOrDefault();
            if (best is null) return null;
            picked.Add(best.id);
            strength += SlotStrength(best, slotRoom);
        }
        var item = ItemFor(world, mission.strength - strength);
        return new MissionTeam(picked[0], picked.Count > 1 ? picked[1] : NoStaff, item?.id ?? Mission.NoItem,
            strength + (item?.power ?? 0));
    }

    // Members of any room of the slot room's kind who are neither away, hurt nor training.
    private static IEnumerable<Staff> FreeMembers(SimWorld world, MissionController missions, Room slotRoom)
    {
        var allowed = world.RoomsController.GetRoomIdsWithMissionStaffType(slotRoom.missionStaffType);
        return world.Staff.GetUnlockedStaff().Where(s =>
            world.Staff.GetRoomOfStaff(s) is { } own && allowed.Contains(own.id)
            && !StaffController.IsInjured(s) && !StaffController.IsTraining(s) && !missions.HasMissionForStaff(s.id));
    }

    private static int SlotStrength(Staff member, Room slotRoom) =>
        slotRoom.importantStatIds.Take(CountedSkills).Sum(member.GetSkillLevel);

    // The weakest held item that closes the gap, else the strongest one; none when the members suffice.
    private static Item? ItemFor(SimWorld world, int missing)
    {
        if (missing <= 0) return null;
        var held = world.Inventory.items.Where(i => i.amount > 0).OrderBy(i => i.power).ToList();
        return held.FirstOrDefault(i => i.power >= missing) ?? held.LastOrDefault();
    }
}
