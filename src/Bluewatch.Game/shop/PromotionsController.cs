using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Shop;

/// <summary>
/// The two time-limited offers. The level-up promotion opens for 12 hours at every fifth level and grants its
/// authored reward once confirmed; fast forward halves the game's timers for 7 days from its confirmation and
/// halves the missions already on the map. Both are over at the exact second they expire.
/// </summary>
public sealed class PromotionsController
{
    /// <summary>Every how many levels the level-up promotion opens.</summary>
    public const int LevelUpPromotionEvery = 5;
    /// <summary>Seconds the level-up promotion stays open (12 hours).</summary>
    public const long LevelUpPromotionSeconds = 43200;
    /// <summary>Seconds fast forward runs (7 days).</summary>
    public const long FastForwardSeconds = 604800;

    private readonly IPromotionsWorld world;

    /// <summary>Creates the promotions; <paramref name="levelUpReward"/> is what the level-up promotion grants.</summary>
    public PromotionsController(IPromotionsWorld world, Bundle levelUpReward)
    {
        this.world = world;
        LevelUpReward = levelUpReward;
    }

    /// <summary>Unix seconds when the level-up offer expires.</summary>
    public long levelUpPromotionExpireTime;
    /// <summary>The level the level-up offer was made for.</summary>
    public int levelUpPromotionLevel;
    /// <summary>Unix seconds when the fast-forward offer expires.</summary>
    public long fastForwardExpireTime;

    /// <summary>What the level-up promotion grants.</summary>
    public Bundle LevelUpReward { get; }

    /// <summary>Seconds the level-up promotion stays open (0 or less: closed).</summary>
    public long LevelUpRemaining => levelUpPromotionExpireTime - world.Now;

    /// <summary>Seconds fast forward still runs (0 or less: inactive).</summary>
    public long FastForwardRemaining => fastForwardExpireTime - world.Now;

    /// <summary>The level-up promotion is open.</summary>
    public bool IsLevelUpDiscountAvailable() => LevelUpRemaining > 0;

    /// <summary>Fast forward runs.</summary>
    public bool IsFastForwardActive() => FastForwardRemaining > 0;

    /// <summary>
    /// A level was shown to the player: a multiple of <see cref="LevelUpPromotionEvery"/> opens the promotion for
    /// 12 hours (replacing an open one) and saves. True when it opened.
    /// </summary>
    public bool OnLevelShown(int level)
    {
        if (level <= 0 || level % LevelUpPromotionEvery != 0) return false;
        levelUpPromotionExpireTime = world.Now + LevelUpPromotionSeconds;
        levelUpPromotionLevel = level;
        world.Save();
        return true;
    }

    /// <summary>Confirmed level-up promotion: grants the reward, closes the promotion and saves. Null, granting nothing, when it is not open.</summary>
    public Bundle? BuyLevelUpPromotion()
    {
        if (!IsLevelUpDiscountAvailable()) return null;
        var granted = BundleGrant.Grant(LevelUpReward, world);
        levelUpPromotionExpireTime = 0;
        levelUpPromotionLevel = 0;
        world.RecordPurchase(OfferSource.LevelUpPromotion, LevelUpReward, granted);
        return granted;
    }

    /// <summary>Confirmed fast forward: runs for 7 days from now and halves the missions on the map; false while it already runs.</summary>
    public bool BuyFastForward()
    {
        if (IsFastForwardActive()) return false;
        fastForwardExpireTime = world.Now + FastForwardSeconds;
        world.HalveMissionDurations();
        var offer = new Bundle { id = (int)OfferSource.FastForward, title = "Fast Forward", priceType = PriceType.FREE };
        world.RecordPurchase(OfferSource.FastForward, offer, offer);
        return true;
    }

    /// <summary>The three offer values.</summary>
    public PromotionsControllerSaveData GetSaveData() => new()
    {
        levelUpPromotionExpireTime = levelUpPromotionExpireTime,
        levelUpPromotionLevel = levelUpPromotionLevel,
        fastForwardExpireTime = fastForwardExpireTime,
    };

    /// <summary>Without a record 0, 0, 0.</summary>
    public void LoadSaveGame(PromotionsControllerSaveData? data)
    {
        levelUpPromotionExpireTime = data?.levelUpPromotionExpireTime ?? 0;
        levelUpPromotionLevel = data?.levelUpPromotionLevel ?? 0;
        fastForwardExpireTime = data?.fastForwardExpireTime ?? 0;
    }
}
