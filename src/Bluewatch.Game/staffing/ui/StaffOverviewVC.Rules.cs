using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Staffing.Ui;

// What the staff list shows for each member in each mode: order, filter, captions, texts and which buttons work.
public sealed partial class StaffOverviewVC
{
    /// <summary>Empty list, in general.</summary>
    public const string NoStaffText0 = "无可选员工";

    /// <summary>Empty list of a med bay.</summary>
    public const string NoInjuredStaffText = "无受伤员工";

    /// <summary>Status of a member too skilled for the training room.</summary>
    public const string SkillTooHighText = "技能水平太高";

    private const int NoSkill = -1;
    private const int NoSkillCap = 99;

    private StaffController Staff => gameController.staffController;

    private bool IsBusy(Staff member) => gameController.missionController.HasMissionForStaff(member.id);

    private bool TargetIsMedBay => room is { type: RoomType.RecoveryStaff };

    private bool TargetIsTrainingRoom => room is { type: RoomType.TrainStaff };

    private int TrainedSkill => room is { importantStatIds.Count: > 0 } r ? r.importantStatIds[0] : NoSkill;

    /// <summary>Whether the target training room can still raise the member's trained skill (its cap is above the level).</summary>
    public bool CanStillTrainHere(Staff member) =>
        room is not null && Staff.GetMaxTrainingSkillLevel(room.level) >= member.GetSkillLevel(TrainedSkill) + 1;

    /// <summary>The hired members in the mode's order, filtered for the mode.</summary>
    public List<Staff> SortedAndFiltered()
    {
        IEnumerable<Staff> members = Staff.GetUnlockedStaff();
        switch (mode)
        {
            case Mode.SelectStaffForRoom:
                var target = room;
                members = members
                    .Where(s => target is null || !target.staff.Contains(s.id))
                    .Where(s => !TargetIsMedBay || s.recoverStartTime != Staffing.Staff.NoTimer)
                    .OrderBy(s => TargetIsTrainingRoom && !CanStillTrainHere(s) ? 1 : 0)
                    .ThenBy(s => Staff.GetRoomOfStaff(s) is null ? 0 : 1)
                    .ThenByDescending(s => s.GetPower(importantStatIds));
                break;
            case Mode.SelectStaffForMission:
                // Every room of the required kind counts, however many the layout has.
                members = members
                    .Where(s => Staff.GetRoomOfStaff(s) is { } own && allowedRoomIds.Contains(own.id))
                    // Twin rooms list the same people for both slots: the one in the other slot cannot go twice.
                    .Where(s => s.id != excludedStaffId)
                    .OrderBy(s => IsBusy(s) ? 1 : 0)
                    .ThenByDescending(s => s.GetPower(importantStatIds));
                break;
            default:
                members = members.OrderByDescending(s => s.GetPower());
                break;
        }
        return members.ToList();
    }

    private string EmptyListText()
    {
        if (mode == Mode.SelectStaffForMission)
            return "没有人员指派给 " + Palette.HighlightTag + (requiredRoom?.name ?? "") + Palette.EndTag + " 房间";
        if (mode == Mode.SelectStaffForRoom && TargetIsMedBay) return NoInjuredStaffText;
        return NoStaffText0;
    }

    /// <summary>The row button's caption for a member.</summary>
    public string GetButtonCaption(Staff member) => mode switch
    {
        Mode.StaffOverviewList => "查找",
        Mode.SelectStaffForRoom => Staff.GetRoomOfStaff(member) is null ? "指派" : "重新指派",
        _ => "选择",
    };

    /// <summary>Whether the row button works for a member.</summary>
    public bool IsButtonEnabled(Staff member)
    {
        var free = member.trainStartTime == Staffing.Staff.NoTimer && member.recoverStartTime == Staffing.Staff.NoTimer;
        switch (mode)
        {
            case Mode.StaffOverviewList:
                return Staff.GetRoomOfStaff(member) is not null;
            case Mode.SelectStaffForRoom:
                if (TargetIsMedBay) return true;
                if (!free || IsBusy(member) || (room is not null && room.staff.Contains(member.id))) return false;
                return !TargetIsTrainingRoom || CanStillTrainHere(member);
            default:
                return free && !IsBusy(member);
        }
    }

    /// <summary>The assignment line: the member's room (or none), or, for missions, whether the member is free.</summary>
    public string GetAssignText(Staff member, out bool dim)
    {
        if (mode == Mode.SelectStaffForMission)
        {
            var busy = IsBusy(member);
            dim = !busy;
            return busy ? "已指派任务" : "可用";
        }
        if (Staff.GetRoomOfStaff(member) is Room own)
        {
            dim = false;
            return "指派 " + Palette.HighlightTag + own.name + Palette.EndTag;
        }
        dim = true;
        return "未指派给任何房间";
    }

    /// <summary>The status line (injury, training, mission, or too skilled to train here); "" when none applies.</summary>
    public string GetStatusText(Staff member)
    {
        var now = gameController.clock.GetUnixTime();
        if (member.recoverStartTime != Staffing.Staff.NoTimer)
        {
            var left = Staff.GetRemainingRecoveryTime(member);
            return left < 0 ? "Recovered!" : "受伤: " + NumUtil.FormatRemainingTime(left);
        }
        if (member.trainStartTime != Staffing.Staff.NoTimer)
        {
            var left = Staff.GetRemainingTrainingTime(member) ?? -1;
            return left < 0 ? "培训完成!" : "培训: " + NumUtil.FormatRemainingTime(left);
        }
        if (gameController.missionController.GetMissionForStaffId(member.id) is { } onMission)
        {
            var left = onMission.StateEndTime - now;
            return left < 0 ? "任务完成!" : "执行任务中: " + NumUtil.FormatRemainingTime(left);
        }
        if (mode == Mode.SelectStaffForRoom && TargetIsTrainingRoom && !CanStillTrainHere(member)) return SkillTooHighText;
        return "";
    }

    /// <summary>Whether any listed member could take the opener's slot right now.</summary>
    public bool HasAssignableStaff()
    {
        if (itemList.Count == 0) return false;
        var skillId = room is { importantStatIds.Count: > 0 } r ? r.importantStatIds[0] : NoSkill;
        var cap = room is not null && skillId >= 0 ? Staff.GetMaxTrainingSkillLevel(room.level) : NoSkillCap;
        if (skillId < 0) cap = NoSkillCap;
        foreach (var item in itemList)
            if (Staff.IsAssignableToRoom(item.staff, room, true, true, true, true, skillId, cap, mode == Mode.StaffOverviewList))
                return true;
        return false;
    }
}
