using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Missions.Ui;

// The start button, the rush of a running mission, the slot presses and the per-frame work.
public sealed partial class MissionStartVC
{
    /// <summary>Caption of the rush dialog's yes button.</summary>
    public const string YesText = "Yes";
    /// <summary>Caption of the rush dialog's no button.</summary>
    public const string NoText = "No";

    /// <summary>
    /// A staff slot: opens the staff list in its pick-for-a-mission mode for the rooms of the slot's kind, with the
    /// slot's important skills highlighted. The member in the other slot is left out, since twin rooms list the
    /// same people for both slots.
    /// </summary>
    public void OnStaffClicked(int id)
    {
        gameController.analyticsController.Track("MissionStartStaffPressed");
        gameController.sfxController.PlayClick();
        if (mission is null || GetSlotRoom(id) is not { } room) return;
        var allowed = gameController.roomsController.GetRoomIdsWithMissionStaffType(room.missionStaffType);
        var stats = id == 0 ? importantStatIdsSlot0 : importantStatIdsSlot1;
        var other = id == 0 ? slot1staffId : slot0staffId;
        gameController.hudVC.staffOverviewVC.OpenForMission(id, room, allowed, stats, other);
    }

    /// <summary>The item slot: opens the inventory to pick an item for the mission.</summary>
    public void OnItemClicked()
    {
        gameController.analyticsController.Track("MissionStartItemPressed");
        gameController.sfxController.PlayClick();
        gameController.hudVC.inventoryVC.Open(InventoryVC.ModeSelect);
    }

    // The staff list and the inventory answer every opener through their events; only a choice made while this
    // screen waits under them is ours.
    private void ListenToPickers()
    {
        gameController.hudVC.staffOverviewVC.StaffSelectedForMission += (slot, staffId) =>
        {
            if (IsShown) OnSelectStaffClosed(slot, staffId);
        };
        gameController.hudVC.inventoryVC.ItemSelected += item =>
        {
            if (IsShown) OnInventorySelectClosed(item);
        };
    }

    /// <summary>
    /// The start button. A running mission offers the rush for gems; a waiting one starts with the chosen team
    /// and item when the energy suffices, otherwise the not-enough-energy dialog tells the missing amount.
    /// </summary>
    public void OnStartButtonPressed()
    {
        if (mission is null) return;
        if (mission.state == MissionState.Started) OfferRush(mission);
        else if (mission.state == MissionState.Appeared) TryStart(mission);
        gameController.hudVC.OnMapMissionsUpdated();
    }

    private void TryStart(Mission shown)
    {
        gameController.analyticsController.Track("MissionStartStartPressed");
        if (!CheckTeamStillFree())
        {
            // Someone in the team left (another mission, an injury, a training) while the screen stood open.
            gameController.sfxController.PlayClick();
            Refresh();
            return;
        }
        var cost = gameController.missionController.GetEnergyCost(shown);
        var balance = gameController.walletController.GetBalance(Currency.EnergyId);
        if (balance < cost)
        {
            gameController.sfxController.PlayClick();
            gameController.analyticsController.Track("MissionStartStartNotEnoughCurrency");
            GeneralDialog.ShowNotEnoughEnergyCurrencyDialog(gameController, cost - balance);
            return;
        }
        var team = GetTeamStrength();
        var result = gameController.missionController.StartMission(shown, slot0staffId, slotCount >= 2 ? slot1staffId : Empty, itemId, team);
        if (result == MissionStartResult.ItemMissing)
        {
            itemId = Empty;
            Refresh();
            return;
        }
        if (result != MissionStartResult.Started)
        {
            Refresh();
            return;
        }
        // The mission-start sound follows the mission's start event.
        gameController.navigationController.Dismiss(this);
    }

    private void OfferRush(Mission running)
    {
        gameController.sfxController.PlayClick();
        gameController.analyticsController.Track("MissionStartRushPressed");
        var price = running.GetRushPrice(gameController.clock.GetUnixTime());
        // The price is fixed now; the gems are taken on "yes" only if the mission is still running with time left
        // (it may have finished while the dialog stood open, and a paid rush would then draw its outcome again).
        gameController.hudVC.rushDialog.Show(RushTitle, RushQuestion, price, YesText, NoText,
            stillValid: () => IsStillRushable(running),
            onClose: paid =>
            {
                if (!paid) return;
                gameController.analyticsController.Track("MissionStartRushCompleted");
                gameController.navigationController.Dismiss(this);
                gameController.missionController.RushMission(running);
            });
    }

    private bool IsStillRushable(Mission running) =>
        running.state == MissionState.Started
        && gameController.missionController.activeMissions.Contains(running)
        && running.stateStartTime + running.stateDuration - gameController.clock.GetUnixTime() > 0;

    /// <summary>
    /// Checks the chosen members again before a start: each must exist, be free (no other mission, no injury, no
    /// training), belong to a room of its slot's kind, and the two slots must hold two different people. A member
    /// who fails is taken out of the slot. True when the team may go.
    /// </summary>
    public bool CheckTeamStillFree()
    {
        var ok = true;
        if (!IsPickable(0, slot0staffId))
        {
            slot0staffId = Empty;
            ok = false;
        }
        if (slotCount >= 2)
        {
            if (!IsPickable(1, slot1staffId) || slot1staffId == slot0staffId)
            {
                slot1staffId = Empty;
                ok = false;
            }
        }
        return ok && IsStartPossible;
    }

    /// <summary>Whether a member may fill a slot of the shown mission now.</summary>
    public bool IsPickable(int slotIdx, int staffId)
    {
        if (staffId < 0 || mission is null || gameController.staffController.GetStaff(staffId) is not { } staff) return false;
        if (!staff.unlocked || StaffController.IsInjured(staff) || StaffController.IsTraining(staff)) return false;
        if (gameController.missionController.GetMissionForStaffId(staffId) is { } busy && !ReferenceEquals(busy, mission)) return false;
        if (GetSlotRoom(slotIdx) is not { } room) return false;
        var allowed = gameController.roomsController.GetRoomIdsWithMissionStaffType(room.missionStaffType);
        return gameController.staffController.GetRoomOfStaff(staff) is { } own && allowed.Contains(own.id);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (mission is null) return;
        if (!RefreshExpiry())
        {
            // The mission expired unstarted or finished running: nothing here applies any more.
            gameController.navigationController.PopAllViewController();
            return;
        }
        UpdateGuides();
    }

    private void UpdateGuides()
    {
        var waiting = IsWaiting;
        var guide0 = waiting && slot0staffId < 0;
        var guide1 = waiting && slotCount >= 2 && slot1staffId < 0;
        staff0Node.guide.SetPlaying(guide0);
        staff1Node.guide.SetPlaying(guide1);
        var itemGuide = waiting && !guide0 && !guide1 && itemId < 0 && mission is { } m && GetTeamStrength() < m.strength;
        itemCell.guide.SetPlaying(itemGuide);
        startGuideAnimation.SetPlaying(waiting && !guide0 && !guide1 && !itemGuide);
    }
}
