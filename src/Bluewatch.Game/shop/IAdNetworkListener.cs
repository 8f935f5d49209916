namespace Bluewatch.Game.Shop;

/// <summary>What an <see cref="IAdNetwork"/> reports back. Handlers only set flags, log, track and ask for the next ad.</summary>
public interface IAdNetworkListener
{
    /// <summary>A rewarded video is loaded.</summary>
    void HandleRewardBasedVideoLoaded();
    /// <summary>No rewarded video could be loaded.</summary>
    void HandleRewardBasedVideoFailedToLoad(string message);
    /// <summary>The rewarded video covers the screen.</summary>
    void HandleRewardBasedVideoOpened();
    /// <summary>The rewarded video earned its reward (watched to its end).</summary>
    void HandleRewardBasedVideoRewarded(int amount, string rewardType);
    /// <summary>The rewarded video was closed.</summary>
    void HandleRewardBasedVideoClosed();
    /// <summary>An interstitial is loaded.</summary>
    void HandleInterstitialOnAdLoaded();
    /// <summary>No interstitial could be loaded.</summary>
    void HandleInterstitialOnAdFailedToLoad(string message);
    /// <summary>The interstitial covers the screen.</summary>
    void HandleInterstitialOnAdOpened();
    /// <summary>The interstitial was closed (which counts as watched).</summary>
    void HandleInterstitialOnAdClosed();
}
