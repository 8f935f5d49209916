/*
 * Follows idle jobs through their states, from Appeared to Started, Completed and Claimed, on a
 * police game run by TasksGame. Jobs change state during a frame, so the tests move the clock with
 * helpers that also step the host. Only one job may be started and not yet claimed, and the list
 * of eight is renewed when the day changes. Rewards are compared with formulas based on a job's
 * place in the list.
 */
using Bluewatch.Game.Activities;
using Bluewatch.Game.Economy;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

public sealed class IdleMissionsTests
{
    /// <summary>
    /// Seconds by place in the list, from one minute to eight hours.
    /// </summary>
    private static readonly long[] Durations = [60, 180, 900, 1800, 3600, 7200, 14400, 28800];

    [Fact]
    public void The_first_frame_lists_eight_jobs_that_run_longer_and_pay_more_down_the_list()
    {
        var game = new TasksGame();
        var jobs = game.Idle.activeMissions;
        Assert.Equal("20260101", game.Idle.currentDay);
        Assert.Equal(Durations, jobs.Select(j => j.stateDuration));
        Assert.All(jobs, j => Assert.Equal(IdleMissionState.Appeared, j.state));
        // Places count from 0, so the first reward runs from 250 to 950 and the second from 15 to
        // 43.
        Assert.Equal(Enumerable.Range(0, 8).Select(k => 100 * k + 250), jobs.Select(j => j.rewards[0].amount));
        Assert.Equal(Enumerable.Range(0, 8).Select(k => 4 * k + 15), jobs.Select(j => j.rewards[1].amount));
        Assert.All(jobs, j => Assert.NotNull(game.Idle.GetMissionTemplateForType(j.id)));
        // With no job running, the count is 1 to call for attention. It falls to 0 while a job
        // runs and returns to 1 when that job is finished.
        Assert.Equal(1, game.Idle.GetImportantMissionsCount());
    }

    [Fact]
    public void One_job_runs_at_a_time_and_a_finished_job_pays_once()
    {
        var game = new TasksGame();
        var idle = game.Idle;
        var first = idle.activeMissions[0];
        Assert.True(idle.Start(first));
        Assert.False(idle.Start(idle.activeMissions[1]));
        Assert.Equal(0, idle.GetImportantMissionsCount());
        // At exactly 60 seconds the job still runs; it finishes only once more than its duration
        // has passed.
        game.Advance(first.stateDuration);
        Assert.Equal(IdleMissionState.Started, first.state);
        game.Advance(1);
        Assert.Equal(IdleMissionState.Completed, first.state);
        // A finished job keeps the place occupied until it is claimed.
        Assert.False(idle.Start(idle.activeMissions[1]));
        Assert.Equal(1, idle.GetImportantMissionsCount());

        game.AtHighestLevel();
        var coins = game.Hub.walletController.GetBalance(Currency.CoinsId);
        Assert.True(idle.Claim(first));
        Assert.False(idle.Claim(first));
        Assert.Equal(coins + 250, game.Hub.walletController.GetBalance(Currency.CoinsId));
        Assert.Equal(IdleMissionState.Claimed, first.state);
        Assert.True(idle.Start(idle.activeMissions[1]));
        // The test makes no save call here, so the start itself has to reach the saved record.
        Assert.Equal((int)IdleMissionState.Started, game.Harness.SavedRecords.idleMissionController!.missions![1].state);
    }

    [Fact]
    public void Midnight_keeps_finished_jobs_at_the_front_and_drops_the_rest_including_a_running_one()
    {
        var game = new TasksGame();
        var idle = game.Idle;
        var finished = game.FinishFirstIdleJob();
        var running = idle.activeMissions[1];
        Assert.True(idle.Claim(finished));
        Assert.True(idle.Start(running));
        // The second job ends well before midnight, so the day closes with one claimed job, one
        // finished and unclaimed, and six untouched.
        game.Advance(running.stateDuration + 1);
        var kept = idle.activeMissions[1];
        Assert.Equal(IdleMissionState.Completed, kept.state);
        // A frame just before midnight and one just after make the day change happen between two
        // updates.
        game.SetTime(new DateTime(2026, 1, 1, 23, 59, 0, DateTimeKind.Utc));
        game.SetTime(new DateTime(2026, 1, 2, 0, 0, 1, DateTimeKind.Utc));

        Assert.Equal("20260102", idle.currentDay);
        Assert.Equal(8, idle.activeMissions.Count);
        Assert.Same(kept, idle.activeMissions[0]);
        // The kept job moves from place 1 to 0 but keeps its old reward, 100 * 1 + 250.
        Assert.Equal(350, kept.rewards[0].amount);
        // New jobs are paid by the place they fill, so place 1 also offers 350 and none offers the
        // 250 of place 0.
        Assert.Equal(Enumerable.Range(1, 7).Select(k => 100 * k + 250), idle.activeMissions.Skip(1).Select(j => j.rewards[0].amount));
        Assert.All(idle.activeMissions.Skip(1), j => Assert.Equal(IdleMissionState.Appeared, j.state));
    }

    [Fact]
    public void A_template_id_beyond_the_content_has_no_template()
    {
        var game = new TasksGame();
        Assert.Null(game.Idle.GetMissionTemplateForType(999));
        Assert.Null(game.Idle.GetMissionTemplateForType(-1));
        // Valid places are 0 to 7; anything outside falls back to 60 seconds instead of throwing.
        Assert.Equal(60, IdleMissionsController.GetMissionDuration(8));
        Assert.Equal(60, IdleMissionsController.GetMissionDuration(-1));
    }

    [Fact]
    public void A_claim_that_crosses_a_level_opens_the_level_up_pass()
    {
        var game = new TasksGame();
        var progress = game.Hub.progressController;
        var job = game.FinishFirstIdleJob();
        progress.experience += progress.GetExperienceToNextLevel();
        // Read after the experience is raised, so the one level gained can come only from the
        // claim.
        var level = progress.level;
        Assert.True(game.Idle.Claim(job));
        Assert.Equal(level + 1, progress.level);
        Assert.Same(game.Hub.hudVC.screens.Get(Game.Core.Screens.ScreenKeys.Rewards), game.Hub.navigationController.TopMost);
    }
}
