/*
 * Handles the button presses and staff slot taps of the details screen, acting on the room that
 * Refresh last stored in `room` and doing nothing while there is none. Browsing ends in Refresh,
 * which swaps the room in place, while a started upgrade dismisses the screen. A slot tap branches
 * on the room type: training and recovery slots first try to collect a finished result and only
 * then offer a paid rush, and other taps end in a refusal or the staff list. The handlers change
 * game state and leave the drawing of slots to UpdateSlots, which reads that state again.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Headquarters;

// The buttons of the building details screen and the taps on its staff slots.
public sealed partial class BuildingDetailsVC
{
    /// <summary>Text when a member out on a mission would be replaced.</summary>
    public const string OnMissionText = "不可能替换被分配到地图任务的工作人员!";

    /// <summary>Move button: the game goes into move mode for this room.</summary>
    public void OnMoveButtonPressed()
    {
        if (room is null) return;
        gameController.sfxController.PlayClick();
        gameController.SwitchToMoveMode(room);
        gameController.analyticsController.Track("BuildingDetailsMovePressed");
    }

    /// <summary>Previous room (the twin when opened from a mission).</summary>
    public void OnPrevButtonPressed() => Browse(previous: true);

    /// <summary>Next room (the twin when opened from a mission).</summary>
    public void OnNextButtonPressed() => Browse(previous: false);

    private void Browse(bool previous)
    {
        if (room is null) return;
        gameController.sfxController.PlayClick();
        gameController.analyticsController.Track(previous ? "BuildingDetailsPreviousPressed" : "BuildingDetailsNextPressed");
        gameController.services.Log.Line("frommap:" + fromMap);
        var rooms = gameController.roomsController;
        // Opened from a mission, both directions lead to the same twin, and only if it is in
        // StateBuildId; otherwise the current room is simply shown again. The room order matters
        // only outside that mode.
        var target = fromMap
            ? rooms.GetRoom(room.GetEqualRoomId()) is { state: Room.StateBuildId } twin ? twin : room
            : previous ? rooms.GetPrevRoom(room) : rooms.GetNextRoom(room);
        // Passing fromMap on keeps the mode, so the move button stays hidden and the camera stays
        // put after browsing.
        Refresh(gameController, target, fromMap);
    }

    /// <summary>Remove button of a slot: the member leaves the room.</summary>
    public void OnStaffRemoveButtonPressed(int slotIdx)
    {
        if (room is null || slotIdx < 0 || slotIdx >= room.staff.Count) return;
        gameController.sfxController.PlayClick();
        if (gameController.staffController.GetStaff(room.staff[slotIdx]) is { } member)
            gameController.staffController.RemoveFromRooms(member);
        else
        {
            // With no member found for the stored id there is nothing to hand to RemoveFromRooms,
            // so the slot is emptied directly and saved here.
            room.staff[slotIdx] = Room.NoStaff;
            gameController.Save();
        }
    }

    /// <summary>
    /// Upgrade button: pays the price in coins and starts the upgrade. Members finished training get their level
    /// first; every slot is emptied. Without the coins, the not-enough-coins dialog.
    /// </summary>
    public void OnUpgradeButtonpressed()
    {
        if (room is not { } target) return;
        gameController.analyticsController.Track("BuildingDetailsUpgradePressed", new Dictionary<string, object> { ["RoomdId"] = target.id });
        gameController.sfxController.PlayClick();
        var upgrade = gameController.roomsController.TryStartUpgrade(target);
        // Results other than these two show no message and leave the screen open.
        switch (upgrade.Result)
        {
            case RoomUpgradeStartResult.Started:
                Dismiss();
                break;
            case RoomUpgradeStartResult.NotEnoughCoins:
                GeneralDialog.ShowNotEnoughSoftCurrencyDialog(gameController, upgrade.MissingCoins);
                break;
        }
    }

    /// <summary>
    /// A tap on a staff slot: collects or rushes a training or a recovery, refuses to replace a member out on a
    /// mission, and otherwise opens the staff list to choose who works there. Locked slots do nothing.
    /// </summary>
    public void OnStaffPressed(int cellIdx)
    {
        if (room is not { } target) return;
        // Slots unlock from the left: with 2 unlocked, indexes 0 and 1 pass and 2 stops here,
        // before any tracking or click sound.
        if (cellIdx < 0 || cellIdx >= gameController.roomsController.GetUnlockedSlots(target)) return;
        gameController.analyticsController.Track("BuildingDetailsStaffPressed");
        gameController.sfxController.PlayClick();
        gameController.services.Log.Line("MVM" + target.type);
        var staff = gameController.staffController;
        // The staff list may be shorter than the unlocked slots, and a negative id marks an empty
        // one. Both give null, which skips the checks below and opens the staff list, in training
        // and recovery rooms too.
        var member = cellIdx < target.staff.Count && target.staff[cellIdx] >= 0 ? staff.GetStaff(target.staff[cellIdx]) : null;
        if (member is not null && target.type == RoomType.TrainStaff)
        {
            OnTrainingSlotPressed(target, cellIdx, member);
            return;
        }
        if (member is not null && target.type == RoomType.RecoveryStaff)
        {
            OnMedBaySlotPressed(target, cellIdx, member);
            return;
        }
        if (member is not null && target.type == RoomType.StaffForMissions
            && gameController.missionController.HasMissionForStaff(member.id))
        {
            gameController.services.Log.Line("MVM2");
            gameController.hudVC.generalDialog.Show(GeneralDialog.OopsTitle, OnMissionText, "Continue", null, null, backKeyResult: true);
            return;
        }
        gameController.services.Log.Line("MVM3");
        gameController.hudVC.staffOverviewVC.OpenForRoom(target, cellIdx);
    }

    /// <summary>
    /// Collecting comes first, so a finished training never reaches the rush dialog; only
    /// StillRunning with a start time set goes on to it.
    /// </summary>
    private void OnTrainingSlotPressed(Room target, int cellIdx, Staff member)
    {
        var staff = gameController.staffController;
        // The room's first important stat is the skill trained, the same choice UpdateSlot makes
        // for the timer; -1 stands for none.
        var skillId = target.importantStatIds.Count > 0 ? target.importantStatIds[0] : -1;
        var result = staff.CollectSlot(target, cellIdx);
        if (result == StaffCollectResult.TrainingCollected)
        {
            ShowTrainingFinished(member, skillId);
            return;
        }
        if (result != StaffCollectResult.StillRunning || member.trainStartTime < 0) return;
        var remaining = staff.GetRemainingTrainingTime(member) ?? 0;
        var skillName = gameController.skillController.GetSkill(skillId)?.name ?? "";
        // The price is worked out once, from the time left at the tap. The condition reads the
        // member afresh: an unknown remaining time counts as -1 there and fails it, though it
        // counted as 0 for the price.
        gameController.hudVC.rushDialog.Show("RUSH", "Do you want to finish the " + skillName + " training of " + member.name + " now?",
            staff.GetTrainingRushPrice(member, remaining), "Yes", "No",
            () => member.trainStartTime >= 0 && (staff.GetRemainingTrainingTime(member) ?? -1) >= 0,
            paid =>
            {
                // The training may have changed while the dialog was open, so success is reported
                // only if CompleteTrainingRush accepts it.
                if (!paid || !staff.CompleteTrainingRush(member)) return;
                gameController.analyticsController.Track("BuildingDetailsStaffRushTrainingFinished");
                ShowTrainingFinished(member, skillId);
            });
    }

    /// <summary>
    /// Call this only after the training has been applied, because the message reads the member's
    /// current skill level as the new one.
    /// </summary>
    private void ShowTrainingFinished(Staff member, int skillId)
    {
        gameController.sfxController.PlaySuccess();
        var skillName = gameController.skillController.GetSkill(skillId)?.name ?? "";
        gameController.hudVC.generalDialog.Show("Training Finished",
            member.name + " did finish training, the " + skillName + " skill increased to " + member.GetSkillLevel(skillId) + ".",
            "Continue", null, null, backKeyResult: true);
    }

    /// <summary>
    /// Follows the same collect-then-rush path as training, but success is marked by a sound alone,
    /// with no closing dialog.
    /// </summary>
    private void OnMedBaySlotPressed(Room target, int cellIdx, Staff member)
    {
        var staff = gameController.staffController;
        var result = staff.CollectSlot(target, cellIdx);
        if (result == StaffCollectResult.RecoveryCollected)
        {
            gameController.sfxController.PlaySuccess();
            return;
        }
        if (result != StaffCollectResult.StillRunning || member.recoverStartTime < 0) return;
        var remaining = staff.GetRemainingRecoveryTime(member);
        gameController.hudVC.rushDialog.Show("RUSH", "Do you want to finish the medical treatment of " + member.name + " now?",
            staff.GetRecoveryRushPrice(member, remaining), "Yes", "No",
            () => member.recoverStartTime >= 0 && staff.GetRemainingRecoveryTime(member) >= 0,
            paid =>
            {
                if (!paid || !staff.CompleteRecoveryRush(member)) return;
                gameController.analyticsController.Track("BuildingDetailsStaffRushHealingFinished");
                gameController.sfxController.PlaySuccess();
            });
    }
}
