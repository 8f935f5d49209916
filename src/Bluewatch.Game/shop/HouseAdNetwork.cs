namespace Bluewatch.Game.Shop;

/// <summary>
/// The game's own ad network on the desktop: its "ads" are house ads for other parts of the game, bundled with it,
/// so a load always succeeds at once. A show presents the house-ad screen; a video is rewarded only when watched to
/// its end, an interstitial counts as watched whenever it is closed. Every show is seen by the player.
/// </summary>
public sealed class HouseAdNetwork(IHouseAdWorld world) : IAdNetwork
{
    private const int HouseRewardAmount = 1;
    private const string HouseRewardType = "reward";
    private IAdNetworkListener? listener;

    /// <summary>The last request's extras, as the network received them.</summary>
    public AdRequest? LastRequest { get; private set; }

    /// <inheritdoc />
    public bool IsRewardedVideoLoaded { get; private set; }

    /// <inheritdoc />
    public bool IsInterstitialLoaded { get; private set; }

    /// <inheritdoc />
    public void Initialize(string applicationId, IAdNetworkListener adListener) => listener = adListener;

    /// <inheritdoc />
    public void LoadRewardedVideo(AdRequest request, string adUnitId)
    {
        LastRequest = request;
        IsRewardedVideoLoaded = true;
        listener?.HandleRewardBasedVideoLoaded();
    }

    /// <inheritdoc />
    public void LoadInterstitial(AdRequest request, string adUnitId)
    {
        LastRequest = request;
        IsInterstitialLoaded = true;
        listener?.HandleInterstitialOnAdLoaded();
    }

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoLoaded || listener is not { } l) return;
        IsRewardedVideoLoaded = false;
        world.PlayHouseAd(interstitial: false, l.HandleRewardBasedVideoOpened, watched =>
        {
            if (watched) l.HandleRewardBasedVideoRewarded(HouseRewardAmount, HouseRewardType);
            l.HandleRewardBasedVideoClosed();
        });
    }

    /// <inheritdoc />
    public void ShowInterstitial()
    {
        if (!IsInterstitialLoaded || listener is not { } l) return;
        IsInterstitialLoaded = false;
        world.PlayHouseAd(interstitial: true, l.HandleInterstitialOnAdOpened, _ => l.HandleInterstitialOnAdClosed());
    }
}
