using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Shop;

/// <summary>
/// The gem, coin and energy shops: their authored offers, what each offer's button can do, confirmed purchases and
/// the video offers. Every purchase is confirmed by the player first (the screens ask), is written to the local
/// <see cref="PurchaseLog"/> and raises <see cref="GameEvents.OfferBought"/>. A video offer runs the waiting
/// protocol of the ad controller one step a frame; from its press until its end every video offer is busy, and it
/// grants only the offer pressed.
/// </summary>
public sealed class ShopController
{
    /// <summary>Seconds a shop's video offers wait after a rewarded view.</summary>
    public const long VideoCooldownSeconds = 1200;

    /// <summary>Why an offer is not sold: the shop does nothing with an offer of its kind.</summary>
    public const string NotSoldHereReason = "此商店不出售";

    /// <summary>Text of the rewards screen after a video offer.</summary>
    public const string VideoRewardText = "You watched the entire video!";

    private readonly ShopsContent content;
    private readonly IShopWorld world;
    private readonly AdController ads;
    private readonly PurchaseLog log = new();
    private VideoRun? video;

    private enum VideoStage { WaitingOneFrame, Showing }

    private sealed class VideoRun(OfferSource shop, Bundle offer)
    {
        public OfferSource Shop { get; } = shop;
        public Bundle Offer { get; } = offer;
        public VideoStage Stage { get; set; } = VideoStage.WaitingOneFrame;
    }

    /// <summary>Creates the shops over a layout's offers; the purchase log is read from the data folder.</summary>
    public ShopController(ShopsContent content, IShopWorld world, AdController ads)
    {
        this.content = content;
        this.world = world;
        this.ads = ads;
        if (!log.Load(world.ReadPurchaseLog())) world.Log("The purchase log could not be read; it starts empty.");
    }

    /// <summary>The local purchase log.</summary>
    public PurchaseLog Purchases => log;

    /// <summary>A video offer's routine runs (from the press until its grant or failure).</summary>
    public bool IsVideoRunning => video is not null;

    /// <summary>Every authored offer of a shop, in display order.</summary>
    public IReadOnlyList<Bundle> Offers(OfferSource shop) => content.OffersOf(shop);

    /// <summary>
    /// The offers a shop lists now: the gem and energy shops hide their video offers while no video is loaded; the
    /// coin shop lists all.
    /// </summary>
    public List<Bundle> ListedOffers(OfferSource shop)
    {
        var hideVideos = shop != OfferSource.MoneyShop && !ads.rewardedVideoLoaded;
        return content.OffersOf(shop).Where(o => !(hideVideos && o.priceType == PriceType.REWARDED_VIDEO)).ToList();
    }

    /// <summary>Whether a shop sells offers of this kind at all (the gem shop: free and video; coin: currency; energy: currency and video).</summary>
    public static bool Sells(OfferSource shop, PriceType kind) => (shop, kind) switch
    {
        (OfferSource.GemsShop, PriceType.FREE or PriceType.REWARDED_VIDEO) => true,
        (OfferSource.MoneyShop, PriceType.CURRENCY) => true,
        (OfferSource.EnergyShop, PriceType.CURRENCY or PriceType.REWARDED_VIDEO) => true,
        _ => false,
    };

    /// <summary>Unix seconds of a shop's last rewarded video view (the ad controller saves them).</summary>
    public long LastVideoTime(OfferSource shop) =>
        shop == OfferSource.EnergyShop ? ads.lastEnergyShopRewardedVideoAdShown : ads.lastShopRewardedVideoAdShown;

    /// <summary>What an offer's button can do now.</summary>
    public OfferStatus Status(OfferSource shop, Bundle offer)
    {
        if (!Sells(shop, offer.priceType)) return new OfferStatus(OfferAvailability.Unavailable, Reason: NotSoldHereReason);
        var now = world.Now;
        switch (offer.priceType)
        {
            case PriceType.REWARDED_VIDEO:
                if (video is not null) return new OfferStatus(OfferAvailability.Busy);
                var r = LastVideoTime(shop) + VideoCooldownSeconds - now;
                if (r >= 0) return new OfferStatus(OfferAvailability.CoolingDown, r);
                return ads.rewardedVideoLoaded ? new OfferStatus(OfferAvailability.Ready) : new OfferStatus(OfferAvailability.NoVideo);
            case PriceType.FREE:
                var left = (log.LastPurchase(shop, offer.id) ?? long.MinValue / 2) + offer.cooldownSeconds - now;
                return left > 0 ? new OfferStatus(OfferAvailability.CoolingDown, left) : new OfferStatus(OfferAvailability.Ready);
            default:
                return new OfferStatus(OfferAvailability.Ready);
        }
    }

    /// <summary>
    /// A free or currency-priced offer the player has confirmed: the price is taken (nothing changes when its own
    /// currency does not cover it), the contents granted, the purchase logged and the game saved.
    /// </summary>
    public PurchaseOutcome Buy(OfferSource shop, Bundle offer)
    {
        if (offer.priceType == PriceType.REWARDED_VIDEO || !Status(shop, offer).IsReady) return new PurchaseOutcome(PurchaseResult.Refused);
        if (offer.priceType == PriceType.CURRENCY && !world.TrySubtract(offer.priceObjectId, offer.priceObjectAmount))
        {
            world.Track(shop == OfferSource.EnergyShop ? "BuyEnergyNotEnoughCurrency" : "MoneyShopNotEnoughCurrency");
            var missing = offer.priceObjectAmount - world.GetBalance(offer.priceObjectId);
            return new PurchaseOutcome(PurchaseResult.NotEnough, MissingCurrencyId: offer.priceObjectId, MissingAmount: missing);
        }
        if (offer.priceType == PriceType.CURRENCY)
        {
            world.Track(shop == OfferSource.EnergyShop ? "BuyEnergyBuyPressed" : "MoneyShopBought", new Dictionary<string, object> { ["BundleId"] = offer.id });
        }
        var granted = BundleGrant.Grant(offer, world);
        Record(shop, offer, granted);
        return new PurchaseOutcome(PurchaseResult.Bought, granted);
    }

    /// <summary>
    /// Starts a video offer whose button is ready. From now until its end every video offer is busy, so a second
    /// press starts nothing. False when the offer cannot start.
    /// </summary>
    public bool TryStartVideo(OfferSource shop, Bundle offer)
    {
        if (offer.priceType != PriceType.REWARDED_VIDEO || !Status(shop, offer).IsReady) return false;
        video = new VideoRun(shop, offer);
        return true;
    }

    /// <summary>Frame step: one step of a running video offer's waiting protocol.</summary>
    public void Update()
    {
        if (video is not { } run) return;
        if (run.Stage == VideoStage.WaitingOneFrame)
        {
            world.Track(StartEvent(run.Shop));
            run.Stage = VideoStage.Showing;
            var shown = ads.ShowRewardBasedVideo();
            world.Log("[AM] started");
            // Refused: another screen's video is playing, and its answer is not ours.
            if (!shown) EndVideo(run, rewarded: false);
            return;
        }
        if (!ads.rewardedVideoCompleted)
        {
            return;
        }
        world.Log("[AM] ended");
        EndVideo(run, ads.rewardedVideoRewarded);
    }

    private void EndVideo(VideoRun run, bool rewarded)
    {
        video = null;
        world.Events.RewardedVideoEnded.Raise(new RewardedVideoEnded(run.Shop, rewarded));
        if (!rewarded)
        {
            world.Log("[AM] not rewarded");
            world.Track(run.Shop == OfferSource.EnergyShop ? "EnergyShopRewardedVideoCanceled" : "GemsShopRewardedVideoCanceled");
            world.ShowVideoFailed();
            return;
        }
        if (run.Shop == OfferSource.EnergyShop) ads.lastEnergyShopRewardedVideoAdShown = world.Now;
        else ads.lastShopRewardedVideoAdShown = world.Now;
        world.Track(run.Shop == OfferSource.EnergyShop ? "EnergyShopRewardedVideoFinished" : "GemsShopRewardedVideoFinished");
        world.Log("[AM] rewarded");
        var granted = run.Offer.FirstEntry is { } first ? BundleGrant.GrantOne(run.Offer, first, world) : new Bundle();
        Record(run.Shop, run.Offer, granted);
        world.ShowVideoReward(granted);
    }

    private static string StartEvent(OfferSource shop) =>
        shop == OfferSource.EnergyShop ? "EnergyShopRewardedVideoStarted" : "GemsShopRewardedVideoStarted";

    private void Record(OfferSource shop, Bundle offer, Bundle granted)
    {
        log.Add(new PurchaseRecord
        {
            time = world.Now,
            source = shop.ToString(),
            offerId = offer.id,
            title = offer.title,
            priceType = offer.priceType.ToString(),
            priceId = offer.priceType == PriceType.CURRENCY ? offer.priceObjectId : 0,
            priceAmount = offer.priceType == PriceType.CURRENCY ? offer.priceObjectAmount : 0,
            granted = granted.bundleEntries.Select(e => $"{e.objectType} {e.objectId} x{e.objectAmount}").ToList(),
        });
        world.WritePurchaseLog(log.ToJson());
        world.Save();
        world.Events.OfferBought.Raise(new OfferBought(shop, offer, granted));
    }

    /// <summary>Writes a promotion's grant to the purchase log (the promotions confirm and grant themselves).</summary>
    public void RecordPromotion(OfferSource promotion, Bundle offer, Bundle granted) => Record(promotion, offer, granted);
}
