using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing.Rules;

namespace Bluewatch.Game.Staffing;

/// <summary>Training and recovery: durations, remaining times, rush prices and the per-frame step.</summary>
public sealed partial class StaffController
{
    /// <summary>Training seconds for the member's current level in the skill, recomputed at every check.</summary>
    public int GetTrainingDuration(Staff staff, int skillId) =>
        StaffRules.TrainingDuration(staff.GetSkillLevel(skillId), world.IsFastForwardActive, curve);

    /// <summary>Highest skill level a training room of this room level trains to.</summary>
    public int GetMaxTrainingSkillLevel(int level) => StaffRules.MaxTrainingSkillLevel(level, curve);

    /// <summary>Gems to finish a training with this many seconds left (at least 1).</summary>
    public int GetTrainingRushPrice(Staff staff, long remainingTime) => StaffRules.RushPrice(remainingTime);

    /// <summary>
    /// Seconds left of the member's training in its room: start + duration − now (negative once over, also for the
    /// waiting marker). Null when the member is not training or sits in no room that trains.
    /// </summary>
    public long? GetRemainingTrainingTime(Staff staff)
    {
        if (staff.trainStartTime < 0) return null;
        if (GetRoomOfStaff(staff) is not { importantStatIds.Count: > 0 } room) return null;
        return staff.trainStartTime + GetTrainingDuration(staff, room.importantStatIds[0]) - world.Now;
    }

    /// <summary>The med bay's speed-up: 0.15 × (L + 1) for the first med bay's level L; 0 without a med bay.</summary>
    public float GetMedBayMultiplier()
    {
        foreach (var room in world.Rooms)
            if (room.type == RoomType.RecoveryStaff) return StaffRules.MedBaySpeedUp(room.level, curve);
        return 0f;
    }

    /// <summary>The member's recovery factor: 1 − speed-up in a med bay, 1 elsewhere; null asks for the med bay's own factor.</summary>
    public float GetMedBayMultiplier(Staff? staff)
    {
        if (staff is not null && GetRoomOfStaff(staff) is not { type: RoomType.RecoveryStaff }) return 1f;
        return 1f - GetMedBayMultiplier();
    }

    /// <summary>Recovery seconds of the member where it now sits, recomputed at every check.</summary>
    public long GetTotalRecoveryTime(Staff staff) =>
        StaffRules.TotalRecoveryTime(GetMedBayMultiplier(staff), world.IsFastForwardActive, curve);

    /// <summary>Seconds left of the member's recovery: start + total − now (negative once over).</summary>
    public long GetRemainingRecoveryTime(Staff staff) => staff.recoverStartTime + GetTotalRecoveryTime(staff) - world.Now;

    /// <summary>Gems to heal the member now (at least 1).</summary>
    public int GetRecoveryRushPrice(Staff staff, long remainingTime) => StaffRules.RushPrice(remainingTime);

    /// <summary>True while the member is injured or healed but not yet collected from the med bay.</summary>
    public static bool IsInjured(Staff staff) => staff.recoverStartTime >= 0;

    /// <summary>True while the member trains or waits in a training slot to be collected.</summary>
    public static bool IsTraining(Staff staff) => staff.trainStartTime >= 0;

    /// <summary>
    /// Per-frame work: recoveries that ran out heal (members outside a med bay at once, with one save; members in a
    /// med bay wait to be collected), and trainings that ran out wait to be collected. A start time later than now
    /// (the clock was set back) is first pulled back to now, as the rooms do, so a member is not held for the hours
    /// the clock lost.
    /// </summary>
    public void UpdateTimers()
    {
        var save = false;
        var now = world.Now;
        foreach (var member in roster)
        {
            if (!member.unlocked) continue;
            if (member.trainStartTime > now || member.recoverStartTime > now)
            {
                member.trainStartTime = Math.Min(member.trainStartTime, now);
                member.recoverStartTime = Math.Min(member.recoverStartTime, now);
                save = true;
            }
            if (member.recoverStartTime >= 0 && GetRemainingRecoveryTime(member) < 0)
            {
                member.recoverStartTime = Staff.WaitingForCollection;
                if (GetRoomOfStaff(member) is not { type: RoomType.RecoveryStaff })
                {
                    Heal(member, rushed: false);
                    save = true;
                }
            }
            if (member.trainStartTime >= 0)
            {
                if (GetRoomOfStaff(member) is not { importantStatIds.Count: > 0 } room)
                {
                    // Only an emptied room leaves a trainee without a slot; its room must release trainees first
                    // (ReleaseRoom), so this only clears a stray marker instead of blocking the member for ever.
                    world.Log("Training of " + member.name + " ended without a training room");
                    member.trainStartTime = Staff.NoTimer;
                    save = true;
                    continue;
                }
                var duration = GetTrainingDuration(member, room.importantStatIds[0]);
                if (member.trainStartTime + duration - now < 0) member.trainStartTime = Staff.WaitingForCollection;
            }
        }
        if (save) world.Save();
    }
}
