namespace Bluewatch.Game.Shop;

/// <summary>
/// The ad network the game shows rewarded ads through: a rewarded video, and an interstitial that stands in for it
/// when no video loads. It answers through the <see cref="IAdNetworkListener"/> it was started with.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network for an application id; its events go to <paramref name="listener"/>.</summary>
    void Initialize(string applicationId, IAdNetworkListener listener);

    /// <summary>Asks for a rewarded video; answered by loaded or failed-to-load.</summary>
    void LoadRewardedVideo(AdRequest request, string adUnitId);

    /// <summary>True while a rewarded video is loaded.</summary>
    bool IsRewardedVideoLoaded { get; }

    /// <summary>Shows the loaded rewarded video; answered by opened, maybe rewarded, then closed.</summary>
    void ShowRewardedVideo();

    /// <summary>Drops any interstitial and asks for a new one; answered by loaded or failed-to-load.</summary>
    void LoadInterstitial(AdRequest request, string adUnitId);

    /// <summary>True while an interstitial is loaded.</summary>
    bool IsInterstitialLoaded { get; }

    /// <summary>Shows the loaded interstitial; answered by opened, then closed.</summary>
    void ShowInterstitial();
}
