/*
 * Drives a headless game frame by frame and checks that the wheel's reward is settled when the
 * spin starts, so the animation only shows a result already paid. Each test opens the wheel
 * through OpenWheel, which presses the HUD handler and waits for the screen to settle. The tests
 * then tap real buttons and step the host. Wheel state is read from the screen, the hub's
 * controllers and the saved records, which must agree. Steps count frames, so waits must be long
 * enough for a spin or a video to end.
 */
using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Wheel;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>The wheel as a player meets it: the HUD button, the spin on the screen, a screen thrown over it mid-spin, and a closed game.</summary>
public sealed class FortuneWheelScreenTests
{
    /// <summary>
    /// Host.Step takes a number of frames, so seconds are multiplied by this: 12 * 60 gives 720
    /// frames for a spin to run out.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>
    /// With no document a new game is started; with one the saved game resumes and the start must
    /// be skipped, or the stored progress would not be what is tested.
    /// </summary>
    private static (GameHarness Game, FortuneWheelVC Wheel) OpenWheel(string? storedDocument = null, double secondsLater = 0)
    {
        var game = new GameHarness(storedDocument);
        // The clock moves before the first frame, so the reopened game sees the elapsed time from
        // its very first update.
        game.Clock.Advance(secondsLater);
        if (storedDocument is null) game.StartNewGame();
        game.Host.Step();
        game.Hub.hudVC.OnFortuneWheelButtonPressed();
        game.SettleScreens();
        var wheel = Assert.IsType<FortuneWheelVC>(game.Hub.navigationController.TopMost);
        return (game, wheel);
    }

    /// <summary>
    /// Items and currencies live in separate stores, so the slot's type has to pick the store
    /// before its id means anything.
    /// </summary>
    private static int Holding(GameHarness game, FortuneWheelSlot slot) => slot.type == FortuneWheelObjectType.ITEM
        ? game.Hub.inventoryController.GetAmount(slot.id)
        : game.Hub.walletController.GetBalance(slot.id);

    [Fact]
    public void Pressing_spin_pays_and_saves_at_once_and_a_screen_shown_over_the_wheel_mid_spin_loses_nothing()
    {
        var (game, wheel) = OpenWheel();
        var slots = game.Hub.fortuneWheelController.Slots;
        var before = slots.Select(s => Holding(game, s)).ToArray();
        game.Tap(wheel.SpinButton);
        Assert.True(wheel.isSpinning);
        Assert.False(wheel.CloseButton.Active);
        Assert.Equal(FortuneWheelVC.SpinningText, wheel.SpinButton.Label!.Text);

        // Single requires that exactly one slot's holding changed, so this relies on no two slots
        // paying into the same item or currency.
        var won = Enumerable.Range(0, slots.Count).Single(i => Holding(game, slots[i]) != before[i]);
        Assert.Equal(before[won] + slots[won].amount, Holding(game, slots[won]));
        // Read while the disc is still turning, which shows that the save does not wait for the
        // animation.
        var saved = game.SavedRecords;
        Assert.Equal(game.Clock.UnixSeconds, saved.fortuneWheelController!.lastDefaultSpinUsedTime);

        // Half a second of spin, one second under a dialog, then 12 seconds for whatever remains
        // once the dialog is popped.
        game.Host.Step(FramesPerSecond / 2);
        game.Hub.hudVC.screens.Get(ScreenKeys.GeneralDialog).Show("NOTE", "mid-spin", "OK", null, null);
        game.Host.Step(FramesPerSecond);
        game.Hub.navigationController.PopTopMostViewController();
        game.Host.Step(12 * FramesPerSecond);

        Assert.False(wheel.isSpinning);
        // The same sum as right after the tap: the end of the animation must not pay a second
        // time.
        Assert.Equal(before[won] + slots[won].amount, Holding(game, slots[won]));
        var rewards = Assert.IsType<RewardsVC>(game.Hub.navigationController.TopMost);
        Assert.Equal(RewardsVC.ModeBundle, rewards.mode);
        Assert.True(rewards.rewardBG.Visible);
        Assert.False(rewards.successBG.Visible);
        Assert.Equal(FortuneWheelVC.RewardText, rewards.descriptionText.Text);
        // The disc has to rest on the slot that was paid earlier, not merely on some slot.
        Assert.Equal(won, WheelSpin.SlotUnder(wheel.Disc.Rotation));
        Assert.Equal(FortuneWheelVC.UnavailableText, wheel.SpinButton.Label!.Text);
    }

    [Fact]
    public void Popping_every_screen_mid_spin_leaves_the_wheel_idle_at_its_stop_for_the_next_visit()
    {
        var (game, wheel) = OpenWheel();
        game.Tap(wheel.SpinButton);
        game.Host.Step(FramesPerSecond);
        game.Hub.navigationController.PopAllViewController();
        game.Host.Step(FramesPerSecond);
        Assert.False(wheel.isSpinning);
        game.Hub.hudVC.OnFortuneWheelButtonPressed();
        game.SettleScreens();
        Assert.Same(wheel, game.Hub.navigationController.TopMost);
        Assert.True(wheel.CloseButton.Active);
        // The interrupted disc is placed at the controller's angle, which was fixed when the spin
        // began.
        Assert.Equal(game.Hub.fortuneWheelController.WheelAngle, wheel.Disc.Rotation);
    }

    /// <summary>
    /// Sixty seconds before the cooldown ends the label reads "1m0s"; one second past it the spin
    /// is free again.
    /// </summary>
    [Theory]
    [InlineData(FortuneWheelController.DailySpinCooldownSeconds - 60, false)]
    [InlineData(FortuneWheelController.DailySpinCooldownSeconds + 1, true)]
    public void The_free_spin_timer_runs_on_while_the_game_is_closed(long secondsLater, bool available)
    {
        var (first, wheel) = OpenWheel();
        first.Tap(wheel.SpinButton);
        // The document is taken right after the tap, without waiting for the spin, and a second
        // harness resumes from it.
        var (again, reopened) = OpenWheel(first.SavedDocument, secondsLater);
        Assert.Equal(available, again.Hub.fortuneWheelController.IsDailySpinAvailable());
        Assert.Equal(available ? FortuneWheelVC.SpinText : FortuneWheelVC.UnavailableText, reopened.SpinButton.Label!.Text);
        Assert.Equal(available ? FortuneWheelVC.AvailableText : "1m0s", reopened.RegenTimeLabel.Text);
    }

    [Fact]
    public void A_watched_video_earns_a_spin_and_a_skipped_one_earns_nothing()
    {
        var (game, wheel) = OpenWheel();
        game.Tap(wheel.SpinButton);
        // The free spin is used up first, because the video button is checked only once no free
        // spin is left.
        game.Host.Step(12 * FramesPerSecond);
        game.Hub.navigationController.PopTopMostViewController();
        game.SettleScreens();
        Assert.Same(wheel, game.Hub.navigationController.TopMost);
        Assert.True(wheel.RvButton.Active);

        game.Tap(wheel.RvButton);
        var video = game.Hub.hudVC.screens.Get(ScreenKeys.RewardedVideo);
        // Closing the video before its end must leave the flag unset and raise the apology dialog.
        video.OnCloseButtonPressed();
        game.Host.Step();
        Assert.False(game.Hub.fortuneWheelController.didWatchVideoForSpin);
        Assert.Equal(Game.Core.GeneralDialog.OopsTitle, game.Hub.hudVC.screens.Get(ScreenKeys.GeneralDialog).Title);
        game.Hub.navigationController.PopTopMostViewController();
        game.SettleScreens();

        game.Tap(wheel.RvButton);
        // The cast drops any fraction of a frame, and two extra frames carry the game past the
        // video's end.
        game.Host.Step((int)(RewardedVideoSeconds * FramesPerSecond) + 2);
        Assert.True(game.Hub.fortuneWheelController.didWatchVideoForSpin);
        Assert.True(game.SavedRecords.fortuneWheelController!.didWatchVideoForSpin);
        Assert.Equal(FortuneWheelVC.SpinText, wheel.SpinButton.Label!.Text);
    }

    /// <summary>
    /// Taken from the video screen itself, so the wait follows any change to the video's length.
    /// </summary>
    private const float RewardedVideoSeconds = Shop.RewardedVideoStandInVC.VideoSeconds;
}
