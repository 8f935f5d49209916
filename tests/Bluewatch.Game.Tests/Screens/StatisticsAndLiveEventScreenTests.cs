/*
 * Runs the statistics and live-event screens in a fresh game per test, with the clock set to fixed
 * UTC moments for the events. After the clock is set, frames must run before the HUD button and
 * its label match the new time, and screens must settle after a tap or a close before the top
 * screen is checked. Opening and closing are also followed through the names that the analytics
 * controller records.
 */
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Economy.Ui;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

/// <summary>
/// The statistics screen reached from the account screen, and the two live-event screens and their HUD button, on
/// the police calendar (its March event runs from the 10th for three days, announced two days ahead).
/// </summary>
public sealed class StatisticsAndLiveEventScreenTests
{
    /// <summary>
    /// The expected texts fit an event ending at 23:59:59 on the 12th: from here 35 h 59 min 59 s
    /// are left, shown as 1d11h.
    /// </summary>
    private static readonly DateTime MarchEventSecondDay = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Noon on the 8th is 36 hours before the start at midnight on the 10th, hence 1d12h on the
    /// button.
    /// </summary>
    private static readonly DateTime MarchEventAnnounced = new(2026, 3, 8, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The last second that still belongs to the event, with 0s left; one second more ends it.
    /// </summary>
    private static readonly DateTime MarchEventLastSecond = new(2026, 3, 12, 23, 59, 59, DateTimeKind.Utc);

    [Fact]
    public void The_account_screens_statistics_button_lists_every_statistic_in_order()
    {
        var s = new ScreenGame();
        s.Hub.walletController.Add(Currency.CoinsId, 30);
        s.Hub.navigationController.PresentViewController(s.Hud.accountVC);
        s.Frames();
        s.Game.Tap(s.Hud.accountVC.StatisticsButton);
        s.Game.SettleScreens();

        // IsType demands exactly this class and returns the screen already cast.
        var vc = Assert.IsType<StatisticsVC>(s.Top);
        var stats = s.Hub.statsController;
        Assert.Equal(stats.StatTypes.Count, vc.Cells.Count);
        // The expected texts come from the controller in the order of its StatTypes, so both the
        // row order and the amounts are checked.
        Assert.Equal(stats.StatTypes.Select(t => stats.GetStatTitle(t) + ": <color=#FFFFFF>" + stats.GetStatAmount(t) + "</color>"),
            vc.Cells.Select(c => c.TitleLabel.Text));
        Assert.Equal(stats.GetStatTitle(StatType.CoinsCollected) + ": <color=#FFFFFF>" + stats.GetStatAmount(StatType.CoinsCollected) + "</color>",
            vc.Cells[stats.StatTypes.ToList().IndexOf(StatType.CoinsCollected)].TitleLabel.Text);
        Assert.Contains("StatisticsScreenOpened", s.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void The_rows_are_read_when_shown_and_stay_while_the_screen_is_open()
    {
        var s = new ScreenGame();
        var stats = s.Hub.statsController;
        // Rows stand in the order of StatTypes, so the index there is also the row on the screen.
        var row = stats.StatTypes.ToList().IndexOf(StatType.StaffHired);
        s.Hub.navigationController.PresentViewController(s.Hud.statsVC);
        s.Frames();
        var shown = s.Hud.statsVC.Cells[row].TitleLabel.Text;
        // Raised behind the open screen: the row must keep its old text even after more frames.
        stats.OnStaffHired();
        s.Frames();
        Assert.Equal(shown, s.Hud.statsVC.Cells[row].TitleLabel.Text);

        s.Hud.statsVC.OnCloseButtonPressed();
        // Closing has to finish before the same screen is presented again.
        s.Game.SettleScreens();
        s.Hub.navigationController.PresentViewController(s.Hud.statsVC);
        s.Frames();
        Assert.Equal("Staff hired: <color=#FFFFFF>1</color>", s.Hud.statsVC.Cells[row].TitleLabel.Text);
        // The second opening must replace the rows; adding to them would double the count.
        Assert.Equal(stats.StatTypes.Count, s.Hud.statsVC.Cells.Count);
        Assert.Contains("StatisticsScreenClosed", s.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void During_an_event_the_hud_button_shows_it_running_and_opens_its_screen()
    {
        var s = new ScreenGame();
        s.Game.Clock.Set(MarchEventSecondDay);
        s.Frames();
        var hud = s.Hud;
        Assert.True(hud.liveEventButton.Active);
        Assert.True(hud.liveEventActiveIcon.Visible);
        Assert.Equal("1d11h", hud.liveEventTimeLabel.Text);

        s.Game.Tap(hud.liveEventButton);
        s.Game.SettleScreens();
        var vc = Assert.IsType<LiveEventVC>(s.Top);
        // The texts are compared with the configuration of whichever event is current, so changed
        // wording there does not break the test.
        var config = s.Hub.liveEventsController.GetLiveEventConfig(s.Hub.liveEventsController.GetCurrentLiveEvent()!.configId)!;
        Assert.Equal(config.title, vc.TitleText);
        Assert.Equal(config.description, vc.DescriptionText);
        Assert.Equal("fluent-emoji-flat/" + config.activationButtonSprite, vc.IconName);
        Assert.Equal("This event will remain active for <color=#FFE678>1d11h</color>!", vc.ExpireText);
        Assert.Contains("LiveEventOpened", s.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void Before_an_event_the_hud_button_announces_it_and_opens_the_announcement()
    {
        var s = new ScreenGame();
        s.Game.Clock.Set(MarchEventAnnounced);
        s.Frames();
        var hud = s.Hud;
        Assert.True(hud.liveEventButton.Active);
        Assert.False(hud.liveEventActiveIcon.Visible);
        // Before the start the label counts down to the beginning of the event, not to its end.
        Assert.Equal("1d12h", hud.liveEventTimeLabel.Text);

        s.Game.Tap(hud.liveEventButton);
        s.Game.SettleScreens();
        var vc = Assert.IsType<LiveEventAnnouncementVC>(s.Top);
        // The announcement gives the event's whole length, in contrast to the running event's
        // screen, which gives the time left.
        Assert.Equal("This upcoming event will run for <color=#FFE678>3</color> days!", vc.ExpireText);
        Assert.Contains("LiveEventAnnouncementOpened", s.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void The_event_screen_closes_itself_when_the_event_ends_and_the_button_hides()
    {
        var s = new ScreenGame();
        s.Game.Clock.Set(MarchEventLastSecond);
        s.Frames();
        // Presented directly by its key, since this test is about the screen closing and not about
        // the button.
        s.Hub.navigationController.PresentViewController(s.Hud.screens.Get(ScreenKeys.LiveEvent));
        s.Game.SettleScreens();
        Assert.IsType<LiveEventVC>(s.Top);
        Assert.Equal("0s", s.Hud.liveEventTimeLabel.Text);

        s.Game.Clock.Advance(1);
        // The frames let the screen notice that the event is over, and settling lets its closing
        // finish, so that the navigation controller is empty below.
        s.Frames();
        s.Game.SettleScreens();
        Assert.True(s.Hub.navigationController.IsEmpty);
        Assert.False(s.Hud.liveEventButton.Active);
    }

    [Fact]
    public void On_a_quiet_day_the_hud_button_is_hidden()
    {
        var s = new ScreenGame();
        // The first of June has neither a running nor an announced event, so the button has
        // nothing to show.
        s.Game.Clock.Set(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        s.Frames();
        Assert.False(s.Hud.liveEventButton.Active);
    }
}
