using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing.Rules;

namespace Bluewatch.Game.Staffing;

/// <summary>Assignment rules and the actions on room slots: assign, train, remove, collect and rush.</summary>
public sealed partial class StaffController
{
    /// <summary>
    /// Whether the member may go to the room, tested in order: injured (or healed, not collected); training; at
    /// or above the training room's cap in the skill; on a mission; sitting in another room (reassign check);
    /// sitting in any room (staff overview).
    /// </summary>
    public bool IsAssignableToRoom(Staff staff, IStaffRoom? room, bool checkMissions, bool checkInjury, bool checkTraining,
        bool checkReassign, int skillId, int maxSkillLevel, bool fromStaffOverview)
    {
        if (checkInjury && staff.recoverStartTime >= 0) return false;
        if (checkTraining && staff.trainStartTime >= 0) return false;
        if (room is { type: RoomType.TrainStaff } && staff.GetSkillLevel(skillId) >= maxSkillLevel) return false;
        if (checkMissions && world.HasMissionForStaff(staff.id)) return false;
        var current = GetRoomOfStaff(staff);
        if (room is not null && checkReassign && current is not null && current.id != room.id) return false;
        if (fromStaffOverview && current is not null) return false;
        return true;
    }

    /// <summary>
    /// Puts a hired member into a free unlocked slot of a room and saves; a training room starts its training.
    /// An injured member moving into a med bay keeps the share of recovery already done. False (nothing changed)
    /// when the slot is not free or the member may not go there.
    /// </summary>
    public bool AssignToRoom(Staff staff, IStaffRoom room, int slotIndex)
    {
        if (!staff.unlocked || !IsFreeSlot(room, slotIndex, staff)) return false;
        if (room.type == RoomType.TrainStaff) return StartTraining(staff, room, slotIndex);
        var healing = room.type == RoomType.RecoveryStaff && staff.recoverStartTime >= 0;
        if (!healing && !IsAssignableToRoom(staff, room, true, true, true, false, FirstSkill(room), int.MaxValue, false)) return false;
        if (healing && (world.HasMissionForStaff(staff.id) || staff.trainStartTime >= 0)) return false;
        var totalBefore = healing ? GetTotalRecoveryTime(staff) : 0;
        var remainingBefore = healing ? GetRemainingRecoveryTime(staff) : 0;
        RemoveFromAllSlots(staff);
        room.staff[slotIndex] = staff.id;
        if (healing)
        {
            var now = world.Now;
            var totalAfter = GetTotalRecoveryTime(staff);
            staff.recoverStartTime = now - StaffRules.RecoveryCarriedOver(totalBefore, remainingBefore, totalAfter);
        }
        world.Save();
        return true;
    }

    /// <summary>
    /// Starts a training: the member leaves every slot it holds, its training starts now and it takes the slot of
    /// the training room; raises <see cref="TrainingStarted"/>, then the game saves. False when the member may not train here.
    /// </summary>
    public bool StartTraining(Staff staff, IStaffRoom room, int slotIndex)
    {
        if (room.type != RoomType.TrainStaff || !staff.unlocked || !IsFreeSlot(room, slotIndex, staff)) return false;
        var cap = GetMaxTrainingSkillLevel(room.level);
        if (!IsAssignableToRoom(staff, room, true, true, true, false, FirstSkill(room), cap, false)) return false;
        RemoveFromAllSlots(staff);
        staff.trainStartTime = world.Now;
        room.staff[slotIndex] = staff.id;
        world.Events.TrainingStarted.Raise(new TrainingStarted(staff, room));
        world.Save();
        return true;
    }

    /// <summary>Takes the member out of every slot and saves; a training that was over is granted, one still running ends.</summary>
    public void RemoveFromRooms(Staff staff)
    {
        SettleTraining(staff);
        RemoveFromAllSlots(staff);
        world.Save();
    }

    /// <summary>
    /// Settles the members of a room about to lose its staff (an upgrade empties the slots): finished trainings
    /// are granted, running ones end, healed members waiting in a med bay are let go; the slots are emptied.
    /// The caller saves.
    /// </summary>
    public void ReleaseRoom(IStaffRoom room)
    {
        for (var i = 0; i < room.staff.Count; i++)
        {
            if (room.staff[i] >= 0 && GetStaff(room.staff[i]) is { } member)
            {
                if (room.type == RoomType.TrainStaff) SettleTraining(member);
                if (room.type == RoomType.RecoveryStaff && member.recoverStartTime >= 0 && GetRemainingRecoveryTime(member) < 0)
                    Heal(member, rushed: false);
            }
            room.staff[i] = -1;
        }
    }

    /// <summary>
    /// A tap on an occupied slot of a training room or a med bay: collects what is over (raising
    /// <see cref="TrainingFinished"/> or <see cref="MemberHealed"/>) and saves.
    /// </summary>
    public StaffCollectResult CollectSlot(IStaffRoom room, int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= room.staff.Count || room.staff[slotIndex] < 0) return StaffCollectResult.None;
        if (GetStaff(room.staff[slotIndex]) is not { } member) return StaffCollectResult.None;
        switch (room.type)
        {
            case RoomType.TrainStaff:
                if (member.trainStartTime == Staff.NoTimer)
                {
                    room.staff[slotIndex] = -1;
                    world.Save();
                    return StaffCollectResult.Released;
                }
                if (!IsTrainingOver(member, room)) return StaffCollectResult.StillRunning;
                room.staff[slotIndex] = -1;
                FinishTraining(member, room, rushed: false);
                world.Save();
                return StaffCollectResult.TrainingCollected;
            case RoomType.RecoveryStaff:
                if (GetRemainingRecoveryTime(member) >= 0) return StaffCollectResult.StillRunning;
                room.staff[slotIndex] = -1;
                Heal(member, rushed: false);
                world.Save();
                return StaffCollectResult.RecoveryCollected;
            default:
                return StaffCollectResult.None;
        }
    }

    /// <summary>
    /// A paid training rush: the level is granted at once and the slot freed, so nothing the player paid for can
    /// be lost by a later move or upgrade; raises <see cref="TrainingFinished"/>, then the game saves. False when
    /// the member is not training in a room.
    /// </summary>
    public bool CompleteTrainingRush(Staff staff)
    {
        if (staff.trainStartTime < 0 || GetRoomOfStaff(staff) is not { type: RoomType.TrainStaff } room) return false;
        RemoveFromAllSlots(staff);
        FinishTraining(staff, room, rushed: true);
        world.Save();
        return true;
    }

    /// <summary>A paid recovery rush: the member is healthy at once, leaves its med-bay slot (raising <see cref="MemberHealed"/>), and the game saves.</summary>
    public bool CompleteRecoveryRush(Staff staff)
    {
        if (staff.recoverStartTime < 0) return false;
        if (GetRoomOfStaff(staff) is { type: RoomType.RecoveryStaff }) RemoveFromAllSlots(staff);
        Heal(staff, rushed: true);
        world.Save();
        return true;
    }

    /// <summary>Marks a member injured from now (a failed mission); the caller saves.</summary>
    public void Injure(Staff staff) => staff.recoverStartTime = world.Now;

    private bool IsTrainingOver(Staff member, IStaffRoom room) =>
        member.trainStartTime + GetTrainingDuration(member, FirstSkill(room)) - world.Now < 0;

    private void SettleTraining(Staff member)
    {
        if (member.trainStartTime < 0) return;
        if (GetRoomOfStaff(member) is { type: RoomType.TrainStaff } room && IsTrainingOver(member, room))
            GrantTrainedLevel(member, room);
        member.trainStartTime = Staff.NoTimer;
    }

    // A training the player collects or rushes; one settled by leaving the room is granted without the event.
    private void FinishTraining(Staff member, IStaffRoom room, bool rushed)
    {
        GrantTrainedLevel(member, room);
        world.Events.TrainingFinished.Raise(new TrainingFinished(member, room, FirstSkill(room), rushed));
    }

    private void Heal(Staff member, bool rushed)
    {
        member.recoverStartTime = Staff.NoTimer;
        world.Events.MemberHealed.Raise(new MemberHealed(member, rushed));
    }

    private static void GrantTrainedLevel(Staff member, IStaffRoom room)
    {
        var skillId = FirstSkill(room);
        member.SetSkillLevel(skillId, member.GetSkillLevel(skillId) + 1);
        member.trainStartTime = Staff.NoTimer;
    }

    private static int FirstSkill(IStaffRoom room) => room.importantStatIds.Count > 0 ? room.importantStatIds[0] : -1;

    private static bool IsFreeSlot(IStaffRoom room, int slotIndex, Staff staff) =>
        slotIndex >= 0 && slotIndex < room.staff.Count && slotIndex < room.unlockedSlots
        && (room.staff[slotIndex] < 0 || room.staff[slotIndex] == staff.id);

    private void RemoveFromAllSlots(Staff staff)
    {
        foreach (var room in world.Rooms)
            for (var i = 0; i < room.staff.Count; i++)
                if (room.staff[i] == staff.id) room.staff[i] = -1;
    }
}
