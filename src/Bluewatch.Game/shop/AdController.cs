using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Shop;

/// <summary>
/// Rewarded videos and the two cool-down times it saves. Until an ad network is wired in, a video is the in-game
/// stand-in (<see cref="RewardedVideoStandInVC"/>): it plays for a few seconds and rewards only when watched to the
/// end, so nothing is ever granted without the player seeing the "video". Screens follow the protocol: start
/// <see cref="ShowRewardBasedVideo"/>, poll <see cref="rewardedVideoCompleted"/> each frame, then read
/// <see cref="rewardedVideoRewarded"/>.
/// </summary>
public sealed class AdController
{
    private readonly IAdWorld world;

    /// <summary>Whether a rewarded video is ready to show (the stand-in always is).</summary>
    public bool rewardedVideoLoaded = true;

    /// <summary>True once the video last asked for has ended (watched, skipped or failed).</summary>
    public bool rewardedVideoCompleted { get; private set; } = true;

    /// <summary>True when the video last asked for was watched to the end and earns its reward.</summary>
    public bool rewardedVideoRewarded { get; private set; }

    /// <summary>Shows a rewarded video; the flags report its end and whether it rewards.</summary>
    public void ShowRewardBasedVideo()
    {
        rewardedVideoCompleted = false;
        rewardedVideoRewarded = false;
        world.PlayVideoStandIn();
    }

    /// <summary>The video ended: <paramref name="watched"/> when it ran to its end.</summary>
    public void OnVideoEnded(bool watched)
    {
        rewardedVideoRewarded = watched;
        rewardedVideoCompleted = true;
    }

    /// <summary>Unix seconds of the last video from the gem shop.</summary>
    public long lastShopRewardedVideoAdShown;
    /// <summary>Unix seconds of the last video from the energy shop.</summary>
    public long lastEnergyShopRewardedVideoAdShown;

    /// <summary>Creates the ad controller; its videos are played by the stand-in <paramref name="world"/> makes.</summary>
    public AdController(IAdWorld world) => this.world = world;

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
