/*
 * Checks that the HUD's labels, badges, icons and margins follow the wallet, progress, staff,
 * rooms, signals, clock and viewport. Each test starts a game of its own, changes one source, and
 * then either calls the HUD's update method or steps frames before it reads the widgets. Which of
 * the two is used matters: some values change at once on the call, while others are picked up only
 * when a frame runs. The later tests tap buttons and look at the navigation stack.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;
using Bluewatch.Game.Core.HudView;

namespace Bluewatch.Game.Tests.Ui;

public sealed class HudTests
{
    [Fact]
    public void Balances_follow_the_wallet()
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var hud = hub.hudVC;
        // Adding the difference lands on exactly 10,000 whatever the game starts with: from 2,500
        // it adds 7,500. The gems are brought down to 7 in the same way.
        hub.walletController.Add(Currency.CoinsId, 10_000 - hub.walletController.GetBalance(Currency.CoinsId));
        hub.walletController.Subtract(Currency.DiamondsId, hub.walletController.GetBalance(Currency.DiamondsId) - 7);
        game.Host.Step(2);
        // The coin label does not jump to the new balance. After 2 frames it must still read
        // something else, and after 42 in all it must have arrived.
        Assert.NotEqual("10k", hud.coinsLabel.Text);
        game.Host.Step(40);
        Assert.Equal("10k", hud.coinsLabel.Text);
        Assert.Equal("7", hud.diamondsLabel.Text);
        var energy = hub.walletController.GetCurrency(Currency.EnergyId)!;
        Assert.Equal(energy.balance + "/" + energy.maxBalance, hud.energyLabel.Text);
        hub.walletController.SetMaxBalance(Currency.EnergyId, energy.maxBalance + 5);
        // The maximum is shown after this direct call, with no frame stepped in between.
        hud.OnMaxEnergyAmountUpdated();
        Assert.Equal(energy.balance + "/" + energy.maxBalance, hud.energyLabel.Text);
    }

    [Fact]
    public void A_gem_spend_plays_the_spend_effect_and_a_refresh_without_a_currency_plays_nothing()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        // The counts so far are kept, so the checks measure only what this test adds.
        var (collect, spend) = (hud.gemsEffects.CollectCount, hud.gemsEffects.SpendCount);
        game.Hub.walletController.Subtract(Currency.DiamondsId, 1);
        Assert.Equal((collect, spend + 1), (hud.gemsEffects.CollectCount, hud.gemsEffects.SpendCount));
        // Neither a missing currency nor a change of 0 may play an effect, even when the other
        // argument is valid.
        hud.OnCurrencyUpdated(null, 50);
        hud.OnCurrencyUpdated(game.Hub.walletController.GetCurrency(Currency.CoinsId), 0);
        Assert.Equal((collect, spend + 1), (hud.gemsEffects.CollectCount, hud.gemsEffects.SpendCount));
        // Compared with zero and not with an earlier count, so starting the game must not have
        // played a coin effect either.
        Assert.Equal(0, hud.coinsEffects.CollectCount + hud.coinsEffects.SpendCount);
        game.Hub.walletController.Add(Currency.CoinsId, 5);
        Assert.Equal(1, hud.coinsEffects.CollectCount);
    }

    [Fact]
    public void Experience_shows_progress_to_the_next_level()
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var progress = hub.progressController;
        var required = progress.GetCurrentLevel().experienceRequired;
        // The new game starts at level 1 with no experience, so half the requirement should fill
        // about half the ring. The range below leaves room for integer division.
        progress.AddExperience(required / 2);
        Assert.Equal(Game.Util.NumUtil.Format(required / 2) + "/" + Game.Util.NumUtil.Format(required) + "xp", hub.hudVC.experienceLabel.Text);
        Assert.InRange(hub.hudVC.experienceCircle.FillAmount, 0.45f, 0.55f);
        Assert.Equal("1", hub.hudVC.levelLabel.Text);
    }

    // Experience at the top level as a share of that level's span: just reached, halfway, and past the requirement
    // (a gain may cross two thresholds, and the top level takes no more). None of them leaves anything to earn.
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void At_the_top_level_the_ring_is_full_and_reads_max_level(double shareOfSpan)
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var progress = hub.progressController;
        // Level and experience are written straight to the fields, so the HUD hears nothing until
        // OnExperienceUpdated is called. The 0 says nothing was gained; the HUD has to read the
        // controller.
        progress.level = progress.GetMaxLevel();
        var start = progress.GetCurrentLevelXpStart();
        // With a start of 1000 and a requirement of 3000, the three shares give 1000, 2000 and
        // 4000 experience.
        progress.experience = start + (int)((progress.GetCurrentLevel().experienceRequired - start) * shareOfSpan);
        hub.hudVC.OnExperienceUpdated(0);
        Assert.Equal(Hud.MaxLevelText, hub.hudVC.experienceLabel.Text);
        Assert.Equal(1f, hub.hudVC.experienceCircle.FillAmount);
        Assert.Equal(progress.GetMaxLevel().ToString(System.Globalization.CultureInfo.InvariantCulture), hub.hudVC.levelLabel.Text);
    }

    [Fact]
    public void Staff_counter_and_build_badge_follow_their_controllers()
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        hub.hudVC.OnStaffAmountUpdated();
        Assert.Equal(hub.staffController.GetNumUnlockedStaff() + "/" + hub.balanceController.GetMaxStaffMembers(), hub.hudVC.staffLabel.Text);
        var buildable = hub.roomsController.GetBuidableRoomsAmount();
        // Guards the next check: the badge is expected to be visible only because some room can be
        // built.
        Assert.True(buildable > 0);
        Assert.True(hub.hudVC.roomsRemainingGameObject.Visible);
        Assert.Equal(buildable.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.hudVC.roomsRemainingLabel.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void Mission_badges_show_exactly_when_something_waits(int waiting, bool shown)
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        // Both signals get the same count, so one row covers both badges. The badges change on the
        // update calls, but the map guide is checked only after a frame.
        hud.signals.ImportantMapMissionsCount = () => waiting;
        hud.signals.ImportantDailyMissionsCount = () => waiting;
        hud.OnMapMissionsUpdated();
        hud.OnDailyMissionsUpdated();
        Assert.Equal(shown, hud.mapMissionsGameObject.Visible);
        Assert.Equal(shown, hud.dailyMissionsGameObject.Visible);
        game.Host.Step();
        Assert.Equal(shown, hud.IsMapGuidePlaying);
    }

    [Fact]
    public void Build_and_move_prompts_name_the_room()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        hud.SwitchToBuildMode("Jail");
        Assert.Equal("选择高亮显示的位置放置 Jail.", hud.buildDescriptionLabel.Text);
        Assert.True(hud.buildHudNode.Active);
        Assert.False(hud.defaultHudNode.Active);
        // Goes from build mode straight to move mode, so the prompt must be replaced without
        // passing through the default mode.
        hud.SwitchToMoveMode("Jail");
        Assert.Equal("选择高亮显示的位置移动 Jail to.", hud.buildDescriptionLabel.Text);
        hud.SwitchToDefaultMode();
        Assert.False(hud.buildHudNode.Active);
        Assert.True(hud.defaultHudNode.Active);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they give true halves: 12.5 goes down to the even
    /// 12, and 37.5 goes up to the even 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    public void Loading_percentage_rounds_halves_to_even(float progress, string text)
    {
        var game = UiGame.Running();
        game.Hub.hudVC.SetProgress(progress);
        Assert.Equal(text, game.Hub.hudVC.loadingPercentageLabel.Text);
    }

    /// <summary>
    /// Both conditions are needed. Twenty minutes are 1200 seconds, so 1000 is too soon and 1201 is
    /// just past, while 5000 seconds do not help without a loaded video.
    /// </summary>
    [Theory]
    [InlineData(false, 5000, false)]
    [InlineData(true, 1000, false)]
    [InlineData(true, 1201, true)]
    public void The_gems_video_badge_shows_only_with_a_video_loaded_and_twenty_minutes_after_the_last(bool loaded, int secondsSince, bool shown)
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        hub.hudVC.signals.IsRewardedVideoLoaded = () => loaded;
        // The last showing is dated back from the game's own clock, so the elapsed time does not
        // depend on the real time.
        hub.adController.lastShopRewardedVideoAdShown = hub.clock.GetUnixTime() - secondsSince;
        game.Host.Step();
        Assert.Equal(shown, hub.hudVC.gemsShopVideoIcon.Visible);
    }

    [Fact]
    public void The_daily_missions_button_is_hidden_until_daily_missions_are_unlocked()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        // Checked before the signal is replaced, so the button must start hidden and appear only
        // after the frame that follows the unlock.
        Assert.False(hud.dailyMissionButton.Active);
        hud.signals.IsDailyMissionsUnlocked = () => true;
        game.Host.Step();
        Assert.True(hud.dailyMissionButton.Active);
    }

    [Theory]
    [InlineData(0f, 0f, Hud.EdgeMargin, Hud.EdgeMargin)]
    [InlineData(40f, 0f, Hud.CutOutMargin, Hud.EdgeMargin)]
    [InlineData(0f, 40f, Hud.EdgeMargin, Hud.CutOutMargin)]
    public void A_cut_out_moves_the_hud_in_from_that_edge(float left, float right, float expectedLeft, float expectedRight)
    {
        var game = UiGame.Running();
        // The rectangle holds four insets, not corners: a right value of 40 means 40 in from the
        // right edge. Only the side with an inset gets the wider treatment; the other keeps
        // EdgeMargin.
        game.Host.Runtime.Viewport.SafeAreaInsets = new SKRect(left, 0, right, 0);
        game.Host.Step();
        Assert.Equal((expectedLeft, expectedRight), (game.Hub.hudVC.LeftMargin, game.Hub.hudVC.RightMargin));
        Assert.Equal(expectedLeft, game.Hub.hudVC.liveEventRectTransform.Position.X);
    }

    [Fact]
    public void Hud_buttons_of_screens_not_built_yet_open_nothing()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        // The handlers are called directly, so this tests what they do by themselves, whatever
        // state their buttons are in.
        hud.OnBuyGemsButtonPressed();
        hud.OnLiveEventButtonPressed();
        Assert.True(game.Hub.navigationController.IsEmpty);
    }

    [Fact]
    public void The_build_button_opens_the_build_list()
    {
        var game = UiGame.Running();
        game.Tap(game.Hub.hudVC.Descendant("build"));
        // Same asks for the HUD's own screen object, not merely one of the same type.
        Assert.Same(game.Hub.hudVC.buildVC, game.Hub.navigationController.TopMost);
    }

    [Fact]
    public void Staff_and_items_buttons_open_their_screens_for_browsing()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        game.Tap(hud.Descendant("staff"));
        Assert.Same(hud.staffOverviewVC, game.Hub.navigationController.TopMost);
        // The stack is emptied first, because a shown screen keeps taps from reaching the HUD's
        // buttons.
        game.Hub.navigationController.PopAllViewController();
        game.Tap(hud.Descendant("inventory"));
        Assert.Same(hud.inventoryVC, game.Hub.navigationController.TopMost);
        Assert.Equal(Game.Economy.Ui.InventoryVC.ModeBrowse, hud.inventoryVC.mode);
    }

    [Fact]
    public void The_fast_forward_clock_shows_while_the_offer_runs()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        game.Host.Step();
        Assert.False(hud.fastForwardClockIcon.Visible);
        // The offer ends 600 seconds after the game's current time, so it is still running when
        // the next frame updates the icon.
        game.Hub.promotionsController.fastForwardExpireTime = game.Hub.clock.GetUnixTime() + 600;
        game.Host.Step();
        Assert.True(hud.fastForwardClockIcon.Visible);
    }
}
