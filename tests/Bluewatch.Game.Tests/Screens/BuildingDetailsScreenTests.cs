/*
 * Drives the building details screen and checks its texts, upgrade button and staff slots. Tests
 * put a room in place with Built, add members with Hire, and call Open, which shows the screen and
 * runs frames. OnStaffPressed has several outcomes that depend on the slot: an empty one opens the
 * staff list, a running timer the rush dialog, a finished one is collected, and a locked one does
 * nothing. Time moves with Wait, and Frames lets the game and the screen catch up before their
 * state is read.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

public sealed class BuildingDetailsScreenTests
{
    private const int Reception = 15;
    private const int ShootingRange = 1;
    private const int MedBay = 2;
    private const int PatrolGarage = 12;

    private static BuildingDetailsVC Open(ScreenGame s, Room room)
    {
        s.Hud.buildingDetailsVC.Open(room, fromMap: false);
        s.Frames();
        return s.Hud.buildingDetailsVC;
    }

    [Fact]
    public void Shows_name_level_and_what_the_room_does()
    {
        var s = new ScreenGame();
        var vc = Open(s, s.Built(ShootingRange));
        Assert.Equal(s.Hub.roomsController.GetRoom(ShootingRange)!.name, vc.HeaderText);
        Assert.Equal("层数 1", vc.LevelText);
        Assert.Equal("指派员工培训他们的 <color=#FFE678>射击</color> 技能. 目前的培训限制是 <color=#FFE678>3</color>, 升级以将其增加到 <color=#FFE678>5</color>.",
            vc.DescriptionText);
    }

    /// <summary>
    /// Levels count from zero, and unlocked is the highest level the player may upgrade to. At
    /// level 0 the upgrade needs unlocked to be at least 1; level 2 is the third and last, so
    /// nothing is left to offer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "下次升级需等级")] // next level not yet unlocked by the player's level
    [InlineData(0, 1, true, "")]
    [InlineData(2, 2, false, BuildingDetailsVC.MaxLevelText)] // last level of a three-level room
    public void The_upgrade_is_offered_exactly_when_the_room_accepts_it(int level, int unlocked, bool enabled, string lockText)
    {
        var s = new ScreenGame();
        var vc = Open(s, s.Built(Reception, level, unlocked));
        Assert.Equal(enabled, vc.upgradeButton.Enabled);
        Assert.StartsWith(lockText, vc.LockText);
    }

    [Fact]
    public void The_lock_names_the_level_whose_reward_unlocks_the_next_room_level()
    {
        var s = new ScreenGame();
        var vc = Open(s, s.Built(Reception, 0, 0));
        var u = s.Hub.progressController.GetNextRoomLevelUnlockLevel(Reception, 1);
        // The controller's level counts from zero, so the text shows one more.
        Assert.Equal("下次升级需等级 <color=#FFE678>" + (u + 1) + "</color>", vc.LockText);
    }

    [Fact]
    public void Upgrading_without_the_coins_opens_the_coins_dialog_and_changes_nothing()
    {
        var s = new ScreenGame();
        var room = s.Built(Reception, 0, 1);
        s.SetBalance(Currency.CoinsId, 10);
        Open(s, room).OnUpgradeButtonpressed();
        Assert.Equal(Room.StateBuildId, room.state);
        Assert.Equal(10, s.Balance(Currency.CoinsId));
        // The dialog names the shortfall, not the price: with 10 coins in hand it is the upgrade
        // price minus 10.
        Assert.Contains("you need " + (room.getUpgradePrice() - 10) + " more", s.Hud.generalDialog.Text);
    }

    [Fact]
    public void Upgrading_pays_empties_the_slots_grants_a_finished_training_and_saves()
    {
        var s = new ScreenGame();
        var room = s.Built(ShootingRange, 0, 1);
        var member = s.Hire(level: 1);
        Assert.True(s.Hub.staffController.StartTraining(member, room, 0));
        // One second past the full duration, so the training is over but not yet collected when
        // the upgrade is pressed. The upgrade clears the slots, and without granting the level
        // first the member's training would be lost.
        s.Wait(s.Hub.staffController.GetTrainingDuration(member, Skill.SkillShooting) + 1);
        // The 5 extra coins must remain, which proves that exactly the upgrade price was paid.
        s.SetBalance(Currency.CoinsId, room.getUpgradePrice() + 5);
        var vc = Open(s, room);
        s.Game.Tap(vc.upgradeButton);
        Assert.Equal(Room.StateUpgradingId, room.state);
        Assert.Equal(5, s.Balance(Currency.CoinsId));
        Assert.All(room.staff, id => Assert.Equal(Room.NoStaff, id));
        Assert.Equal(2, member.GetSkillLevel(Skill.SkillShooting));
        Assert.Equal(Staff.NoTimer, member.trainStartTime);
        Assert.False(vc.IsShown);
        // Looks at the saved records and not the room in memory, so it fails if the upgrade does
        // not save.
        Assert.Contains(s.Game.SavedRecords.areasController!.areas![0].sideViewRoomsControllerSaveData!.rooms!, r => r.id == ShootingRange && r.state == Room.StateUpgradingId);
    }

    [Fact]
    public void A_training_is_rushed_for_gems_with_the_level_granted_at_once_then_collected_normally()
    {
        var s = new ScreenGame();
        var room = s.Built(ShootingRange);
        var member = s.Hire(level: 1);
        var vc = Open(s, room);
        // Slot 0 is empty, so the press opens the staff list; choosing a member there both fills
        // the slot and starts the training.
        vc.OnStaffPressed(0);
        Assert.Same(s.Hud.staffOverviewVC, s.Top);
        s.Hud.staffOverviewVC.OnStaffChosen(member);
        Assert.Equal(member.id, room.staff[0]);
        // A value of zero or more is a start time, so the training is running.
        Assert.True(member.trainStartTime >= 0);

        s.SetBalance(Currency.DiamondsId, 100);
        vc.OnStaffPressed(0);
        var rush = s.Hud.rushDialog;
        Assert.Same(rush, s.Top);
        // The clock has not moved since the dialog opened, so the price worked out from the
        // remaining time must match the one shown.
        Assert.Equal(s.Hub.staffController.GetTrainingRushPrice(member, s.Hub.staffController.GetRemainingTrainingTime(member)!.Value), rush.Cost);
        rush.OnYesPressed();
        // Paying the rush completes the training in the same call: the skill goes from 1 to 2 and
        // the slot is freed, with no further press to collect it.
        Assert.Equal(2, member.GetSkillLevel(Skill.SkillShooting));
        Assert.Equal(Room.NoStaff, room.staff[0]);
        Assert.Equal("Training Finished", s.Hud.generalDialog.Title);
        Assert.Equal(member.name + " did finish training, the 射击 skill increased to 2.", s.Hud.generalDialog.Text);
    }

    [Fact]
    public void A_finished_training_is_collected_from_its_slot_after_the_game_was_closed()
    {
        var s = new ScreenGame();
        var room = s.Built(ShootingRange);
        var member = s.Hire(level: 0);
        s.Hub.staffController.StartTraining(member, room, 0);
        s.Wait(3600);
        // Running frames lets the game notice that the time is up: the start time gives way to the
        // WaitingForCollection marker, and the level is granted only by the press below.
        s.Frames();
        Assert.Equal(Staff.WaitingForCollection, member.trainStartTime);
        var vc = Open(s, room);
        Assert.Equal(1f, vc.StaffCellSlots[0].RingFill);
        Assert.True(vc.StaffCellSlots[0].CheckmarkShown);
        vc.OnStaffPressed(0);
        Assert.Equal(1, member.GetSkillLevel(Skill.SkillShooting));
        Assert.Equal("Training Finished", s.Hud.generalDialog.Title);
    }

    [Fact]
    public void A_locked_slot_does_nothing_and_shows_the_room_level_that_opens_it()
    {
        var s = new ScreenGame();
        var vc = Open(s, s.Built(Reception));
        // Slots are numbered from zero and each room level opens one more, so slot 2 of a new room
        // waits for the level shown as 3.
        vc.OnStaffPressed(2);
        Assert.Same(vc, s.Top);
        Assert.Equal("<color=#FFE678>层数 3</color>", vc.StaffCellSlots[2].TimeText);
    }

    [Fact]
    public void The_remove_button_takes_the_member_out_of_the_room()
    {
        var s = new ScreenGame();
        var room = s.Built(PatrolGarage);
        var member = s.Hire();
        Assert.True(s.Hub.staffController.AssignToRoom(member, room, 0));
        var vc = Open(s, room);
        Assert.True(vc.StaffCellSlots[0].RemoveButton.Visible);
        s.Game.Tap(vc.StaffCellSlots[0].RemoveButton);
        Assert.Equal(Room.NoStaff, room.staff[0]);
        // Checks the link from the member's side as well, since the room's slot and the member's
        // room must agree.
        Assert.Null(s.Hub.staffController.GetRoomOfStaff(member));
    }

    [Fact]
    public void A_healed_member_is_collected_from_the_med_bay_and_a_running_recovery_offers_a_rush()
    {
        var s = new ScreenGame();
        var medBay = s.Built(MedBay);
        var member = s.Hire();
        s.Hub.staffController.Injure(member);
        var vc = Open(s, medBay);
        vc.OnStaffPressed(0);
        var list = s.Hud.staffOverviewVC;
        Assert.Equal([member.id], list.Items.Select(i => i.staff.id));
        list.OnStaffChosen(member);
        Assert.Equal(member.id, medBay.staff[0]);
        vc.OnStaffPressed(0);
        Assert.Same(s.Hud.rushDialog, s.Top);
        // Declining leaves the recovery running, so the wait that follows can finish it in the
        // ordinary way.
        s.Hud.rushDialog.OnNoPressed();
        s.Wait(s.Hub.staffController.GetTotalRecoveryTime(member) + 1);
        s.Frames();
        Assert.True(vc.StaffCellSlots[0].CheckmarkShown);
        // The same press that offered a rush now collects, because the timer has run out; it
        // clears both the recovery timer and the slot.
        vc.OnStaffPressed(0);
        Assert.Equal(Staff.NoTimer, member.recoverStartTime);
        Assert.Equal(Room.NoStaff, medBay.staff[0]);
    }

    [Fact]
    public void Empty_slots_and_injured_workers_ask_for_attention_healthy_workers_and_locked_slots_do_not()
    {
        var s = new ScreenGame();
        var garage = s.Built(PatrolGarage, level: 1);
        var member = s.Hire();
        s.Hub.staffController.AssignToRoom(member, garage, 0);
        var vc = Open(s, garage);
        // Level 1 opens two slots: the first holds a healthy worker, the second is empty and asks
        // for attention, and the third is still locked.
        Assert.Equal([false, true, false], vc.StaffCellSlots.Select(x => x.Attention));
        // The injured member stays in the slot; frames must run before the cell shows the change.
        s.Hub.staffController.Injure(member);
        s.Frames();
        Assert.True(vc.StaffCellSlots[0].Attention);
        Assert.True(vc.StaffCellSlots[0].HealthWarningShown);
    }

    [Fact]
    public void A_member_out_on_a_mission_cannot_be_replaced_or_removed()
    {
        var s = new ScreenGame();
        var garage = s.Built(PatrolGarage);
        var member = s.Hire();
        s.Hub.staffController.AssignToRoom(member, garage, 0);
        // Adds the mission straight to the active list, which skips choosing and sending a team.
        // It starts now and lasts 600 seconds, so it is still running when the slot is pressed.
        s.Hub.missionController.activeMissions.Add(new Bluewatch.Game.Missions.Mission
        {
            state = Bluewatch.Game.Missions.MissionState.Started,
            staffIds = [member.id],
            stateStartTime = s.Game.Clock.UnixSeconds,
            stateDuration = 600,
        });
        var vc = Open(s, garage);
        Assert.False(vc.StaffCellSlots[0].RemoveButton.Visible);
        vc.OnStaffPressed(0);
        Assert.Equal(("OOPS", BuildingDetailsVC.OnMissionText), (s.Hud.generalDialog.Title, s.Hud.generalDialog.Text));
        Assert.Equal(member.id, garage.staff[0]);
    }

    [Fact]
    public void A_coin_room_tells_the_time_to_its_next_coins()
    {
        var s = new ScreenGame();
        var vc = Open(s, s.Built(3));
        // Only the prefix is compared, as the rest is the time remaining.
        Assert.StartsWith("Next: ", vc.EnergyText);
    }
}
