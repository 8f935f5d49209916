/*
 * Plays video offers in a complete test game, where the ad is a screen that runs for a set time or
 * is closed by the test. A test opens a shop with Open, presses the offer, and steps three frames
 * so that the routine can put the ad on top. It then either waits with WatchToTheEnd or closes the
 * ad, and checks balances, cool-down and the screen that follows. The order matters: HouseAd is
 * null until those frames have run.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Shop.Ui;
using Xunit;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>Video offers through the house ad: the pressed offer alone pays, closing early pays nothing, cool-downs hold.</summary>
public sealed class ShopVideoTests
{
    /// <summary>
    /// The coin shop is absent because it does not sell video offers.
    /// </summary>
    public static TheoryData<OfferSource> VideoShops => new() { OfferSource.GemsShop, OfferSource.EnergyShop };

    private static ShopVC Open(ShopGame s, OfferSource shop)
    {
        ShopVC screen = shop == OfferSource.GemsShop ? s.Screen(ScreenKeys.BuyGems) : s.Screen(ScreenKeys.BuyEnergy);
        screen.Open();
        // Waits for the opening to finish, so that a press in a test meets a shop that is fully
        // open.
        s.Game.SettleScreens();
        return screen;
    }

    [Theory]
    [MemberData(nameof(VideoShops))]
    public void A_watched_video_grants_only_the_pressed_offers_first_entry_and_starts_that_shops_cooldown(OfferSource shop)
    {
        var s = new ShopGame();
        var screen = Open(s, shop);
        var video = s.Offer(shop, PriceType.REWARDED_VIDEO);
        // Any other video offer is busy from the press until this routine ends.
        var other = new Bundle { id = 96, priceType = PriceType.REWARDED_VIDEO, bundleEntries = [new BundleEntry { objectId = Currency.CoinsId, objectAmount = 9999 }] };
        var entry = video.bundleEntries[0];
        // Read before the press, so that the same values can show both that starting the ad pays
        // nothing and that its end pays once.
        var before = s.Balances();
        var ended = new List<RewardedVideoEnded>();
        s.Hub.events.RewardedVideoEnded.Subscribe(ended.Add);

        screen.OnBuyItemPressed(video);
        // Asked in the same frame as the press, so the busy state must be set at once and not when
        // the ad appears.
        Assert.Equal(OfferAvailability.Busy, s.Shops.Status(shop, other).Availability);
        s.Game.Host.Step(3);
        Assert.NotNull(s.HouseAd);
        Assert.Equal(before, s.Balances());
        s.WatchToTheEnd();

        var expected = before.ToArray();
        // Only the first entry is added to the expected balances; a payout of any further currency
        // entry would break the comparison.
        expected[entry.objectId] += entry.objectAmount;
        Assert.Equal(expected, s.Balances());
        // Comparing with a one-element list checks the shop, the watched flag and that the event
        // came once.
        Assert.Equal([new RewardedVideoEnded(shop, true)], ended);
        Assert.Equal(s.Hub.clock.GetUnixTime(), s.Shops.LastVideoTime(shop));
        Assert.IsType<RewardsVC>(s.Hub.navigationController.TopMost);
        var status = s.Shops.Status(shop, video);
        // The full cool-down is still left, so it counts from the end of the video and not from
        // the press.
        Assert.Equal((OfferAvailability.CoolingDown, ShopController.VideoCooldownSeconds), (status.Availability, status.SecondsLeft));
        // The other shop's videos have their own clock.
        var otherShop = shop == OfferSource.GemsShop ? OfferSource.EnergyShop : OfferSource.GemsShop;
        Assert.True(s.Shops.Status(otherShop, s.Offer(otherShop, PriceType.REWARDED_VIDEO)).IsReady);
    }

    [Theory]
    [MemberData(nameof(VideoShops))]
    public void A_video_closed_early_grants_nothing_starts_no_cooldown_and_says_so(OfferSource shop)
    {
        var s = new ShopGame();
        var screen = Open(s, shop);
        var video = s.Offer(shop, PriceType.REWARDED_VIDEO);
        var before = s.Balances();
        screen.OnBuyItemPressed(video);
        s.Game.Host.Step(3);
        // If the ad were not on top by now, HouseAd would be null and the test would stop here.
        s.HouseAd!.OnCloseButtonPressed();
        s.Game.Host.Step(2);

        Assert.Equal(before, s.Balances());
        // The time of the last video stays 0, its value before any video, so the offer is ready
        // again below.
        Assert.Equal(0, s.Shops.LastVideoTime(shop));
        var dialog = s.Hub.hudVC.generalDialog;
        Assert.Equal((GeneralDialog.OopsTitle, ShopScreens.VideoFailedText), (dialog.Title, dialog.Text));
        Assert.True(s.Shops.Status(shop, video).IsReady);
    }

    [Fact]
    public void A_second_press_before_the_video_covers_the_screen_starts_nothing_and_pays_once()
    {
        var s = new ShopGame();
        var screen = Open(s, OfferSource.GemsShop);
        var video = s.Offer(OfferSource.GemsShop, PriceType.REWARDED_VIDEO);
        var gems = s.Balance(Currency.DiamondsId);
        screen.OnBuyItemPressed(video);
        // No frame runs between the presses, so the ad does not yet cover the shop and the running
        // routine alone must turn the second one away.
        screen.OnBuyItemPressed(video);
        Assert.False(s.Shops.TryStartVideo(OfferSource.GemsShop, video));
        s.Game.Host.Step(3);
        s.WatchToTheEnd();
        Assert.Equal(gems + video.bundleEntries[0].objectAmount, s.Balance(Currency.DiamondsId));
        Assert.Single(s.Shops.Purchases.Records);
        // The ignored press must also stay silent: a failure dialog here would mean that it was
        // handled as a video that failed.
        Assert.DoesNotContain(s.Hub.navigationController.Stack, v => v is GeneralDialog);
    }

    [Fact]
    public void The_video_cooldown_runs_on_while_the_game_is_closed()
    {
        var s = new ShopGame();
        Open(s, OfferSource.EnergyShop).OnBuyItemPressed(s.Offer(OfferSource.EnergyShop, PriceType.REWARDED_VIDEO));
        s.Game.Host.Step(3);
        s.WatchToTheEnd();

        // Closing for 1100 of the 1200 seconds leaves about 100. The range below allows up to ten
        // seconds to have passed between the end of the video and the restart.
        var later = s.Restart(closedSeconds: ShopController.VideoCooldownSeconds - 100);
        var video = later.Offer(OfferSource.EnergyShop, PriceType.REWARDED_VIDEO);
        var status = later.Shops.Status(OfferSource.EnergyShop, video);
        Assert.Equal(OfferAvailability.CoolingDown, status.Availability);
        Assert.InRange(status.SecondsLeft, 90, 100);
        // 101 seconds outlast even the largest remainder the range allows.
        later.Game.Clock.Advance(101);
        Assert.True(later.Shops.Status(OfferSource.EnergyShop, video).IsReady);
    }

    [Fact]
    public void The_cell_of_a_video_offer_follows_its_state()
    {
        var s = new ShopGame();
        var screen = Open(s, OfferSource.GemsShop);
        // Single requires exactly one video cell in the gem shop, so a second video offer in the
        // content would fail here.
        var cell = screen.Cells.Single(c => c.item!.priceType == PriceType.REWARDED_VIDEO);
        Assert.Equal((ShopCell.WatchCaption, true), (cell.BuyButton.Label!.Text, cell.BuyButton.Enabled));
        // Of 1200 seconds, 200 are gone and 1000 are left, which is 16 minutes and 40 seconds. One
        // frame is then needed for the cell to read the new state.
        s.Hub.adController.lastShopRewardedVideoAdShown = s.Hub.clock.GetUnixTime() - 200;
        s.Game.Host.Step();
        Assert.Equal(("16m40s", false), (cell.BuyButton.Label!.Text, cell.BuyButton.Enabled));
    }
}
