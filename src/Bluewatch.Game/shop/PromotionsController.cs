using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Shop;

/// <summary>The level-up promotion and the fast-forward offer: for now only their saved times.</summary>
public sealed class PromotionsController
{
    /// <summary>Unix seconds when the level-up offer expires.</summary>
    public long levelUpPromotionExpireTime;
    /// <summary>The level the level-up offer was made for.</summary>
    public int levelUpPromotionLevel;
    /// <summary>Unix seconds when the fast-forward offer expires.</summary>
    public long fastForwardExpireTime;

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
