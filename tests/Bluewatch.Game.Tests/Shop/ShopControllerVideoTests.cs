/*
 * Runs the video routine of ShopController without a running game, by replacing the clock, the ad
 * network and the wallet with small fakes. Make wires one Clock into both the AdController and the
 * Wallet, so payout time and cool-down are read from the same fixed second. A test starts a video
 * with TryStartVideo, lets RunVideo step the controller until the routine ends, then reads what
 * the Wallet recorded. The network calls its listener back inside the call itself, so no waiting
 * is needed.
 */
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Shop;
using Xunit;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>The shop's video routine over a network that answers at once: a shop with two video offers pays only the pressed one.</summary>
public sealed class ShopControllerVideoTests
{
    /// <summary>
    /// Time stands still unless a test sets Now, which lets a test compare a recorded time with Now
    /// exactly.
    /// </summary>
    private sealed class Clock : IAdWorld
    {
        public long Now { get; set; } = 1_800_000_000;
        public bool LimitAdsTracking => false;
        public void Track(string eventName, string? type = null) { }
        public void Log(string line) { }
    }

    /// <summary>Every video loads, opens and is watched to its end the moment it is shown.</summary>
    private sealed class InstantNetwork(bool watched) : IAdNetwork
    {
        /// <summary>
        /// Null until Initialize runs. Loading or showing a rewarded video before that would throw,
        /// because both call the listener directly.
        /// </summary>
        private IAdNetworkListener listener = null!;
        public bool IsRewardedVideoLoaded { get; private set; }
        public bool IsInterstitialLoaded => false;
        public void Initialize(string applicationId, IAdNetworkListener adListener) => listener = adListener;

        public void LoadRewardedVideo(AdRequest request, string adUnitId)
        {
            // The flag is set before the callback, so a listener that reads it during the call
            // already sees a loaded video.
            IsRewardedVideoLoaded = true;
            listener.HandleRewardBasedVideoLoaded();
        }

        public void LoadInterstitial(AdRequest request, string adUnitId) { }

        public void ShowRewardedVideo()
        {
            // Showing uses up the loaded video, so another needs a new load. The reward is
            // reported between opened and closed, and an unwatched video differs only by lacking
            // that one call.
            IsRewardedVideoLoaded = false;
            listener.HandleRewardBasedVideoOpened();
            if (watched) listener.HandleRewardBasedVideoRewarded(1, "reward");
            listener.HandleRewardBasedVideoClosed();
        }

        public void ShowInterstitial() { }
    }

    /// <summary>
    /// Records payouts, reward screens and failures for the tests to read. Subtracting is refused
    /// and items are never added, so a payout can show up only as currency.
    /// </summary>
    private sealed class Wallet(Clock clock) : IShopWorld
    {
        public Dictionary<int, int> Balances { get; } = [];
        public List<Bundle> Shown { get; } = [];
        public int Failures { get; private set; }
        public long Now => clock.Now;
        public GameEvents Events { get; } = new();
        /// <summary>
        /// An unknown currency counts as 0, so Balances holds a key only for a currency that was
        /// paid.
        /// </summary>
        public int GetBalance(int currencyId) => Balances.GetValueOrDefault(currencyId);
        public bool TrySubtract(int currencyId, int amount) => false;
        public void AddCurrency(int currencyId, int amount) => Balances[currencyId] = GetBalance(currencyId) + amount;
        public int AddItem(int itemId, int amount) => 0;
        public void Save() { }
        public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null) { }
        public void Log(string line) { }
        public string? ReadPurchaseLog() => null;
        public void WritePurchaseLog(string text) { }
        public void ShowVideoReward(Bundle granted) => Shown.Add(granted);
        public void ShowVideoFailed() => Failures++;
    }

    /// <summary>
    /// The second entry uses the same currency as the first, so paying both would show in the sum:
    /// 700 would become 1700.
    /// </summary>
    private static Bundle Video(int id, int currencyId, int amount) => new()
    {
        id = id, priceType = PriceType.REWARDED_VIDEO,
        bundleEntries =
        [
            new BundleEntry { objectType = ObjectType.CURRENCY, objectId = currencyId, objectAmount = amount },
            new BundleEntry { objectType = ObjectType.CURRENCY, objectId = currencyId, objectAmount = 1000 },
        ],
    };

    private static (ShopController shops, Wallet wallet, AdController ads) Make(bool watched, params Bundle[] gemOffers)
    {
        var clock = new Clock();
        var ads = new AdController(clock, new InstantNetwork(watched));
        ads.Update();
        var content = new ShopsContent { Gems = gemOffers, Money = [], Energy = [], LevelUpReward = new Bundle() };
        var wallet = new Wallet(clock);
        return (new ShopController(content, wallet, ads), wallet, ads);
    }

    private static void RunVideo(ShopController shops)
    {
        // The limit of five frames makes a routine that never ends fail the assertions instead of
        // hanging the run.
        for (var frame = 0; frame < 5 && shops.IsVideoRunning; frame++) shops.Update();
    }

    [Fact]
    public void Of_two_video_offers_only_the_pressed_one_pays_and_only_its_first_entry()
    {
        var first = Video(1, currencyId: 1, amount: 5);
        var second = Video(2, currencyId: 0, amount: 700);
        var (shops, wallet, ads) = Make(watched: true, first, second);

        // The later offer in the list is pressed, so a routine that took the first video offer
        // would pay 5 of currency 1 and be caught.
        Assert.True(shops.TryStartVideo(OfferSource.GemsShop, second));
        RunVideo(shops);

        // Comparing the whole dictionary also proves that currency 1 has no entry.
        Assert.Equal(new Dictionary<int, int> { [0] = 700 }, wallet.Balances);
        var shown = Assert.Single(wallet.Shown);
        Assert.Equal([700], shown.bundleEntries.Select(e => e.objectAmount));
        Assert.Equal(ads.lastShopRewardedVideoAdShown, wallet.Now);
        // The offer that was not pressed cools down too, because the time of the last video is
        // kept for the shop and not for each offer.
        Assert.Equal(OfferAvailability.CoolingDown, shops.Status(OfferSource.GemsShop, first).Availability);
    }

    [Fact]
    public void A_video_that_is_not_watched_pays_nothing_and_shows_the_failure_once()
    {
        var offer = Video(1, currencyId: 1, amount: 5);
        var (shops, wallet, ads) = Make(watched: false, offer);
        Assert.True(shops.TryStartVideo(OfferSource.GemsShop, offer));
        RunVideo(shops);
        Assert.Empty(wallet.Balances);
        Assert.Equal(1, wallet.Failures);
        // The time keeps its starting value 0, which is why the same offer is ready again at once.
        Assert.Equal(0, ads.lastShopRewardedVideoAdShown);
        Assert.True(shops.Status(OfferSource.GemsShop, offer).IsReady);
    }
}
