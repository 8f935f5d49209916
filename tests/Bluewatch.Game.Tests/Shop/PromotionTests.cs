/*
 * Tests the two timed offers, which the promotions controller keeps as expiry times plus the level
 * reached. Whether an offer is open follows from comparing these times with the game clock, so
 * moving the clock is enough to end one. The claiming tests open the offer's screen, let it settle
 * and tap its buy button, then check balances, items, events or mission durations. The last test
 * restarts the game from its save.
 */
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>The level-up promotion and fast forward: opening, expiring at their boundary second, granting, saving.</summary>
public sealed class PromotionTests
{
    /// <summary>
    /// A level that is a multiple of five opens the offer and is remembered; another level answers
    /// false and leaves the stored level at 0.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    [InlineData(15, true)]
    public void Only_every_fifth_level_opens_the_level_up_promotion(int level, bool opens)
    {
        var s = new ShopGame();
        Assert.Equal(opens, s.Hub.promotionsController.OnLevelShown(level));
        Assert.Equal(opens, s.Hub.promotionsController.IsLevelUpDiscountAvailable());
        Assert.Equal(opens ? level : 0, s.Hub.promotionsController.levelUpPromotionLevel);
    }

    [Fact]
    public void Both_offers_are_over_at_the_exact_second_they_expire()
    {
        var s = new ShopGame();
        var promotions = s.Hub.promotionsController;
        // Both offers begin in the same second, so one clock can be moved through the two endings
        // in turn.
        promotions.OnLevelShown(5);
        promotions.BuyFastForward();
        var clock = s.Game.Clock;
        clock.Advance(PromotionsController.LevelUpPromotionSeconds - 1);
        Assert.True(promotions.IsLevelUpDiscountAvailable());
        clock.Advance(1);
        Assert.False(promotions.IsLevelUpDiscountAvailable());
        Assert.Null(promotions.BuyLevelUpPromotion());
        // The HUD hides its button on the same answer, though the fields still hold the old values.
        Assert.False(s.Hub.hudVC.signals.IsLevelUpDiscountAvailable());
        Assert.Equal(5, promotions.levelUpPromotionLevel);

        // The clock already stands at the end of the level-up offer, so that span is taken off,
        // and one second more, to stop just before the fast forward ends.
        clock.Advance(PromotionsController.FastForwardSeconds - PromotionsController.LevelUpPromotionSeconds - 1);
        Assert.True(promotions.IsFastForwardActive());
        clock.Advance(1);
        Assert.False(promotions.IsFastForwardActive());
        Assert.False(s.Hub.world.IsFastForwardActive);
    }

    [Fact]
    public void Claiming_the_level_up_promotion_grants_its_reward_once_and_closes_it()
    {
        var s = new ShopGame();
        var promotions = s.Hub.promotionsController;
        promotions.OnLevelShown(10);
        var reward = promotions.LevelUpReward;
        var before = s.Balances();
        var item = reward.bundleEntries.FirstOrDefault(e => e.objectType == ObjectType.ITEM);
        // A reward need not contain an item, so the item's amount is checked only when there is
        // one.
        var itemsBefore = item is null ? 0 : s.Hub.inventoryController.GetAmount(item.objectId);
        var bought = new List<OfferBought>();
        s.Hub.events.OfferBought.Subscribe(bought.Add);
        var screen = s.Screen(ScreenKeys.LevelUpPromotion);
        screen.Open();
        s.Game.SettleScreens();
        Assert.Contains("level 10", screen.DiscountInfoText, StringComparison.Ordinal);
        // The screen lists the first three entries of the reward, with amounts in the current
        // culture, so the expected texts are formatted the same way.
        Assert.Equal(reward.bundleEntries.Take(3).Select(e => "+" + e.objectAmount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)), screen.ItemTexts);

        s.Game.Tap(screen.BuyButton);

        // The expected balances start from a copy taken before the claim. Currency ids serve as
        // indexes, and adding in a loop also covers a reward that names one currency twice.
        var expected = before.ToArray();
        foreach (var e in reward.bundleEntries.Where(e => e.objectType == ObjectType.CURRENCY)) expected[e.objectId] += e.objectAmount;
        Assert.Equal(expected, s.Balances());
        if (item is not null) Assert.Equal(itemsBefore + item.objectAmount, s.Hub.inventoryController.GetAmount(item.objectId));
        Assert.False(promotions.IsLevelUpDiscountAvailable());
        // Claiming sets the fields back to zero, whereas an offer that merely runs out leaves its
        // old values behind.
        Assert.Equal((0L, 0), (promotions.levelUpPromotionExpireTime, promotions.levelUpPromotionLevel));
        Assert.Equal(OfferSource.LevelUpPromotion, Assert.Single(bought).Source);
        Assert.IsType<RewardsVC>(s.Hub.navigationController.TopMost);
        // With the offer closed, a second claim gives null, so the reward cannot be granted twice.
        Assert.Null(promotions.BuyLevelUpPromotion());
    }

    [Fact]
    public void Fast_forward_halves_waiting_and_running_missions_and_cannot_be_extended()
    {
        var s = new ShopGame();
        var missions = s.Hub.missionController.activeMissions;
        // Removes missions the game has already offered, so the comparison below sees just these
        // three, in this order.
        missions.Clear();
        var now = s.Hub.clock.GetUnixTime();
        // An appeared mission has only its coming run halved, 601 to 300 by whole-number division,
        // while its 3000 seconds on offer stay. The started one halves both values, 900 to 450,
        // and the completed one keeps 800.
        missions.Add(new Mission { state = MissionState.Appeared, duration = 601, stateStartTime = now, stateDuration = 3000 });
        missions.Add(new Mission { state = MissionState.Started, duration = 900, stateStartTime = now, stateDuration = 900 });
        missions.Add(new Mission { state = MissionState.CompletedSuccess, duration = 800, stateStartTime = now, stateDuration = 800 });
        var screen = s.Screen(ScreenKeys.FastForward);
        screen.Open();
        s.Game.SettleScreens();
        Assert.Contains("7 天", screen.TimeRemainingText, StringComparison.Ordinal);

        s.Game.Tap(screen.BuyButton);

        Assert.Equal([(300, 3000L), (450, 450L), (800, 800L)], missions.Select(m => (m.duration, m.stateDuration)));
        Assert.Equal(s.Hub.clock.GetUnixTime() + PromotionsController.FastForwardSeconds, s.Hub.promotionsController.fastForwardExpireTime);
        // While fast forward is active a second purchase is refused, and the reopened screen shows
        // its overlay circle in place of the button.
        Assert.False(s.Hub.promotionsController.BuyFastForward());
        screen.Open();
        s.Game.Host.Step();
        Assert.False(screen.BuyButton.Active);
        Assert.True(screen.ShowsOverlayCircle);
    }

    [Fact]
    public void The_three_promotion_values_survive_a_save_and_restart()
    {
        var s = new ShopGame();
        s.Hub.promotionsController.OnLevelShown(20);
        s.Hub.promotionsController.BuyFastForward();
        var saved = s.Hub.promotionsController.GetSaveData();
        // The values are moments on the clock and not remaining times, so an hour closed must
        // leave them unchanged, and both offers are still open after it.
        var later = s.Restart(closedSeconds: 3600);
        var loaded = later.Hub.promotionsController;
        Assert.Equal((saved.levelUpPromotionExpireTime, saved.levelUpPromotionLevel, saved.fastForwardExpireTime),
            (loaded.levelUpPromotionExpireTime, loaded.levelUpPromotionLevel, loaded.fastForwardExpireTime));
        Assert.True(loaded.IsLevelUpDiscountAvailable());
        Assert.True(later.Hub.world.IsFastForwardActive);
    }
}
