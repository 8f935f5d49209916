/*
 * Checks the rewards screen in its different uses: a mission claim with its optional doubling
 * video, level-ups, bundles and the fast-forward prize. Claimed plays a one-room mission to its
 * end and presses the pin, which pays out and opens the screen; WatchVideo then runs the doubling
 * video to the end or closes it early. Other tests skip the mission, present the screen themselves
 * and pass hand-made data to Setup. Cells appear in a fixed or given order, so tests address them
 * by index.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Shop;
using Xunit;

namespace Bluewatch.Game.Tests.MissionScreens;

public sealed class RewardsScreenTests
{
    /// <summary>
    /// One required room means a single slot, so one pick is enough to start.
    /// </summary>
    private const int OneRoomType = 0;

    /// <summary>Starts a one-room mission with a strong team, lets it finish and claims it from its pin.</summary>
    private static (MissionScreensGame game, Mission mission) Claimed(Action<MissionScreensGame, Mission>? beforeClaim = null)
    {
        var game = new MissionScreensGame();
        var mission = game.OfferMission(game.Template(OneRoomType), skillLevel: 10);
        game.Hub.SwitchToMap();
        game.PressPin(mission);
        var room = game.Template(OneRoomType).requiredRoomUnlockIds[0];
        game.Start.OnSelectStaffClosed(0, game.Hub.roomsController.GetRoom(room)!.staff.First(id => id >= 0));
        game.Start.OnStartButtonPressed();
        // Passes the end of the run and steps a frame, so the mission is finished but not yet
        // claimed. The beforeClaim callback runs in exactly that gap and can still change what the
        // claim leads to.
        game.Advance(mission.stateDuration + 1);
        beforeClaim?.Invoke(game, mission);
        game.PressPin(mission);
        return (game, mission);
    }

    private static void WatchVideo(MissionScreensGame game, bool toTheEnd)
    {
        // Has to be called with the rewards screen open and its double button on offer. The frames
        // stepped before and after let the video screen open and its outcome reach the rewards
        // screen.
        game.Rewards.OnDoubleRewardButtonPressed();
        game.Harness.Host.Step(2);
        var video = game.Hub.navigationController.TopMost as RewardedVideoStandInVC;
        Assert.NotNull(video);
        Assert.True(video.IsPlaying);
        // Half a second beyond the video's length makes sure that it counts as watched to the end.
        if (toTheEnd) game.Harness.Host.Wait(RewardedVideoStandInVC.VideoSeconds + 0.5);
        else video.OnCloseButtonPressed();
        game.Harness.Host.Step(2);
    }

    [Fact]
    public void A_success_without_item_or_gems_shows_two_cells_and_offers_the_double_button()
    {
        var (game, _) = Claimed();
        var rewards = game.Rewards;
        game.Harness.Host.Step();
        // The mission may also drop an item or gems, which add cells of their own. The count of
        // two, coins and experience, is therefore checked only when neither came.
        if (rewards.itemIdGained < 0 && rewards.gemsGained == 0) Assert.Equal(2, rewards.Cells.Count);
        Assert.True(rewards.doubleRewardButton.Visible);
        Assert.True(rewards.successBG.Visible);
        Assert.Equal(RewardsVC.RewardsHeadingSuccess, rewards.rewardsText.Text);
        // The continue button moves aside for the double button.
        Assert.True(rewards.continueButton.Position.X > rewards.doubleRewardButton.Position.X);
    }

    [Fact]
    public void Cells_pop_in_one_after_another()
    {
        var (game, _) = Claimed();
        var cells = game.Rewards.Cells;
        // Each cell is at most as far into its pop-in as the one before it, and the last has not finished yet.
        for (var i = 1; i < cells.Count; i++) Assert.True(cells[i].Scale.X <= cells[i - 1].Scale.X + 0.001f);
        // No extra frames are run after the claim, so the animation is caught midway. Waiting here
        // first would let the cells finish and break this check.
        Assert.True(cells[^1].Scale.X < 1f);
        // The coins count up from zero while their cell pops in.
        Assert.NotEqual(cells[0].FinalText, cells[0].label.Text);
        game.Harness.Host.Wait(1);
        // Compared to two decimals, since the animated scale is a floating-point value.
        Assert.All(cells, c => Assert.Equal(1f, c.Scale.X, 2));
        Assert.All(cells, c => Assert.Equal(c.FinalText, c.label.Text));
    }

    [Fact]
    public void A_video_watched_to_the_end_grants_the_payout_once_more_and_saves()
    {
        var (game, _) = Claimed();
        var rewards = game.Rewards;
        var coins = rewards.coinsGained;
        var xp = rewards.xpGained;
        // This balance already holds the first payout, so doubling must add one more payout, not
        // two. With 50 coins paid, the screen shows 100 and the wallet rises by at least 50.
        var wallet = game.Hub.walletController.GetBalance(Currency.CoinsId);
        WatchVideo(game, toTheEnd: true);
        Assert.Equal(coins * 2, rewards.coinsGained);
        Assert.Equal(xp * 2, rewards.xpGained);
        // At least, not exactly, because the extra experience can complete a level that pays coins
        // as well.
        Assert.True(game.Hub.walletController.GetBalance(Currency.CoinsId) >= wallet + coins);
        Assert.Equal("+" + Game.Util.NumUtil.Format(coins * 2), rewards.Cells[0].FinalText);
        Assert.False(rewards.doubleRewardButton.Visible);
        Assert.Same(rewards, game.Hub.navigationController.TopMost);
        Assert.Contains("DoubleMissionRewardedVideoFinished", game.Hub.analyticsController.Tracked);
        Assert.Contains("[AM] rewarded", game.Harness.Log.Lines);
        // Read back from the saved records, so a doubling that reached only the wallet in memory
        // would fail here.
        var saved = game.Harness.SavedRecords.walletController!.currencies!.First(c => c.id == Currency.CoinsId).balance;
        Assert.Equal(game.Hub.walletController.GetBalance(Currency.CoinsId), saved);
    }

    [Fact]
    public void A_video_closed_before_its_end_grants_nothing_shows_oops_and_hides_the_double_button_for_good()
    {
        var (game, _) = Claimed();
        var rewards = game.Rewards;
        var coins = rewards.coinsGained;
        var wallet = game.Hub.walletController.GetBalance(Currency.CoinsId);
        // Closing early must leave both the shown gain and the wallet as they were, with the
        // failure dialog on top of the rewards screen.
        WatchVideo(game, toTheEnd: false);
        Assert.Equal(coins, rewards.coinsGained);
        Assert.Equal(wallet, game.Hub.walletController.GetBalance(Currency.CoinsId));
        var dialog = game.Hub.hudVC.generalDialog;
        Assert.Same(dialog, game.Hub.navigationController.TopMost);
        Assert.Equal("OOPS", dialog.Title);
        Assert.Equal("Failed to play the video, please try again later!", dialog.Text);
        Assert.False(rewards.doubleRewardButton.Visible);
        Assert.Contains("DoubleMissionRewardVideoCanceled", game.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void Level_ups_of_the_payout_and_of_the_doubling_are_each_shown_after_continue()
    {
        // Declared outside because the game is created inside Claimed. The callback fills it in
        // before the claim is paid.
        var progress = default(ProgressController);
        var (game, _) = Claimed((g, m) =>
        {
            progress = g.Hub.progressController;
            // The payout's experience just crosses the current level's threshold.
            var xp = g.Missions.GetXpReward(m, success: true);
            // If a level needs 100 and the payout is 20, experience becomes 81 and the claim
            // brings it to 101, one past the threshold. That gives exactly one level-up.
            progress.experience = progress.GetCurrentLevel().experienceRequired - xp + 1;
        });
        var rewards = game.Rewards;
        // The level after the claim's own level-up, so it is the number the first level-up pass
        // must show.
        var first = progress!.level;
        Assert.Single(rewards.PendingLevelUps);
        // Make the doubling cross the next threshold too.
        progress.experience = progress.GetCurrentLevel().experienceRequired - rewards.xpGained + 1;
        // The threshold was set with the single payout's experience, and the video grants that
        // same amount again, so it causes one further level-up.
        WatchVideo(game, toTheEnd: true);
        Assert.Equal(first + 1, progress.level);
        Assert.Equal(2, rewards.PendingLevelUps.Count);

        // The first continue leaves the payout for the first level-up, the second moves on to the
        // next one, and the third closes the screen because nothing is pending.
        rewards.OnContinueButtonPressed();
        Assert.Same(rewards, game.Hub.navigationController.TopMost);
        Assert.Equal(RewardsVC.ModeLevelUp, rewards.mode);
        Assert.EndsWith(first + Game.Core.Ui.Palette.EndTag, rewards.descriptionText.Text);
        rewards.OnContinueButtonPressed();
        Assert.Equal(RewardsVC.ModeLevelUp, rewards.mode);
        Assert.EndsWith((first + 1) + Game.Core.Ui.Palette.EndTag, rewards.descriptionText.Text);
        rewards.OnContinueButtonPressed();
        Assert.True(game.Hub.navigationController.IsEmpty);
    }

    [Theory]
    // level completed, rate popup after close, level-up offer opened.
    [InlineData(4, true, true)]
    [InlineData(5, false, false)]
    [InlineData(9, false, true)]
    public void Reaching_level_5_asks_for_a_rating_and_every_fifth_level_opens_the_offer_for_12_hours(int completed, bool rate, bool offer)
    {
        var game = new MissionScreensGame();
        var rewards = game.Rewards;
        // Rows are looked up from 0, so completing level 4 uses index 3 and reaches level 5.
        var row = game.Hub.progressController.GetLevelUpData(completed - 1);
        game.Hub.navigationController.PresentViewController(rewards);
        rewards.Setup(game.Hub, row);
        Assert.Equal(rate, rewards.showRatePopupAfterClose);
        var promotions = game.Hub.promotionsController;
        // 43200 seconds are 12 hours, counted from the clock's current time. Without an offer,
        // both the expiry time and the offer's level stay 0.
        Assert.Equal(offer ? game.Harness.Clock.UnixSeconds + 43200 : 0, promotions.levelUpPromotionExpireTime);
        Assert.Equal(offer ? row.level + 1 : 0, promotions.levelUpPromotionLevel);
        Assert.True(rewards.levelUpBG.Visible);
        // Currency, room and room level rewards get a cell. Other reward types in the row are left
        // out of the count.
        Assert.Equal(row.rewards.Count(r => r.type is LevelRewardType.Currency or LevelRewardType.RoomUnlock or LevelRewardType.RoomLevelUnlock), rewards.Cells.Count);
        rewards.OnContinueButtonPressed();
        // The review popup is tracked once continue has closed the screen, so Setup alone only
        // sets the flag.
        Assert.Equal(rate, game.Hub.analyticsController.Tracked.Contains("ShowReviewPopup"));
    }

    [Fact]
    public void A_level_up_shows_coins_gems_and_energy_each_as_itself()
    {
        var game = new MissionScreensGame();
        var rewards = game.Rewards;
        var row = new LevelUp
        {
            level = 2,
            rewards =
            [
                new LevelReward { type = LevelRewardType.Currency, id = Currency.EnergyId, amount = 5 },
                new LevelReward { type = LevelRewardType.Currency, id = Currency.DiamondsId, amount = 3 },
                new LevelReward { type = LevelRewardType.Currency, id = Currency.CoinsId, amount = 100 },
            ],
        };
        game.Hub.navigationController.PresentViewController(rewards);
        rewards.Setup(game.Hub, row);
        // The cells keep the order of the reward entries, here energy, diamonds and coins, instead
        // of putting coins first as a mission payout does.
        Assert.Equal([RewardCell.Energy, RewardCell.Diamonds, RewardCell.Coins], rewards.Cells.Select(c => c.Mode));
        Assert.Equal("+5", rewards.Cells[0].FinalText);
    }

    [Fact]
    public void A_bundle_shows_coins_gems_energy_and_items_in_entry_order_and_fast_forward_one_cell()
    {
        var game = new MissionScreensGame();
        var rewards = game.Rewards;
        var bundle = new Bundle
        {
            bundleEntries =
            [
                new BundleEntry { objectType = ObjectType.ITEM, objectId = Item.TaserId, objectAmount = 2 },
                new BundleEntry { objectType = ObjectType.CURRENCY, objectId = Currency.CoinsId, objectAmount = 1500 },
                new BundleEntry { objectType = ObjectType.STAFF, objectId = 1, objectAmount = 1 },
                new BundleEntry { objectType = ObjectType.CURRENCY, objectId = Currency.DiamondsId, objectAmount = 5 },
                new BundleEntry { objectType = ObjectType.CURRENCY, objectId = Currency.EnergyId, objectAmount = 10 },
            ],
        };
        game.Hub.navigationController.PresentViewController(rewards);
        rewards.Setup(game.Hub, bundle, "Prize!");
        // Five entries give four cells: the staff entry gets none, and the others keep their order
        // around it.
        Assert.Equal([RewardCell.Item, RewardCell.Coins, RewardCell.Diamonds, RewardCell.Energy], rewards.Cells.Select(c => c.Mode));
        Assert.Equal("+2", rewards.Cells[0].FinalText);
        Assert.False(rewards.doubleRewardButton.Visible);
        // Run on the same screen while the bundle is showing, so the single cell proves that the
        // old cells are cleared and not added to.
        rewards.SetupFastForward(game.Hub, "Faster!");
        Assert.Equal([RewardCell.FastForward], rewards.Cells.Select(c => c.Mode));
        Assert.Equal(RewardsVC.FastForwardText, rewards.Cells[0].FinalText);
    }

    [Fact]
    public void An_item_found_with_the_stock_full_is_shown_as_full_never_as_a_gain()
    {
        var (game, mission) = Claimed();
        var rewards = game.Rewards;
        // Built by hand, so the case does not depend on a random drop. Only the full-stock field
        // names an item; no gained item is set.
        var claimed = new MissionReward { mission = mission, success = true, coins = 10, experience = 2, itemDroppedButFull = Item.TaserId };
        rewards.Setup(game.Hub, claimed);
        // -1 means no item was gained. The third cell still appears for the item, but its label
        // says that the stock is full instead of showing an amount.
        Assert.Equal(-1, rewards.itemIdGained);
        Assert.Equal([RewardCell.Coins, RewardCell.XP, RewardCell.Item], rewards.Cells.Select(c => c.Mode));
        Assert.Equal(RewardsVC.ItemStockFullText, rewards.Cells[2].label.Text);
    }
}
