/*
 * Turns the shown mission and the current staff and item choice into text, pictures, colours and
 * positions on the screen's controls. Setup and the select and remove handlers change the fields
 * first, then call Refresh, which rebuilds everything from them. Refresh works in a fixed order:
 * the slot count and each slot's important skills are stored first, because the layout, the team
 * strength and the start check read them afterwards.
 */
using System.Globalization;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

// Filling the controls from the shown mission and the choice, after every change and every frame.
public sealed partial class MissionStartVC
{
    private const int EnemyIconWeak = 0;
    private const int EnemyIconEven = 3;
    private const int EnemyIconStrong = 4;
    private const float HighRatio = 1f;
    private const float MediumRatio = 0.5f;

    /// <summary>Fills every control from the mission, its template, the chosen staff and the chosen item.</summary>
    public void Refresh()
    {
        // Template falls back to the mission itself, so only a null mission stops here, leaving
        // the controls as they were.
        if (mission is null || Template is not { } template) return;
        var waiting = IsWaiting;
        slotCount = template.requiredRoomUnlockIds.Count;
        if (gameController.walletController.GetCurrencyTemplate(Currency.EnergyId) is { } energy) energyCostImage.ImageName = energy.icon;
        titleLabel.Text = template.title;
        descriptionLabel.Text = template.description;

        // These lists must be stored before GetTeamStrength runs, since it adds up skill levels
        // through them; otherwise the strength would use the previous mission's skills.
        importantStatIdsSlot0 = RefreshSlot(staff0Node, 0, slot0staffId, waiting);
        staff1Node.Visible = slotCount == 2;
        importantStatIdsSlot1 = slotCount == 2 ? RefreshSlot(staff1Node, 1, slot1staffId, waiting) : [];
        LayoutSlots();
        RefreshItem(waiting);

        var team = GetTeamStrength();
        // At least 1, because RefreshEnemyIcon does an integer division by it, which throws on
        // zero. The label still shows the unraised value.
        var strength = Math.Max(1, mission.strength);
        teamStrengthLabel.Text = team.ToString(CultureInfo.CurrentCulture);
        missionStrengthLabel.Text = mission.strength.ToString(CultureInfo.CurrentCulture);
        RefreshEnemyIcon(team, strength);
        var ratio = team / (float)strength;
        // A team of 15 against 20 gives 0.75, so medium; exactly 1 is already high and exactly 0.5
        // already medium.
        var color = ratio >= HighRatio ? highWinChanceColor : ratio >= MediumRatio ? mediumWinChanceColor : lowWinChanceColor;
        teamStrengthLabel.Color = color;
        // A waiting mission's chance follows the current choice, while a running one shows the
        // chance stored in it.
        var chance = waiting ? GetSuccessChance() : mission.successChance;
        var shownChance = Math.Clamp(chance, 0f, 1f);
        // Rounds to a whole percent with halves going to the even number, so 0.125 shows as 12%.
        successChanceLabel.Text = ChanceCaption + " " + ColorTag(color) + ((int)MathF.Round(shownChance * 100)).ToString(CultureInfo.CurrentCulture) + "%" + Palette.EndTag;
        successChanceBar.Value = shownChance;
        successChanceBar.FillColor = color;
        coinsRewardLabel.Text = NumUtil.Format(gameController.missionController.GetCoinsReward(mission, success: true));
        xpRewardLabel.Text = NumUtil.Format(gameController.missionController.GetXpReward(mission, success: true));

        durationLabel.Text = NumUtil.FormatRemainingTime(GetShownDuration());
        KitButtons.SetLocked(gameController.kit, startButton, !IsStartPossible);
        startButton.Label!.Text = waiting ? StartText : FinishNowText;
        startPlayIcon.Visible = waiting;
        startGemIcon.Visible = !waiting;
        staff0Node.slotButton.Enabled = waiting;
        staff1Node.slotButton.Enabled = waiting;
        itemCell.itemButton.Enabled = waiting;
        expireLabelStatic.Text = waiting ? ExpiresInText : FinishesInText;
        RefreshExpiry();
        energyCostLabel.Text = NumUtil.Format(gameController.missionController.GetEnergyCost(mission));
    }

    /// <summary>Time left in the mission's state; false when it ran out (the mission just expired or finished).</summary>
    private bool RefreshExpiry()
    {
        if (mission is null) return false;
        // Start plus duration minus now, in Unix time. At exactly 0 the result is still true; at
        // -1 it is false while the label stays at zero.
        var left = mission.stateStartTime + mission.stateDuration - gameController.clock.GetUnixTime();
        expireLabel.Text = NumUtil.FormatRemainingTime(Math.Max(0, left));
        return left >= 0;
    }

    // The cards stand centred in their box; a one-room mission closes the gap its missing second slot would leave.
    private void LayoutSlots()
    {
        var cards = slotCount == 2 ? 2 : 1;
        // One gap follows each staff card, so the gap before the item is counted too.
        var total = cards * (MissionStaffSlot.Width + SlotGap) + MissionItemSlot.Width;
        // Half of the width left over in the box goes before the first card.
        var left = SlotsLeft - InsetMargin + (SlotsRight - (SlotsLeft - InsetMargin) - total) / 2;
        staff0Node.Position = new SKPoint(left, SlotsTop);
        staff1Node.Position = new SKPoint(left + MissionStaffSlot.Width + SlotGap, SlotsTop);
        itemCell.Position = new SKPoint(left + cards * (MissionStaffSlot.Width + SlotGap), SlotsTop);
    }

    /// <summary>
    /// Fills one staff card and returns the room's important skills, even for an empty slot, so the
    /// caller can store them.
    /// </summary>
    private IReadOnlyList<int> RefreshSlot(MissionStaffSlot slot, int slotIdx, int staffId, bool waiting)
    {
        var room = GetSlotRoom(slotIdx);
        var stats = room?.importantStatIds ?? [];
        var staff = staffId >= 0 ? gameController.staffController.GetStaff(staffId) : null;
        // -1 marks a missing skill: it gets no icon and counts as level 0 below.
        var first = stats.Count > 0 ? stats[0] : -1;
        var second = stats.Count > 1 ? stats[1] : -1;
        slot.SetStatIcons(SkillIcon(first), SkillIcon(second));
        slot.removeButton.Visible = staff is not null && waiting;
        if (staff is null)
        {
            slot.Show(room?.employerTitle ?? "", null, "", "-", "-", "-", empty: true);
            return stats;
        }
        var level0 = first >= 0 ? staff.GetSkillLevel(first) : 0;
        var level1 = second >= 0 ? staff.GetSkillLevel(second) : 0;
        slot.Show(room?.employerTitle ?? "", staff.icon, staff.name, Text(level0), Text(level1), Text(level0 + level1), empty: false);
        return stats;
    }

    private void RefreshItem(bool waiting)
    {
        var item = itemId >= 0 ? gameController.inventoryController.GetItem(itemId) : null;
        // Shown again first, since an earlier refresh may have hidden it for a running mission
        // without an item.
        itemCell.Visible = true;
        itemCell.itemRemoveButton.Visible = item is not null && waiting;
        if (item is null)
        {
            itemCell.ShowEmpty();
            // A running mission without an item has nothing to show in the item slot.
            if (!waiting) itemCell.Visible = false;
            return;
        }
        itemCell.ShowItem(item.icon, item.name, item.power, itemBackgroundColor);
    }

    private void RefreshEnemyIcon(int team, int strength)
    {
        var icons = gameController.missionController.dynamicMissionIcons;
        if (icons.Count == 0) return;
        int index;
        if (team < 1) index = EnemyIconEven;
        else
        {
            // Whole-number division: against strength 20, a team of 19 gives 0, 20 to 39 gives 1,
            // and 40 or more gives 2 or higher.
            var q = team / strength;
            index = q >= 2 ? EnemyIconStrong : q == 1 ? EnemyIconEven : EnemyIconWeak;
        }
        // With too short a list the previous picture stays.
        if (index < icons.Count) missionEnemyIcon.ImageName = icons[index];
    }

    private string? SkillIcon(int skillId) => skillId >= 0 ? gameController.skillController.GetSkill(skillId)?.icon : null;

    /// <summary>
    /// Two hex digits per channel with alpha dropped, for example &lt;color=#2E9E5E&gt;; the caller
    /// adds the end tag.
    /// </summary>
    private static string ColorTag(SKColor c) => "<color=#" + c.Red.ToString("X2", CultureInfo.InvariantCulture)
        + c.Green.ToString("X2", CultureInfo.InvariantCulture) + c.Blue.ToString("X2", CultureInfo.InvariantCulture) + ">";

    private static string Text(int n) => n.ToString(CultureInfo.CurrentCulture);
}
