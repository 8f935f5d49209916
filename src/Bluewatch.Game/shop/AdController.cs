using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Shop;

/// <summary>
/// Keeps one rewarded ad ready and shows it on request. It does not know what a screen grants: it loads, shows and
/// reports through <see cref="rewardedVideoCompleted"/> and <see cref="rewardedVideoRewarded"/> whether the last show
/// has ended and earned its reward. Screens follow the waiting protocol: call <see cref="ShowRewardBasedVideo"/>, poll
/// <see cref="rewardedVideoCompleted"/> each frame, then read <see cref="rewardedVideoRewarded"/>. When no video
/// loads, an interstitial serves in its place. A show is refused while another runs, and a show the network never
/// opens ends, after <see cref="OpenTimeoutSeconds"/>, as finished without reward.
/// </summary>
public sealed class AdController : IAdNetworkListener
{
    /// <summary>Kind of ad a show uses: the rewarded video.</summary>
    public const string TypeVideo = "video";
    /// <summary>Kind of ad a show uses: the interstitial fallback.</summary>
    public const string TypeInterstitial = "interstitial";
    /// <summary>Seconds between the checks that ask for an ad when none is loaded or loading.</summary>
    public const long CheckIntervalSeconds = 30;
    /// <summary>Seconds a show may wait for the network to open the ad before it ends without reward.</summary>
    public const long OpenTimeoutSeconds = 10;
    /// <summary>The network's application id.</summary>
    public const string ApplicationId = "bluewatch-house";
    /// <summary>The rewarded-video ad unit.</summary>
    public const string RewardedVideoUnitId = "bluewatch-house-video";
    /// <summary>The interstitial ad unit.</summary>
    public const string InterstitialUnitId = "bluewatch-house-interstitial";

    private const long NoShow = -1;
    private readonly IAdWorld world;
    private readonly IAdNetwork network;
    private bool started;
    private long nextCheck;
    private long showStartedAt = NoShow;
    private bool showOpened;

    /// <summary>Creates the ad controller over an ad network.</summary>
    public AdController(IAdWorld world, IAdNetwork network)
    {
        this.world = world;
        this.network = network;
    }

    /// <summary>An ad of <see cref="rewardedVideoType"/> is loaded and can be shown.</summary>
    public bool rewardedVideoLoaded { get; private set; }

    /// <summary>A load (video or its interstitial fallback) is under way.</summary>
    public bool rewardedVideoLoading { get; private set; }

    /// <summary>True once the last show has ended, or failed to start.</summary>
    public bool rewardedVideoCompleted { get; private set; } = true;

    /// <summary>True when the last show earned its reward.</summary>
    public bool rewardedVideoRewarded { get; private set; }

    /// <summary>"video" or "interstitial": what the last successful load produced, and so what a show uses.</summary>
    public string rewardedVideoType { get; private set; } = TypeVideo;

    /// <summary>A show runs: it was asked for and has not ended.</summary>
    public bool IsShowing => showStartedAt != NoShow;

    /// <summary>Unix seconds of the last video from the gem shop.</summary>
    public long lastShopRewardedVideoAdShown;
    /// <summary>Unix seconds of the last video from the energy shop.</summary>
    public long lastEnergyShopRewardedVideoAdShown;

    /// <summary>Frame step: starts the network on the first frame, checks for an ad every 30 seconds, ends an unopened show.</summary>
    public void Update()
    {
        var now = world.Now;
        if (!started)
        {
            started = true;
            network.Initialize(ApplicationId, this);
            CheckRewardedVideoAvailable();
            nextCheck = now + CheckIntervalSeconds;
        }
        else if (now >= nextCheck)
        {
            CheckRewardedVideoAvailable();
            nextCheck = now + CheckIntervalSeconds;
        }
        if (IsShowing && !showOpened && now - showStartedAt >= OpenTimeoutSeconds)
        {
            world.Log("[AM] the ad never opened, ending the show without reward");
            EndShow(rewarded: false);
            RequestRewardBasedVideo();
        }
    }

    /// <summary>Asks for a rewarded video unless one is loaded or loading.</summary>
    public void CheckRewardedVideoAvailable()
    {
        if (!rewardedVideoLoaded && !rewardedVideoLoading) RequestRewardBasedVideo();
    }

    /// <summary>Asks the network for a rewarded video.</summary>
    public void RequestRewardBasedVideo()
    {
        world.Track("RewardedVideoRequested");
        rewardedVideoLoaded = false;
        rewardedVideoLoading = true;
        network.LoadRewardedVideo(Request(), RewardedVideoUnitId);
    }

    /// <summary>Asks the network for an interstitial (after a rewarded video failed to load).</summary>
    public void RequestInterstitial() => network.LoadInterstitial(Request(), InterstitialUnitId);

    /// <summary>
    /// Shows the loaded ad of the current type, or reports at once that nothing could be shown (completed without
    /// reward). False, changing nothing, while another show runs: its waiting screen keeps its own answer.
    /// </summary>
    public bool ShowRewardBasedVideo()
    {
        if (IsShowing)
        {
            world.Log("[AM] a show is already running");
            return false;
        }
        if (rewardedVideoType != TypeVideo)
        {
            ShowInterstitial();
            return true;
        }
        if (network.IsRewardedVideoLoaded)
        {
            world.Track("RewardedVideoShown", TypeVideo);
            BeginShow();
            network.ShowRewardedVideo();
        }
        else
        {
            EndShow(rewarded: false);
        }
        return true;
    }

    /// <summary>The interstitial branch of <see cref="ShowRewardBasedVideo"/>.</summary>
    public void ShowInterstitial()
    {
        if (rewardedVideoType != TypeInterstitial) return;
        if (network.IsInterstitialLoaded)
        {
            world.Track("RewardedVideoShown", TypeInterstitial);
            BeginShow();
            network.ShowInterstitial();
        }
        else
        {
            EndShow(rewarded: false);
        }
    }

    private AdRequest Request() => new(world.LimitAdsTracking);

    private void BeginShow()
    {
        rewardedVideoCompleted = false;
        rewardedVideoRewarded = false;
        showStartedAt = world.Now;
        showOpened = false;
    }

    private void EndShow(bool rewarded)
    {
        rewardedVideoRewarded = rewarded;
        rewardedVideoCompleted = true;
        showStartedAt = NoShow;
    }

    /// <inheritdoc />
    public void HandleRewardBasedVideoLoaded()
    {
        rewardedVideoType = TypeVideo;
        world.Track("RewardedVideoLoaded", TypeVideo);
        rewardedVideoLoaded = true;
        rewardedVideoLoading = false;
        world.Log("HandleRewardBasedVideoLoaded event received");
    }

    /// <inheritdoc />
    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        RequestInterstitial();
        world.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    }

    /// <inheritdoc />
    public void HandleRewardBasedVideoOpened()
    {
        showOpened = true;
        world.Log("HandleRewardBasedVideoOpened event received");
    }

    /// <inheritdoc />
    public void HandleRewardBasedVideoRewarded(int amount, string rewardType)
    {
        if (IsShowing) rewardedVideoRewarded = true;
        world.Log("HandleRewardBasedVideoRewarded event received for " + amount + " " + rewardType);
    }

    /// <inheritdoc />
    public void HandleRewardBasedVideoClosed()
    {
        // A close after the show was already ended (timed out) changes nothing: the screen has its answer.
        if (IsShowing) EndShow(rewardedVideoRewarded);
        world.Track("RewardedVideoCompleted", TypeVideo);
        world.Log("HandleRewardBasedVideoClosed event received");
        RequestRewardBasedVideo();
    }

    /// <inheritdoc />
    public void HandleInterstitialOnAdLoaded()
    {
        rewardedVideoType = TypeInterstitial;
        world.Track("RewardedVideoLoaded", TypeInterstitial);
        rewardedVideoLoaded = true;
        rewardedVideoLoading = false;
        world.Log("HandleAdLoaded event received");
    }

    /// <inheritdoc />
    public void HandleInterstitialOnAdFailedToLoad(string message)
    {
        world.Track("RewardedVideoFailedToLoad");
        rewardedVideoLoading = false;
        if (!IsShowing) EndShow(rewarded: false);
        world.Log("HandleFailedToReceiveAd event received with message: " + message);
    }

    /// <inheritdoc />
    public void HandleInterstitialOnAdOpened()
    {
        showOpened = true;
        world.Log("HandleAdOpened event received");
    }

    /// <inheritdoc />
    public void HandleInterstitialOnAdClosed()
    {
        if (IsShowing) EndShow(rewarded: true);
        world.Track("RewardedVideoCompleted", TypeInterstitial);
        world.Log("HandleAdClosed event received");
        RequestRewardBasedVideo();
    }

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
