/*
 * Drives the daily missions screen through a whole headless game: its two tabs, its rebuild at
 * midnight, the badge on the HUD and its drawing in each layout. The tests start from
 * SecondDayGame, which moves the clock first and then sets up missions in differing states. They
 * act by tapping cells, moving time or raising game events, and read the result from the screen's
 * cells or from the Idle and Daily controllers behind it.
 */
using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

public sealed class DailyMissionsScreenTests
{
    private static readonly DateTime SecondDay = new(2026, 1, 2, 9, 0, 0, DateTimeKind.Utc);

    // The second day (so the app and invite tasks show) with daily missions in each state.
    private static TasksGame SecondDayGame(BuildingLayoutKind layout = BuildingLayoutKind.Police, int width = 1920, int height = 1080)
    {
        // The order matters: a change of day redraws the missions, so the time is set before
        // SetDailyMissions, and progress counts only after Unlock. With an amount of 3 each,
        // hiring stays at 0/3, one pistol gives 1/3, and five coins complete the coin mission,
        // which is then claimed.
        var game = new TasksGame(layout: layout, width: width, height: height);
        game.SetTime(SecondDay);
        game.Unlock();
        game.SetDailyMissions(3, (DailyMissionType.HireStaffs, 0), (DailyMissionType.CollectSoftCurrency, Currency.CoinsId),
            (DailyMissionType.CollectItems, 0), (DailyMissionType.DailyMissions, 0));
        game.Hub.inventoryController.Add(Item.PistolId, 1);
        game.Hub.walletController.Add(Currency.CoinsId, 5);
        game.Daily.Claim(game.Daily.activeMissions[1]);
        return game;
    }

    [Fact]
    public void The_screen_opens_on_the_idle_tab_and_the_daily_tab_lists_the_app_the_invite_then_the_missions()
    {
        var game = SecondDayGame();
        var screen = game.OpenScreen();
        Assert.Equal(DailyMissionsVC.IdleTab, screen.SelectedTab);
        Assert.True(screen.IdleListShown);
        Assert.Equal(8, screen.IdleCells.Count);
        Assert.All(screen.IdleCells, c => Assert.Equal(IdleMissionsCell.StartCaption, c.ButtonCaption));

        // Starting job 2 takes away its own button and disables the start button of job 0, which
        // is still waiting.
        game.Harness.Tap(screen.IdleCells[2].claimButton);
        Assert.Equal(IdleMissionState.Started, game.Idle.activeMissions[2].state);
        Assert.Null(screen.IdleCells[2].ButtonCaption);
        Assert.False(screen.IdleCells[0].claimButton.Enabled);

        game.Harness.Tap(screen.TabButtons[DailyMissionsVC.DailyTab]);
        Assert.False(screen.IdleListShown);
        // Two extra rows come before the missions, so mission n sits in row n + 2: row 2 is hiring
        // at 0/3 without a button, row 3 the claimed coin mission with its check mark.
        var rows = screen.DailyCells;
        Assert.True(rows[0].IsAppTask);
        Assert.True(rows[1].IsShareTask);
        Assert.Equal(game.Daily.activeMissions, rows.Skip(2).Select(r => r.item!.dailyMission));
        Assert.Equal(DailyMissionsCell.InstallCaption, rows[0].ButtonCaption);
        Assert.Equal(DailyMissionsCell.InviteCaption, rows[1].ButtonCaption);
        Assert.Null(rows[2].ButtonCaption);
        Assert.Equal("0/3", rows[2].ProgressText);
        Assert.True(rows[3].CheckShown);

        game.Harness.Tap(rows[0].claimButton);
        Assert.Equal(DailyAppInstallState.Pending, game.Daily.TodaysAppTask!.Value.Data.state);
        Assert.Equal(DailyMissionsCell.RetryCaption, screen.DailyCells[0].ButtonCaption);
        Assert.True(screen.DailyCells[0].SpinnerShown);
    }

    [Fact]
    public void Midnight_while_the_screen_is_open_rebuilds_it_with_the_new_day()
    {
        var game = SecondDayGame();
        // One second before midnight the countdown already reads zero, and the single second
        // advanced below crosses into the new day.
        game.SetTime(new DateTime(2026, 1, 2, 23, 59, 59, DateTimeKind.Utc));
        var screen = game.OpenScreen();
        Assert.Equal(DailyMissionsVC.RefreshPrefix + Game.Util.NumUtil.FormatRemainingTime(0), screen.RemainingTimeText);
        // Copied with ToList before midnight; a lazy query would be read only after the rebuild
        // and could then see the new jobs.
        var yesterday = screen.IdleCells.Select(c => c.item!.idleMission).ToList();
        game.Advance(1);
        Assert.Equal("20260103", game.Idle.currentDay);
        Assert.Equal(game.Idle.activeMissions, screen.IdleCells.Select(c => c.item!.idleMission));
        Assert.DoesNotContain(screen.IdleCells, c => yesterday.Contains(c.item!.idleMission));
        // The app and invite rows carry no mission item, so they are filtered out before the
        // comparison.
        Assert.Equal(game.Daily.activeMissions, screen.DailyCells.Where(c => c.item is not null).Select(c => c.item!.dailyMission));
    }

    [Fact]
    public void The_hud_badge_counts_what_waits_in_both_lists()
    {
        var game = SecondDayGame();
        game.Harness.Host.Step();
        // Idle: jobs to start (1); daily: the app and invite tasks (2).
        Assert.Equal(3, game.Hub.hudVC.signals.ImportantDailyMissionsCount());
        // The idle list adds 1 to the badge however many of its jobs could start, so starting one
        // drops the total from 3 to 2.
        game.Idle.Start(game.Idle.activeMissions[0]);
        Assert.Equal(2, game.Hub.hudVC.signals.ImportantDailyMissionsCount());
        Assert.True(game.Hub.hudVC.signals.IsDailyMissionsUnlocked());
    }

    public static TheoryData<BuildingLayoutKind, int> Shots => new()
    {
        { BuildingLayoutKind.Police, 1920 }, { BuildingLayoutKind.Police, 1280 },
        { BuildingLayoutKind.Fire, 1920 }, { BuildingLayoutKind.Fire, 1280 },
        { BuildingLayoutKind.Cruise, 1920 }, { BuildingLayoutKind.Cruise, 1280 },
    };

    /// <summary>
    /// Each picture is 16:9, so 1920 gives a height of 1080 and 1280 gives 720. The assertions
    /// check that the picture files exist, not what they show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shots))]
    public void Both_tabs_draw_with_rows_in_every_state(BuildingLayoutKind layout, int width)
    {
        var game = SecondDayGame(layout, width, width * 9 / 16);
        // No level-up pass over the screen in the pictures.
        game.AtHighestLevel();
        game.Idle.Claim(game.FinishFirstIdleJob());
        game.Idle.Start(game.Idle.activeMissions[1]);
        var (app, data) = game.Daily.TodaysAppTask!.Value;
        game.Daily.PressShareTask();
        // Pressing the invite opens a dialog, which has to be closed before the missions screen is
        // opened.
        game.Hub.navigationController.PopAllViewController();
        game.Advance(60);
        var screen = game.OpenScreen();
        Assert.True(File.Exists(game.Screenshot($"idle-running-{layout}-{width}")));
        game.Advance(DailyMissionsController.VerifyWaitSeconds + 1);
        Assert.True(File.Exists(game.Screenshot($"idle-finished-{layout}-{width}")));
        game.Harness.Tap(screen.TabButtons[DailyMissionsVC.DailyTab]);
        // The app is pressed only now, after the invite's wait has run out, so this picture shows
        // one task waiting beside one ready to claim.
        game.Daily.PressAppTask(app, data);
        game.Hub.events.StaffHired.Raise(new Game.Core.Events.StaffHired(game.Hub.staffController.staffs[0], false));
        Assert.True(File.Exists(game.Screenshot($"daily-waiting-{layout}-{width}")));
        // The wait makes the app claimable too, and two more hires bring the hiring mission from 1
        // to its full 3.
        game.Advance(DailyMissionsController.VerifyWaitSeconds + 1);
        game.Hub.events.StaffHired.Raise(new Game.Core.Events.StaffHired(game.Hub.staffController.staffs[0], false));
        game.Hub.events.StaffHired.Raise(new Game.Core.Events.StaffHired(game.Hub.staffController.staffs[0], false));
        Assert.True(File.Exists(game.Screenshot($"daily-{layout}-{width}")));
        Assert.Equal(DailyMissionsCell.ClaimCaption, screen.DailyCells[0].ButtonCaption);
        Assert.Equal(DailyMissionsCell.ClaimCaption, screen.DailyCells[1].ButtonCaption);
    }
}
