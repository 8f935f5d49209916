/*
 * Checks that idle and daily missions survive saving, reopening and a change of day while the game
 * is closed. BusyDay builds one saved game with tasks in many states, and the tests reopen its
 * document at the same moment or days later. Renewal happens in the first frame, which the
 * TasksGame constructor runs, so the state can be checked as soon as it returns. The last test
 * edits a record by hand and loads it directly.
 */
using Bluewatch.Game.Activities;
using Bluewatch.Game.Persistence.Json;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

public sealed class TaskRecordsTests
{
    // A day with every kind of state: a claimed and a finished idle job, a claimed daily mission, the app task
    // waiting and the invite claimable.
    private static TasksGame BusyDay()
    {
        var game = new TasksGame(now: new DateTime(2026, 1, 2, 10, 0, 0, DateTimeKind.Utc));
        // Crossing midnight first means the saved day was reached by a renewal, not by a new game.
        game.Harness.Clock.Set(new DateTime(2026, 1, 3, 10, 0, 0, DateTimeKind.Utc));
        game.Harness.Host.Step();
        game.Unlock();
        game.Idle.Claim(game.FinishFirstIdleJob());
        game.Idle.Start(game.Idle.activeMissions[1]);
        var (app, data) = game.Daily.TodaysAppTask!.Value;
        game.Daily.PressAppTask(app, data);
        game.Daily.PressShareTask();
        // The wait must be exceeded, and a frame run, before the invite turns claimable.
        game.Advance(DailyMissionsController.VerifyWaitSeconds + 1);
        game.Hub.Save();
        return game;
    }

    [Fact]
    public void Both_records_come_back_as_they_were_saved()
    {
        var game = BusyDay();
        var saved = game.Harness.SavedDocument!;
        // Reopened at the same instant, so no timer can move and any difference comes from saving
        // or loading.
        var reopened = new TasksGame(saved, now: game.Harness.Clock.UtcNow);
        // Saving again writes out what was loaded, so the two documents can be compared.
        reopened.Hub.Save();
        var before = SaveGameCodec.Parse(saved)!;
        var after = reopened.Harness.SavedRecords;
        Assert.Equal(Json(before.idleMissionController), Json(after.idleMissionController));
        Assert.Equal(Json(before.dailyMissionController), Json(after.dailyMissionController));
        Assert.Equal(ShareTaskState.Claimable, reopened.Daily.shareState);
        Assert.Equal(IdleMissionState.Completed, reopened.Idle.activeMissions[1].state);
    }

    [Fact]
    public void A_game_closed_across_midnight_renews_at_its_first_frame_and_keeps_a_finished_job()
    {
        var game = BusyDay();
        // The day changes twice while the game is closed.
        var later = game.Harness.Clock.UtcNow.AddDays(2).AddHours(3);
        var reopened = new TasksGame(game.Harness.SavedDocument, now: later);
        // The finished job was at place 1 when saved; renewal brings it to the front and fills the
        // other seven places anew.
        var jobs = reopened.Idle.activeMissions;
        Assert.Equal(later.ToString("yyyyMMdd"), reopened.Idle.currentDay);
        Assert.Equal(later.ToString("yyyyMMdd"), reopened.Daily.currentDay);
        Assert.Equal(IdleMissionState.Completed, jobs[0].state);
        Assert.Equal(8, jobs.Count);
        Assert.All(jobs.Skip(1), j => Assert.Equal(IdleMissionState.Appeared, j.state));
        Assert.All(reopened.Daily.activeMissions, m => Assert.Equal(0, m.amount));
        Assert.Equal(ShareTaskState.Offered, reopened.Daily.shareState);
        // The app left waiting at midnight is offered again from the start.
        Assert.Equal(DailyAppInstallState.NotInstalled, reopened.Daily.TodaysAppTask?.Data.state);
        // The renewed day is already in the saved record, though the test has not called Save.
        Assert.Equal(later.ToString("yyyyMMdd"), reopened.Harness.SavedRecords.dailyMissionController!.currentDay);
    }

    [Fact]
    public void A_saved_mission_of_a_kind_the_content_lacks_is_dropped_and_every_app_gets_a_record()
    {
        var game = new TasksGame();
        var record = game.Daily.GetSaveData();
        // No template has kind 99, so that mission is dropped on load while the others stay.
        record.missions![0].type = 99;
        // An emptied list is filled again with one record for each of the three apps in the
        // content.
        record.appInstalls = [];
        game.Daily.LoadSaveGame(record);
        Assert.Equal(DailyMissionsController.MissionsPerDay - 1, game.Daily.activeMissions.Count);
        Assert.Equal(3, game.Daily.dailyAppInstallData.Count);
        // Loading null clears the missions and the day but still creates the app records.
        game.Daily.LoadSaveGame(null);
        Assert.Empty(game.Daily.activeMissions);
        Assert.Null(game.Daily.currentDay);
        Assert.Equal(3, game.Daily.dailyAppInstallData.Count);
    }

    /// <summary>
    /// The serializer skips public fields by default; without IncludeFields, data held in fields
    /// would be missing from both texts and differences would go unnoticed.
    /// </summary>
    private static string Json<T>(T value) => System.Text.Json.JsonSerializer.Serialize(value, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
}
