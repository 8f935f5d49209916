/*
 * Plays two-room missions on a headless game from the map pin to the claim, checking mission
 * state, wallet, stock, screens, analytics and saved records on the way. PickTeamAndStart drives
 * the screens by taps and hands back a mission just started, while the first test calls the
 * screens' closing handlers directly. From there a test either moves the clock past the run time
 * and presses the pin again to claim, or presses the pin early to reach the rush dialog. Balances
 * have to be read after the setup has added currency and before the step under test, or the
 * differences come out wrong.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Staffing;
using Xunit;

namespace Bluewatch.Game.Tests.MissionScreens;

public sealed class MissionLoopTests
{
    /// <summary>
    /// A template with two required rooms, so slots 0 and 1 both have to be filled before the start
    /// button is enabled.
    /// </summary>
    private const int TwoRoomType = 3;

    /// <summary>Opens the start screen from the pin, fills both slots through the staff list and takes an item through the inventory.</summary>
    private static Mission PickTeamAndStart(MissionScreensGame game, int skillLevel, bool withItem)
    {
        // OfferMission hires one member per required room at this skill level, so the staff list
        // has someone to offer for both slots. Level 0 gives a team that must fail.
        var mission = game.OfferMission(game.Template(TwoRoomType), skillLevel);
        game.Hub.SwitchToMap();
        game.PressPin(mission);
        Assert.Same(game.Start, game.Hub.navigationController.TopMost);
        Assert.Contains("MissionStartOpened", game.Hub.analyticsController.Tracked);
        var list = game.Hub.hudVC.staffOverviewVC;
        for (var slot = 0; slot < 2; slot++)
        {
            // The slot button opens the shared staff list on top of the start screen. Tapping the
            // first cell's button picks that member and returns to the start screen, so the next
            // round can tap the other slot.
            game.Harness.Tap(slot == 0 ? game.Start.staff0Node.slotButton : game.Start.staff1Node.slotButton);
            game.Harness.SettleScreens();
            Assert.Same(list, game.Hub.navigationController.TopMost);
            game.Harness.Tap(list.Cells[0].trainButton);
            game.Harness.SettleScreens();
        }
        if (withItem)
        {
            // The item is added before the inventory opens, so a cell for it exists when the list
            // is searched by item id.
            game.Hub.inventoryController.Add(Item.PistolId, 1);
            game.Harness.Tap(game.Start.itemCell.itemButton);
            game.Harness.SettleScreens();
            var pistol = game.Hub.hudVC.inventoryVC.Cells.First(c => c.item!.item.id == Item.PistolId);
            game.Harness.Tap(pistol.BuyButton);
            game.Harness.SettleScreens();
            Assert.Equal(Item.PistolId, game.Start.itemId);
        }
        Assert.True(game.Start.startButton.Enabled);
        game.Harness.Tap(game.Start.startButton);
        return mission;
    }

    /// <summary>
    /// Covers the whole payout accounting: energy and item leave on start, coins and level-ups
    /// arrive on the claim, and the save matches the wallet afterwards.
    /// </summary>
    [Fact]
    public void Pin_start_screen_staff_item_start_wait_claim_pays_shows_the_rewards_and_saves()
    {
        var game = new MissionScreensGame();
        var energyBefore = -1;
        game.Hub.walletController.Add(Currency.EnergyId, 0);
        var mission = game.OfferMission(game.Template(TwoRoomType), 6);
        // Read only now because OfferMission has just added 100 energy. An earlier reading would
        // make the cost check below wrong by that amount.
        energyBefore = game.Hub.walletController.GetBalance(Currency.EnergyId);
        game.Hub.SwitchToMap();
        game.PressPin(mission);
        var template = game.Template(TwoRoomType);
        // Slot 0 takes a member of the first required room and slot 1 one of the second. The
        // filter on ids of 0 and up skips the room's free places.
        foreach (var (slot, roomId) in new[] { (0, template.requiredRoomUnlockIds[0]), (1, template.requiredRoomUnlockIds[1]) })
            game.Start.OnSelectStaffClosed(slot, game.Hub.roomsController.GetRoom(roomId)!.staff.First(id => id >= 0));
        game.Hub.inventoryController.Add(Item.PistolId, 1);
        // Counted after the pistol was added, so the start must bring the amount down by exactly
        // one.
        var pistols = game.Hub.inventoryController.GetAmount(Item.PistolId);
        game.Start.OnInventorySelectClosed(game.Hub.inventoryController.GetItem(Item.PistolId)!);
        game.Harness.Tap(game.Start.startButton);

        Assert.Equal(MissionState.Started, mission.state);
        Assert.True(game.Hub.navigationController.IsEmpty);
        Assert.Equal(energyBefore - game.Missions.GetEnergyCost(mission), game.Hub.walletController.GetBalance(Currency.EnergyId));
        Assert.Equal(pistols - 1, game.Hub.inventoryController.GetAmount(Item.PistolId));
        // A chance of 1 or more leaves no room for a bad draw, which the success expected below
        // relies on.
        Assert.True(mission.successChance >= 1f);
        Assert.Contains(game.Hub.mapController.vehicles, v => v.Active || v.Visible);

        // One second past the run time, and the frame that Advance runs is what turns the elapsed
        // time into a finished state.
        game.Advance(mission.stateDuration + 1);
        Assert.Equal(MissionState.CompletedSuccess, mission.state);
        // Coins and level are taken between the finish and the claim. The payout happens when the
        // pin is pressed, so whatever changes after this point comes from the claim.
        var coins = game.Hub.walletController.GetBalance(Currency.CoinsId);
        var level = game.Hub.progressController.level;
        game.PressPin(mission);

        var rewards = game.Rewards;
        Assert.Same(rewards, game.Hub.navigationController.TopMost);
        Assert.True(rewards.coinsGained > 0);
        // The payout's coins, plus those of any level it reached (shown by the level-up pass that waits).
        var levelCoins = game.Hub.progressController.levels.Skip(level - 1).Take(game.Hub.progressController.level - level)
            .SelectMany(row => row.rewards).Where(r => r.type == LevelRewardType.Currency && r.id == Currency.CoinsId).Sum(r => r.amount);
        // Going from level 3 to level 5, for example, skips two rows and takes the next two, the
        // rows for completing levels 3 and 4. Their coins are already in the wallet although the
        // level-up passes have not been shown yet.
        Assert.Equal(coins + rewards.coinsGained + levelCoins, game.Hub.walletController.GetBalance(Currency.CoinsId));
        Assert.Equal(game.Hub.progressController.level - level, rewards.PendingLevelUps.Count);
        Assert.Equal(RewardCell.Coins, rewards.Cells[0].Mode);
        Assert.Equal(RewardCell.XP, rewards.Cells[1].Mode);
        Assert.Equal("+" + Game.Util.NumUtil.Format(rewards.coinsGained), rewards.Cells[0].FinalText);
        Assert.Equal(MissionState.ToRemove, mission.state);
        Assert.Contains("MissionCompleted", game.Hub.analyticsController.Tracked);
        // The claim was saved: the stored coins are the new balance and the mission is no longer waiting for a claim.
        var saved = game.Harness.SavedRecords;
        Assert.Equal(game.Hub.walletController.GetBalance(Currency.CoinsId), saved.walletController!.currencies!.First(c => c.id == Currency.CoinsId).balance);
        Assert.DoesNotContain(saved.missionController!.missions!, m => m.state == (int)MissionState.CompletedSuccess);
    }

    [Fact]
    public void The_whole_loop_through_the_staff_list_and_the_inventory_by_taps()
    {
        var game = new MissionScreensGame();
        var mission = PickTeamAndStart(game, skillLevel: 6, withItem: true);
        Assert.Equal(MissionState.Started, mission.state);
        Assert.Equal(2, mission.staffIds.Count);
        Assert.Equal(Item.PistolId, mission.itemId);
        game.Advance(mission.stateDuration + 1);
        game.PressPin(mission);
        Assert.Same(game.Rewards, game.Hub.navigationController.TopMost);
        var levelBefore = game.Hub.progressController.level;
        // Counts the taps on continue. The limit of 10 ends the loop if the screen never closes,
        // and the empty-stack check after it then fails instead of the test hanging.
        var passes = 0;
        while (game.Hub.navigationController.TopMost == game.Rewards && passes++ < 10) game.Harness.Tap(game.Rewards.continueButton);
        Assert.True(game.Hub.navigationController.IsEmpty);
        // One pass for the payout, then one level-up pass per level the payout reached.
        Assert.True(passes >= 1);
        // The claim only marks the mission for removal. The next frame takes it out of the active
        // list.
        game.Harness.Host.Step();
        Assert.DoesNotContain(mission, game.Missions.activeMissions);
    }

    [Fact]
    public void A_failed_mission_with_injuries_shows_coins_experience_and_one_injured_cell_per_member_in_order()
    {
        var game = new MissionScreensGame();
        // A team without skill has strength 0 and always fails.
        var mission = PickTeamAndStart(game, skillLevel: 0, withItem: false);
        Assert.Equal(0f, mission.successChance);
        game.Advance(mission.stateDuration + 1);
        Assert.Equal(MissionState.CompletedFailure, mission.state);
        game.PressPin(mission);
        var rewards = game.Rewards;
        // The order is fixed: coins, experience, then one injured cell for each of the two
        // members. The checks below skip the first two cells for that reason.
        Assert.Equal([RewardCell.Coins, RewardCell.XP, RewardCell.Injured, RewardCell.Injured], rewards.Cells.Select(c => c.Mode));
        Assert.All(rewards.Cells.Skip(2), c => Assert.Equal(RewardCell.InjuredText, c.label.Text));
        var staff = mission.staffIds.Select(id => game.Hub.staffController.GetStaff(id)!).ToList();
        // Comparing the icons as sequences also proves that the injured cells follow the order of
        // the mission's staff ids.
        Assert.Equal(staff.Select(s => s.icon), rewards.Cells.Skip(2).Select(c => c.injuredStaffIcon.ImageName));
        Assert.All(staff, s => Assert.True(StaffController.IsInjured(s)));
        Assert.Equal(RewardsVC.RewardsHeadingInjuries, rewards.rewardsText.Text);
        Assert.True(rewards.failedBG.Visible);
        Assert.False(rewards.successBG.Visible);
        Assert.Contains("MissionFailed", game.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void A_rush_paid_with_time_left_finishes_the_mission_at_once()
    {
        var game = new MissionScreensGame();
        var mission = PickTeamAndStart(game, skillLevel: 6, withItem: false);
        // Added before the balance is read, so the rush can be paid and the difference is the
        // price alone.
        game.Hub.walletController.Add(Currency.DiamondsId, 100);
        var gems = game.Hub.walletController.GetBalance(Currency.DiamondsId);
        game.PressPin(mission);
        // The price depends on the clock, so it is read just before the dialog opens, with no time
        // advanced before the payment.
        var price = mission.GetRushPrice(game.Hub.clock.GetUnixTime());
        // On a running mission the same button asks for a rush instead of starting, which is why
        // the dialog is expected on top.
        game.Start.OnStartButtonPressed();
        Assert.Same(game.Hub.hudVC.rushDialog, game.Hub.navigationController.TopMost);
        game.Hub.hudVC.rushDialog.OnYesPressed();
        Assert.Equal(gems - price, game.Hub.walletController.GetBalance(Currency.DiamondsId));
        Assert.Equal(MissionState.CompletedSuccess, mission.state);
        Assert.True(game.Hub.navigationController.IsEmpty);
        Assert.Contains("MissionStartRushCompleted", game.Hub.analyticsController.Tracked);
    }

    /// <summary>
    /// Guards the moment between opening the rush dialog and confirming it, when the mission can
    /// end on its own.
    /// </summary>
    [Fact]
    public void A_mission_that_finished_while_the_rush_dialog_stood_open_is_neither_charged_nor_drawn_again()
    {
        var game = new MissionScreensGame();
        var mission = PickTeamAndStart(game, skillLevel: 0, withItem: false);
        game.Hub.walletController.Add(Currency.DiamondsId, 100);
        var gems = game.Hub.walletController.GetBalance(Currency.DiamondsId);
        game.PressPin(mission);
        game.Start.OnStartButtonPressed();
        Assert.Same(game.Hub.hudVC.rushDialog, game.Hub.navigationController.TopMost);

        // The start screen is hidden under the dialog, so nothing closes it when the mission ends meanwhile.
        game.Advance(mission.stateDuration + 1);
        Assert.Equal(MissionState.CompletedFailure, mission.state);
        // Raised after the failure on purpose. If confirming drew the result again, this chance
        // would turn it into a success, so a state that stays failed proves there was no second
        // draw.
        mission.successChance = 1f;
        game.Hub.hudVC.rushDialog.OnYesPressed();

        Assert.Equal(gems, game.Hub.walletController.GetBalance(Currency.DiamondsId));
        Assert.Equal(MissionState.CompletedFailure, mission.state);
        Assert.DoesNotContain("MissionStartRushCompleted", game.Hub.analyticsController.Tracked);
    }
}
