/*
 * Translates a room's state into what its display shows. Refresh branches on the room's state: a
 * running construction or upgrade goes to ShowTimer and ends there, while a built room has its
 * staff counted and is then handled by type. Training and recovery rooms use CollectDone followed
 * by ShowDone, which communicate through the reused done list, so that order matters. Generators
 * go through ShowGenerator, which also consumes the room's pending payout amount. The status
 * object is updated in place, so a branch must reset the flags an earlier state may have left on.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Headquarters.Overlay;

/// <summary>
/// Fills a room's <see cref="RoomStatus"/> from the game state, once a frame: countdowns of construction and
/// upgrade with hammer and smoke, the generator's countdown and payout floater, "Done!" cells of finished
/// training and recovery, and the staff, injury and upgrade warnings.
/// </summary>
public sealed class RoomStatusRules
{
    /// <summary>Text of a finished training or recovery.</summary>
    public const string DoneText = "Done!";

    /// <summary>Text of an energy generator whose store is full.</summary>
    public const string MaxReachedText = "Max reached!";

    private readonly StaffController staff;
    private readonly WalletController wallet;
    private readonly ProgressController progress;
    private readonly RoomsController rooms;
    /// <summary>
    /// Scratch list, refilled by CollectDone and read by ShowDone; its content means nothing
    /// between refreshes.
    /// </summary>
    private readonly List<Staff> done = new(RoomStatus.CellCount);

    /// <summary>Rules reading the staff, wallet, level and rooms of one game.</summary>
    public RoomStatusRules(StaffController staff, WalletController wallet, ProgressController progress, RoomsController rooms)
    {
        this.staff = staff;
        this.wallet = wallet;
        this.progress = progress;
        this.rooms = rooms;
    }

    /// <summary>Refreshes <paramref name="status"/> for <paramref name="room"/> at Unix time <paramref name="now"/>.</summary>
    public void Refresh(RoomStatus status, Room room, long now)
    {
        // Set before the early returns, so the ring colour follows the state in every case.
        status.ringIsTimer = room.state is Room.StateBuildingId or Room.StateUpgradingId;
        if (status.ringIsTimer)
        {
            ShowTimer(status, room, now);
            return;
        }
        // In any other state the rest of the status keeps its previous values.
        if (room.state != Room.StateBuildId) return;

        var unlockedSlots = rooms.GetUnlockedSlots(room);
        // A negative id marks an empty slot. Ids [4, -1, 9] count as 2 filled, so with 3 unlocked
        // slots the room is short of staff.
        var filled = 0;
        var injured = 0;
        for (var i = 0; i < room.staff.Count; i++)
        {
            if (room.staff[i] < 0) continue;
            filled++;
            if (staff.GetStaff(room.staff[i]) is { } member && StaffController.IsInjured(member)) injured++;
        }

        switch (room.type)
        {
            case RoomType.TrainStaff:
                CollectDone(room, now, training: true);
                ShowDone(status);
                status.smokePlaying = false;
                status.staffWarning = false;
                status.healthWarning = false;
                // In a training room a free slot raises only the yellow sign, not the red one.
                status.staffWarningYellow = filled < unlockedSlots;
                break;
            case RoomType.RecoveryStaff:
                CollectDone(room, now, training: false);
                ShowDone(status);
                // Recovery rooms raise no staff signs: neither free slots nor injured occupants
                // count as a problem here.
                status.staffWarning = status.healthWarning = status.staffWarningYellow = false;
                break;
            case RoomType.GeneratesEnergy:
            case RoomType.GeneratesCoins:
                ShowGenerator(status, room, now, room.type == RoomType.GeneratesEnergy ? Currency.EnergyId : Currency.CoinsId);
                status.healthWarning = injured > 0;
                status.staffWarning = filled < unlockedSlots;
                status.staffWarningYellow = false;
                break;
            case RoomType.AddsExtraFloor:
                status.HideCells();
                status.staffWarning = status.healthWarning = status.staffWarningYellow = false;
                break;
            default:
                status.HideCells();
                status.staffWarning = filled < unlockedSlots;
                status.healthWarning = injured > 0;
                status.staffWarningYellow = false;
                break;
        }

        // Reached only by built rooms, since timers returned earlier; this clears what ShowTimer
        // switched on.
        status.upgradeArrowShown = false;
        status.smokePlaying = false;
        // Levels count from 0: with maxLevel 3, levels 0 and 1 can still be upgraded and 2 can't.
        // That test comes first, so no unlock level is looked up past the last one. The player's
        // level must exceed the returned level: for 5, the sign appears from 6.
        status.upgradeWarning = room.level < room.maxLevel - 1 &&
            progress.level > progress.GetNextRoomLevelUnlockLevel(room.id, room.level + 1);
    }

    private static void ShowTimer(RoomStatus status, Room room, long now)
    {
        // A timer needs only the first cell; the other two are hidden in case the room showed more
        // before.
        var main = status.cells[0];
        status.cells[1].Hide();
        status.cells[2].Hide();
        long total = room.state == Room.StateBuildingId ? room.getBuildDuration() : room.getUpgradeDuration();
        // Started at 1000 with a total of 120, at time 1030 there are 90 seconds left and the ring
        // is a quarter full. Past the end this goes negative, and Fill then holds the ring at
        // full.
        var remaining = room.stateStartTime + total - now;
        main.shown = true;
        main.label = NumUtil.FormatRemainingTime(remaining);
        main.checkShown = main.avatarShown = false;
        main.fill = Fill(remaining, total);
        main.hammerShown = true;
        main.generateShown = false;
        status.smokePlaying = true;
        status.hammerPlaying = true;
        status.upgradeArrowShown = room.state == Room.StateUpgradingId;
        status.HideWarnings();
    }

    private void ShowGenerator(RoomStatus status, Room room, long now, int currencyId)
    {
        // A payout is announced once: the raised serial tells the overlay to start a floater, and
        // zeroing the amount keeps the next refresh from repeating it.
        if (room.lastRegenerateAmount > 0)
        {
            status.floaterLabel = "+" + NumUtil.Format(room.lastRegenerateAmount);
            status.floaterCurrencyId = currencyId;
            status.floaterIcon = wallet.GetCurrencyTemplate(currencyId)?.icon ?? "";
            status.floaterSerial++;
            room.lastRegenerateAmount = 0;
        }
        var main = status.cells[0];
        status.cells[1].Hide();
        status.cells[2].Hide();
        main.shown = true;
        long d = room.GetRoomCurrencyRegenDuration(currencyId);
        long remaining;
        // Only energy is checked against its cap. When the store is full, remaining is set to the
        // whole interval, so for a positive interval the ring is empty and stands still.
        if (currencyId == Currency.EnergyId && wallet.GetCurrency(Currency.EnergyId) is { } energy && energy.balance >= energy.maxBalance)
        {
            main.label = MaxReachedText;
            remaining = d;
        }
        else
        {
            remaining = room.regenStartTime + d - now;
            main.label = NumUtil.FormatRemainingTime(remaining);
        }
        main.checkShown = main.avatarShown = false;
        main.fill = Fill(remaining, d);
        main.hammerShown = false;
        main.generateShown = true;
        main.generateCurrencyId = currencyId;
        main.generateIcon = wallet.GetCurrencyTemplate(currencyId)?.icon ?? "";
        status.smokePlaying = false;
        status.hammerPlaying = false;
        status.upgradeArrowShown = false;
    }

    // A member marked as not training (−1) or waiting to be collected (1) counts as run out.
    private bool TrainingRunOut(Room room, Staff member, long now)
    {
        if (member.trainStartTime is Staff.NoTimer or Staff.WaitingForCollection) return true;
        // Without an important stat there is no training duration to look up, and this check also
        // protects the [0] access below.
        if (room.importantStatIds.Count == 0) return true;
        // Strictly below zero: a training of 60 seconds begun at 1000 counts as finished from
        // 1061, not at 1060.
        return member.trainStartTime + staff.GetTrainingDuration(member, room.importantStatIds[0]) - now < 0;
    }

    // The assigned members, in slot order, whose training (or recovery) has run out.
    private void CollectDone(Room room, long now, bool training)
    {
        // Emptied first, because the list still holds the members of the previously refreshed
        // room.
        done.Clear();
        for (var i = 0; i < room.staff.Count; i++)
        {
            // Skips empty slots and ids for which no member is found.
            if (room.staff[i] < 0 || staff.GetStaff(room.staff[i]) is not { } member) continue;
            if (training ? TrainingRunOut(room, member, now) : staff.GetRemainingRecoveryTime(member) < 0) done.Add(member);
        }
    }

    private void ShowDone(RoomStatus status)
    {
        for (var i = 0; i < status.cells.Length; i++)
        {
            var cell = status.cells[i];
            // Finished members fill the cells from the first one without gaps, whatever slots they
            // hold, and leftover cells are hidden. Members beyond the number of cells aren't
            // shown.
            if (i >= done.Count)
            {
                cell.Hide();
                continue;
            }
            cell.shown = true;
            cell.avatarShown = true;
            cell.avatarIcon = done[i].icon;
            cell.checkShown = true;
            cell.fill = 1f;
            cell.hammerShown = false;
            cell.label = DoneText;
            cell.generateShown = false;
        }
    }

    // Ring fill = 1 − remaining / total; a running timer never shows more than full or less than empty.
    private static float Fill(long remaining, long total) =>
        total <= 0 ? 1f : Math.Clamp(1f - remaining / (float)total, 0f, 1f);
}
