namespace Bluewatch.Game.Persistence.Records;

/// <summary>When the special guest last walked by.</summary>
public sealed class PedestrianControllerSaveData
{
    /// <summary>Unix seconds of the special guest's last appearance.</summary>
    public long lastSpecialGuestAppearTime;
}

/// <summary>Fortune wheel spins.</summary>
public sealed class FortuneWheelControllerSaveData
{
    /// <summary>Unix seconds of the last free spin.</summary>
    public long lastDefaultSpinUsedTime;

    /// <summary>Unix seconds of the last video spin.</summary>
    public long lastVideoSpinUsedTime;

    /// <summary>A video was watched for the next spin.</summary>
    public bool didWatchVideoForSpin;
}

/// <summary>The level-up and fast-forward offers.</summary>
public sealed class PromotionsControllerSaveData
{
    /// <summary>Unix seconds when the level-up offer expires.</summary>
    public long levelUpPromotionExpireTime;

    /// <summary>The level the level-up offer was made for.</summary>
    public int levelUpPromotionLevel;

    /// <summary>Unix seconds when the fast-forward offer expires.</summary>
    public long fastForwardExpireTime;
}

/// <summary>Live events; written as 0 and 0 and ignored when read.</summary>
public sealed class LiveEventsControllerSaveData
{
    /// <summary>Event id.</summary>
    public int id;

    /// <summary>Event progress.</summary>
    public int progress;
}

/// <summary>Rewarded-video cool-downs.</summary>
public sealed class AdControllerSaveData
{
    /// <summary>Unix seconds of the last video shown from the gem shop.</summary>
    public long lastShopRewardedVideoAdShown;

    /// <summary>Unix seconds of the last video shown from the energy shop.</summary>
    public long lastEnergyShopRewardedVideoAdShown;
}
