/*
 * Checks the ad controller the way a screen uses it: request a show, then poll the completed and
 * rewarded flags until the show is over. FakeWorld supplies the clock and records tracked events,
 * while ScriptedNetwork answers loads at once but raises nothing for a show, so the tests send the
 * opened, rewarded and closed events themselves. Started runs the first Update, which loads a
 * video and falls back to an interstitial if that fails. Time moves only when a test changes Now,
 * followed by an Update to let the controller notice.
 */
using Bluewatch.Game.Shop;
using Xunit;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>The video protocol the screens poll: loading, the interstitial fallback, shows that end, fail or are refused.</summary>
public sealed class AdControllerTests
{
    private sealed class FakeWorld : IAdWorld
    {
        public long Now { get; set; } = 1_800_000_000;
        public bool LimitAdsTracking { get; set; }
        public List<string> Tracked { get; } = [];
        /// <summary>
        /// Event and type are joined with a colon, so a test can look for one string such as
        /// "RewardedVideoShown:interstitial".
        /// </summary>
        public void Track(string eventName, string? type = null) => Tracked.Add(type is null ? eventName : eventName + ":" + type);
        public void Log(string line) { }
    }

    /// <summary>A network that does exactly what the test tells it, when it tells it.</summary>
    private sealed class ScriptedNetwork : IAdNetwork
    {
        /// <summary>
        /// Null until Initialize has run; a load before that would fail on the callback.
        /// </summary>
        public IAdNetworkListener Listener { get; private set; } = null!;
        public bool VideoLoads { get; set; } = true;
        public bool InterstitialLoads { get; set; } = true;
        public List<AdRequest> Requests { get; } = [];
        public int Shows { get; private set; }
        public bool IsRewardedVideoLoaded { get; private set; }
        public bool IsInterstitialLoaded { get; private set; }

        public void Initialize(string applicationId, IAdNetworkListener listener) => Listener = listener;

        public void LoadRewardedVideo(AdRequest request, string adUnitId)
        {
            Requests.Add(request);
            // The flag is set before the callback, so the controller sees the new state if it
            // reads it there. The callback runs inside the load call, so after a failed video the
            // interstitial has already been requested when this method returns.
            IsRewardedVideoLoaded = VideoLoads;
            if (VideoLoads) Listener.HandleRewardBasedVideoLoaded();
            else Listener.HandleRewardBasedVideoFailedToLoad("no fill");
        }

        public void LoadInterstitial(AdRequest request, string adUnitId)
        {
            Requests.Add(request);
            IsInterstitialLoaded = InterstitialLoads;
            if (InterstitialLoads) Listener.HandleInterstitialOnAdLoaded();
            else Listener.HandleInterstitialOnAdFailedToLoad("no fill");
        }

        /// <summary>
        /// Showing uses up the loaded video and raises no event, which lets a test leave a show
        /// unopened or choose how it ends.
        /// </summary>
        public void ShowRewardedVideo()
        {
            Shows++;
            IsRewardedVideoLoaded = false;
        }

        public void ShowInterstitial()
        {
            Shows++;
            IsInterstitialLoaded = false;
        }
    }

    private static (AdController ads, ScriptedNetwork network, FakeWorld world) Started(bool videoLoads = true, bool interstitialLoads = true)
    {
        var world = new FakeWorld();
        var network = new ScriptedNetwork { VideoLoads = videoLoads, InterstitialLoads = interstitialLoads };
        var ads = new AdController(world, network);
        ads.Update();
        return (ads, network, world);
    }

    /// <summary>
    /// Both flags are compared together, because completed says that the answer is ready and
    /// rewarded says what the answer is.
    /// </summary>
    private static (bool completed, bool rewarded) Flags(AdController ads) => (ads.rewardedVideoCompleted, ads.rewardedVideoRewarded);

    /// <summary>How a shown video ends: the network's events in order, and the flags the screen then reads.</summary>
    public static TheoryData<string, bool> Endings => new()
    {
        { "opened rewarded closed", true },
        { "opened closed", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_shown_video_stays_incomplete_until_closed_and_rewards_only_after_its_reward_event(string events, bool rewarded)
    {
        var (ads, network, _) = Started();
        Assert.True(ads.rewardedVideoLoaded);
        Assert.True(ads.ShowRewardBasedVideo());
        Assert.Equal((false, false), Flags(ads));
        foreach (var e in events.Split(' '))
        {
            // Checked before each event, so the reward event alone must not complete the show; the
            // screen would otherwise read its answer too early.
            Assert.False(ads.rewardedVideoCompleted);
            switch (e)
            {
                case "opened": network.Listener.HandleRewardBasedVideoOpened(); break;
                case "rewarded": network.Listener.HandleRewardBasedVideoRewarded(1, "reward"); break;
                case "closed": network.Listener.HandleRewardBasedVideoClosed(); break;
            }
        }
        Assert.Equal((true, rewarded), Flags(ads));
        Assert.False(ads.IsShowing);
        // The close asks for the next video at once.
        Assert.Equal(2, network.Requests.Count);
    }

    [Fact]
    public void Showing_with_nothing_loaded_completes_at_once_without_reward()
    {
        var (ads, network, _) = Started(videoLoads: false, interstitialLoads: false);
        Assert.False(ads.rewardedVideoLoaded);
        // The show is accepted although the network has nothing to play. Completing it at once
        // keeps a polling screen from waiting for events that will not come.
        Assert.True(ads.ShowRewardBasedVideo());
        Assert.Equal((true, false), Flags(ads));
        Assert.Equal(0, network.Shows);
    }

    [Fact]
    public void A_show_the_network_never_opens_ends_without_reward_at_the_timeout()
    {
        var (ads, network, world) = Started();
        ads.ShowRewardBasedVideo();
        // One second short of the limit the show is still open; the next second reaches the limit
        // exactly and ends it without reward.
        world.Now += AdController.OpenTimeoutSeconds - 1;
        ads.Update();
        Assert.Equal((false, false), Flags(ads));
        world.Now += 1;
        ads.Update();
        Assert.Equal((true, false), Flags(ads));
        // A late close changes nothing the screen has already read, and the next show can start.
        network.Listener.HandleRewardBasedVideoRewarded(1, "reward");
        network.Listener.HandleRewardBasedVideoClosed();
        Assert.Equal((true, false), Flags(ads));
        Assert.True(ads.ShowRewardBasedVideo());
    }

    [Fact]
    public void An_opened_show_is_never_cut_short_by_the_timeout()
    {
        var (ads, network, world) = Started();
        ads.ShowRewardBasedVideo();
        network.Listener.HandleRewardBasedVideoOpened();
        // Once the opened event has arrived the limit no longer applies, so even three times that
        // span leaves the show running and unanswered.
        world.Now += AdController.OpenTimeoutSeconds * 3;
        ads.Update();
        Assert.Equal((false, false), Flags(ads));
    }

    [Fact]
    public void A_second_show_while_one_runs_is_refused_and_leaves_the_first_ones_answer()
    {
        var (ads, network, _) = Started();
        Assert.True(ads.ShowRewardBasedVideo());
        network.Listener.HandleRewardBasedVideoOpened();
        // A refusal returns false, does not reach the network and leaves the flags alone, so the
        // reward of the first show still counts when it closes.
        Assert.False(ads.ShowRewardBasedVideo());
        Assert.Equal(1, network.Shows);
        network.Listener.HandleRewardBasedVideoRewarded(1, "reward");
        network.Listener.HandleRewardBasedVideoClosed();
        Assert.Equal((true, true), Flags(ads));
    }

    [Fact]
    public void When_videos_do_not_load_an_interstitial_serves_and_closing_it_rewards()
    {
        var (ads, network, world) = Started(videoLoads: false);
        Assert.Equal(AdController.TypeInterstitial, ads.rewardedVideoType);
        Assert.True(ads.rewardedVideoLoaded);
        ads.ShowRewardBasedVideo();
        Assert.Contains("RewardedVideoShown:interstitial", world.Tracked);
        network.Listener.HandleInterstitialOnAdOpened();
        // An interstitial has no reward event of its own, so closing it is what grants the reward.
        network.Listener.HandleInterstitialOnAdClosed();
        Assert.Equal((true, true), Flags(ads));
    }

    [Fact]
    public void A_failed_fallback_leaves_nothing_loaded_and_the_30_second_check_asks_again()
    {
        var (ads, network, world) = Started(videoLoads: false, interstitialLoads: false);
        Assert.Contains("RewardedVideoFailedToLoad", world.Tracked);
        // After both loads have failed the controller must not stay in its loading state, or a
        // screen would go on waiting for an ad.
        Assert.False(ads.rewardedVideoLoading);
        network.VideoLoads = true;
        // The network could now deliver, but nothing is asked for until the full interval has
        // passed: one second before it there is no ad, and at the interval a video is loaded.
        world.Now += AdController.CheckIntervalSeconds - 1;
        ads.Update();
        Assert.False(ads.rewardedVideoLoaded);
        world.Now += 1;
        ads.Update();
        Assert.True(ads.rewardedVideoLoaded);
        Assert.Equal(AdController.TypeVideo, ads.rewardedVideoType);
    }

    [Theory]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    public void Every_request_carries_the_non_personalised_flag_of_the_privacy_choice(bool limited, string npa)
    {
        var world = new FakeWorld { LimitAdsTracking = limited };
        // The failing video forces the fallback, so a single Update makes two requests, one of
        // each kind, and both can be checked for the flag.
        var network = new ScriptedNetwork { VideoLoads = false };
        new AdController(world, network).Update();
        Assert.Equal(2, network.Requests.Count);
        Assert.All(network.Requests, r => Assert.Equal(npa, r.NpaValue));
    }
}
