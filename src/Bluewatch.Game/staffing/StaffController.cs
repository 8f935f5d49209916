using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Staffing.Rules;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Staffing;

/// <summary>
/// Owns the roster and its timers: hiring in order at rising prices, the skill levels of hires, assignment to
/// room slots, training in training rooms, injury and recovery (shortened by the med bay), and the staff record.
/// </summary>
public sealed partial class StaffController
{
    private readonly List<Staff> roster = [];
    private readonly SkillController skillController;
    private readonly StaffBalanceDefinition curve;
    private readonly IStaffWorld world;

    /// <summary>Makes the roster from its authored entries (every member locked until the game is loaded).</summary>
    public StaffController(IReadOnlyList<StaffDefinition> definitions, SkillController skillController,
        StaffBalanceDefinition curve, IStaffWorld world)
    {
        this.skillController = skillController;
        this.curve = curve;
        this.world = world;
        foreach (var d in definitions) roster.Add(new Staff(d));
        LoadSaveGame(null);
    }

    /// <summary>The roster in authored order.</summary>
    public IReadOnlyList<Staff> staffs => roster;

    /// <summary>The staff curves in force.</summary>
    public StaffBalanceDefinition Curve => curve;

    /// <summary>The roster entry with that id, or null.</summary>
    public Staff? GetStaff(int staffId)
    {
        foreach (var s in roster) if (s.id == staffId) return s;
        return null;
    }

    /// <summary>The member to hire next: the first not-hired entry of the lowest hiring position; null when all are hired.</summary>
    public Staff? GetNextUnlockStaffMember()
    {
        for (var order = 0; order < roster.Count; order++)
            foreach (var s in roster)
                if (s.unlockOrder == order && !s.unlocked) return s;
        return null;
    }

    /// <summary>The smallest hiring position that still holds a locked member (N when all are hired).</summary>
    public int GetNumUnlockedStaff()
    {
        for (var order = 0; order < roster.Count; order++)
            foreach (var s in roster)
                if (s.unlockOrder == order && !s.unlocked) return order;
        return roster.Count;
    }

    /// <summary>Coins of the next hire; the price rises quadratically from the first to the last member.</summary>
    public int GetNextStaffPrice() => StaffRules.HirePrice(GetNumUnlockedStaff(), roster.Count, curve);

    /// <summary>Gems of the alternative hire.</summary>
    public int GetNextStaffGemPrice() => curve.hirePriceGems;

    /// <summary>A new list of the hired members sorted by hiring position (ties in roster order).</summary>
    public List<Staff> GetUnlockedStaff() => roster.Where(s => s.unlocked).OrderBy(s => s.unlockOrder).ToList();

    /// <summary>
    /// Hires the next member and rolls its skills, one per template in order: for coins uniformly from
    /// round(m × 3) + 1 to round(m × 6) + 2 (m the new-staff multiplier), for gems from 4 to 8. The caller has
    /// taken the price and checked the staff limit; it saves. Raises <see cref="StaffHired"/>. Null when everyone is hired.
    /// </summary>
    public Staff? HireNextStaffMember(bool paidWithGems, float newStaffSkillMultiplier)
    {
        var member = GetNextUnlockStaffMember();
        if (member is null) return null;
        var (min, max) = paidWithGems
            ? (curve.gemHireSkillMin, curve.gemHireSkillMax)
            : StaffRules.CoinHireSkillRange(newStaffSkillMultiplier);
        foreach (var template in skillController.skills)
            member.SetSkillLevel(template.id, world.RandomRange(min, max + 1));
        member.unlocked = true;
        world.Events.StaffHired.Raise(new StaffHired(member, paidWithGems));
        return member;
    }

    /// <summary>Sum of the levels in <paramref name="skillId"/> of the staff sitting in the room's slots.</summary>
    public int getAssignedStaffSkillPower(int roomId, int skillId)
    {
        var room = FindRoom(roomId);
        if (room is null) return 0;
        var sum = 0;
        foreach (var id in room.staff)
            if (id >= 0 && GetStaff(id) is { } member) sum += member.GetSkillLevel(skillId);
        return sum;
    }

    /// <summary>The member's room: the first room, in list order, whose slots hold its id; null when none.</summary>
    public IStaffRoom? GetRoomOfStaff(Staff staff)
    {
        foreach (var room in world.Rooms)
            if (room.staff.Contains(staff.id)) return room;
        return null;
    }

    /// <summary>The room with this id (first match), or null.</summary>
    public IStaffRoom? FindRoom(int roomId)
    {
        foreach (var room in world.Rooms) if (room.id == roomId) return room;
        return null;
    }

    /// <summary>The record: every roster entry, hired or not, in roster order.</summary>
    public StaffControllerSaveData GetSaveData()
    {
        var data = new StaffControllerSaveData { staffs = [] };
        foreach (var s in roster)
        {
            var skills = new List<SkillSaveData>();
            foreach (var skill in s.skills) skills.Add(new SkillSaveData { id = skill.id, level = skill.level });
            data.staffs.Add(new StaffSaveData
            {
                id = s.id, level = s.level, unlocked = s.unlocked,
                trainStartTime = s.trainStartTime, recoverStartTime = s.recoverStartTime, skills = skills,
            });
        }
        return data;
    }

    /// <summary>
    /// Resets every member (locked, no timers, one level-0 skill per template) and overlays the record by id.
    /// Records of members the roster no longer has, and skills the templates no longer have, are skipped.
    /// </summary>
    public void LoadSaveGame(StaffControllerSaveData? data)
    {
        foreach (var s in roster)
        {
            s.level = 0;
            s.unlocked = false;
            s.trainStartTime = Staff.NoTimer;
            s.recoverStartTime = Staff.NoTimer;
            s.skills = skillController.skills.Select(t => new Skill(t.id, 0)).ToList();
        }
        if (data?.staffs is null) return;
        foreach (var saved in data.staffs)
        {
            if (saved is null || GetStaff(saved.id) is not { } member) continue;
            member.level = saved.level;
            member.unlocked = saved.unlocked;
            member.trainStartTime = saved.trainStartTime;
            member.recoverStartTime = saved.recoverStartTime;
            if (saved.skills is null) continue;
            foreach (var skill in saved.skills)
                if (skill is not null) member.SetSkillLevel(skill.id, skill.level);
        }
    }
}
