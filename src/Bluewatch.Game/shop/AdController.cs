using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;

namespace Bluewatch.Game.Shop;

/// <summary>Rewarded videos: for now only the two cool-down times it saves.</summary>
public sealed class AdController : Controller
{
    /// <summary>Unix seconds of the last video from the gem shop.</summary>
    public long lastShopRewardedVideoAdShown;
    /// <summary>Unix seconds of the last video from the energy shop.</summary>
    public long lastEnergyShopRewardedVideoAdShown;

    /// <summary>Creates the ad controller.</summary>
    public AdController(GameController gameController) : base(gameController) { }

    /// <summary>The two cool-down times.</summary>
    public AdControllerSaveData GetSaveData() => new()
    {
        lastShopRewardedVideoAdShown = lastShopRewardedVideoAdShown,
        lastEnergyShopRewardedVideoAdShown = lastEnergyShopRewardedVideoAdShown,
    };

    /// <summary>Without a record the current values stay (0 in a new game).</summary>
    public void LoadSaveGame(AdControllerSaveData? data)
    {
        if (data is null) return;
        lastShopRewardedVideoAdShown = data.lastShopRewardedVideoAdShown;
        lastEnergyShopRewardedVideoAdShown = data.lastEnergyShopRewardedVideoAdShown;
    }
}
