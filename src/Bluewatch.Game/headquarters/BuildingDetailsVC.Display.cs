using System.Globalization;
using Bluewatch.Engine.Art;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters;

// What the building details screen shows: the texts and upgrade state set on refresh, the slots every frame.
public sealed partial class BuildingDetailsVC
{
    /// <summary>Timer line of a finished training.</summary>
    public const string TrainingDoneText = "升级!";

    /// <summary>Timer line of a finished recovery.</summary>
    public const string RecoveryDoneText = "Recovered!";

    /// <summary>Lock text at the room's last level.</summary>
    public const string MaxLevelText = "达到最高等级!";

    /// <summary>Caption of the upgrade button while no price is shown.</summary>
    public const string UpgradeCaption = "升级";

    private const int NoCap = 99;

    /// <summary>Seconds of each blink cycle: the timer shows in one, the name in the others.</summary>
    private const int BlinkCycle = 3;

    /// <summary>
    /// Whether the room may be upgraded now: it is built and idle, below its last level, and the next level has
    /// been unlocked for it by the player's level (the same test the room applies when the upgrade starts).
    /// </summary>
    public static bool CanUpgradeNow(Room room) => room.CanStartUpgrade();

    /// <summary>Fills the screen for a room.</summary>
    public void Refresh(GameController gameController, Room target, bool openedFromMap)
    {
        room = target;
        fromMap = openedFromMap;
        ScreenTitleBar.Title.Text = target.name;
        levelText.Text = "层数 " + (target.level + 1);
        assignStaffLabel.Text = "指派员工:";
        RefreshUpgrade(target);
        RefreshSkillIcons(target);
        var twin = gameController.roomsController.GetRoom(target.GetEqualRoomId());
        var twinIdle = twin is { state: Room.StateBuildId } && twin.id != target.id;
        moveButton.Visible = !openedFromMap;
        prevButton.Visible = nextButton.Visible = !openedFromMap || twinIdle;
        backToMissionButton.Visible = openedFromMap;
        gameController.services.Log.Line("equalRoomId:" + target.GetEqualRoomId());
        if (!openedFromMap) CentreCameraOn(target);
        UpdateSlots();
    }

    private void RefreshUpgrade(Room target)
    {
        var available = CanUpgradeNow(target);
        if (target.level < target.maxLevel - 1)
        {
            var u = gameController.progressController.GetNextRoomLevelUnlockLevel(target.id, target.level + 1);
            upgradeButton.Enabled = available;
            upgradeArrow.Visible = available;
            lockPill.Visible = !available;
            // The room refuses an upgrade until the level row grants it; name the player level that does.
            lockLabel.Text = target.state == Room.StateBuildId && target.level + 1 > target.maxLevelUnlocked
                ? "下次升级需等级 " + Palette.HighlightTag + (u + 1) + Palette.EndTag
                : "";
        }
        else
        {
            upgradeButton.Enabled = false;
            upgradeArrow.Visible = false;
            lockPill.Visible = true;
            lockLabel.Text = MaxLevelText;
        }
        upgradeButton.Visible = true;
        // The price shows only when the upgrade can be bought; otherwise the button just names the action.
        upgradeButton.Label!.Text = available ? NumUtil.Format(target.getUpgradePrice()) : UpgradeCaption;
        if (upgradeButton.Icon is { } coin) coin.Visible = available;
        upgradeTitle.Visible = available;
        KitButtons.SetLocked(gameController.kit, upgradeButton, !available);
    }

    private void RefreshSkillIcons(Room target)
    {
        var ids = target.importantStatIds;
        requiresLabel.Visible = ids.Count > 0;
        var top = levelText.Position.Y + 2;
        var right = requiresLabel.Position.X + requiresLabel.Size.Width + 12;
        for (var i = 0; i < skillIcons.Count; i++)
        {
            var shown = i < ids.Count && i < 2;
            skillIcons[i].Visible = shown;
            if (!shown) continue;
            skillIcons[i].ImageName = gameController.skillController.GetSkill(ids[i])?.icon ?? "";
            skillIcons[i].Position = new SKPoint(right + i * (skillIcons[i].Size.Width + 12), top);
        }
    }

    private void CentreCameraOn(Room target)
    {
        // The building's y axis points up; the camera's screen y points down.
        var camera = gameController.mainCamera;
        camera.Center = new SKPoint(target.position.X, -target.position.Y);
    }

    /// <summary>The per-frame part: description, slots, timers, warnings and the generation line.</summary>
    public void UpdateSlots()
    {
        if (room is not { } target) return;
        descriptionText.Text = RoomDescriptions.For(gameController, target);
        blinkTime = gameController.clock.GetUnixTime();
        var unlocked = gameController.roomsController.GetUnlockedSlots(target);
        for (var i = 0; i < staffCellSlots.Count; i++) UpdateSlot(target, i, unlocked);
        var anyReady = false;
        for (var i = 0; i < unlocked && i < staffCellSlots.Count; i++) anyReady |= staffCellSlots[i].Visible && !staffCellSlots[i].Attention;
        backToMissionGuideAnimation.SetPlaying(anyReady && fromMap);
        UpdateGeneration(target);
    }

    private void UpdateSlot(Room target, int i, int unlocked)
    {
        var slot = staffCellSlots[i];
        slot.Visible = i < target.maxStaffAmount;
        slot.Reset();
        if (!slot.Visible) return;
        var staff = gameController.staffController;
        var id = i < target.staff.Count ? target.staff[i] : Room.NoStaff;
        var member = id >= 0 ? staff.GetStaff(id) : null;
        // A usable slot wants someone who can work there: anyone healthy, or anyone at all in the med bay.
        slot.Attention = i < unlocked && (member is null || !staff.IsAssignableToRoom(member, target, false,
            target.type != RoomType.RecoveryStaff, false, false, -1, NoCap, false));
        var now = blinkTime;
        var showTimer = now % BlinkCycle == 0;
        if (member is null)
        {
            if (i < unlocked)
            {
                slot.ShowEmpty(red: target.type is not (RoomType.TrainStaff or RoomType.RecoveryStaff), yellow: target.type == RoomType.TrainStaff);
                ShowStats(slot, target, null);
            }
            else
            {
                slot.ShowLocked(Palette.HighlightTag + "层数 " + gameController.roomsController.GetSlotUnlockLevel(target, i) + Palette.EndTag);
            }
            return;
        }
        switch (target.type)
        {
            case RoomType.TrainStaff:
            {
                var skill = target.importantStatIds.Count > 0 ? target.importantStatIds[0] : -1;
                long d = Math.Max(1, staff.GetTrainingDuration(member, skill));
                var t = member.trainStartTime + d - now;
                var done = t < 0;
                slot.ShowMember(member, 1f - (done ? 0 : t) / (float)d, done, removable: false, injured: false);
                slot.SetTime(showTimer ? (done ? TrainingDoneText : NumUtil.FormatRemainingTime(t)) : member.name);
                break;
            }
            case RoomType.RecoveryStaff:
            {
                var total = Math.Max(1, staff.GetTotalRecoveryTime(member));
                var m = member.recoverStartTime + total - now;
                var done = m < 0;
                slot.ShowMember(member, 1f - (done ? 0 : m) / (float)total, done, removable: false, injured: false);
                slot.SetTime(showTimer ? (done ? RecoveryDoneText : NumUtil.FormatRemainingTime(m)) : member.name);
                break;
            }
            default:
                var busy = gameController.missionController.HasMissionForStaff(member.id);
                slot.ShowMember(member, 1f, done: false, removable: !busy, injured: StaffController.IsInjured(member));
                slot.SetTime(member.name);
                break;
        }
        ShowStats(slot, target, member);
    }

    private void ShowStats(StaffSlotView slot, Room target, Staff? member)
    {
        var ids = target.importantStatIds;
        slot.ArrangeStats(Math.Min(ids.Count, StaffSlotView.StatsPerSlot));
        for (var j = 0; j < ids.Count && j < StaffSlotView.StatsPerSlot; j++)
        {
            var icon = gameController.skillController.GetSkill(ids[j])?.icon;
            var text = member is null ? "-" : member.GetSkillLevel(ids[j]).ToString(CultureInfo.InvariantCulture);
            slot.ShowStat(j, icon, text);
        }
    }

    private void UpdateGeneration(Room target)
    {
        var currencyId = target.type switch
        {
            RoomType.GeneratesCoins => Currency.CoinsId,
            RoomType.GeneratesEnergy => Currency.EnergyId,
            _ => -1,
        };
        energyPanel.Visible = currencyId >= 0;
        if (currencyId < 0) return;
        if (energyIcon is SvgSprite picture) picture.ImageName = "fluent-emoji-flat/" + CurrencyIcons.PictureFor(currencyId);
        var energy = gameController.walletController.GetCurrency(Currency.EnergyId);
        if (currencyId == Currency.EnergyId && energy is { IsFull: true })
        {
            energyLabel.Text = "Max Reached";
            return;
        }
        var left = target.regenStartTime + target.GetRoomCurrencyRegenDuration(currencyId) - blinkTime;
        energyLabel.Text = "Next: " + NumUtil.FormatRemainingTime(left);
    }
}
