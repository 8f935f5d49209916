/*
 * Checks the rules of daily missions on a whole headless game: the draw, the change of day, what
 * counts as progress, claiming, and the extra app and invite tasks. Each test creates its own
 * TasksGame, moves its clock with SetTime or Advance, and raises game events or calls the
 * controllers as play would. Results are read from the Daily and Idle controllers, the wallet, the
 * saved records, and the recorded links and clipboard texts. Missions that a test needs exactly
 * are put in place with SetDailyMissions instead of being drawn.
 */
using Bluewatch.Game.Activities;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

public sealed class DailyMissionsTests
{
    [Fact]
    public void The_first_day_draws_distinct_kinds_ending_with_the_claim_the_others_mission_and_no_extra_tasks()
    {
        var game = new TasksGame();
        var missions = game.Daily.activeMissions;
        Assert.Equal(DailyMissionsController.MissionsPerDay, missions.Count);
        Assert.Equal(missions.Count, missions.Select(m => m.type).Distinct().Count());
        // The closing mission counts claims of the others, and it differs in pay as well: 3 gems,
        // where the others give 250 to 999 of their first reward.
        var last = missions[^1];
        Assert.Equal(DailyMissionType.DailyMissions, last.type);
        Assert.Equal(DailyMissionsController.GemsCurrencyId, last.rewards[0].id);
        Assert.Equal(3, last.rewards[0].amount);
        Assert.All(missions.SkipLast(1), m => Assert.InRange(m.rewards[0].amount, 250, 999));
        Assert.All(missions, m => Assert.InRange(m.rewards[1].amount, 15, 44));
        // A brace left in a title would mean that a placeholder of its template was not filled in.
        Assert.All(missions, m => Assert.DoesNotContain("{", game.Daily.GetTitle(m)));
        Assert.Null(game.Daily.TodaysAppTask);
        Assert.Equal(ShareTaskState.NotOffered, game.Daily.shareState);
    }

    /// <summary>
    /// Midnight itself, 00:00:00, already belongs to the new day. The game's own entry is not
    /// offered, so the fire game comes first.
    /// </summary>
    [Fact]
    public void The_next_day_offers_the_first_other_app_and_the_invite()
    {
        var game = new TasksGame();
        game.SetTime(new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal("20260102", game.Daily.currentDay);
        Assert.Equal(GameControllerSettings.FireGameId, game.Daily.TodaysAppTask?.App.id);
        Assert.Equal(ShareTaskState.Offered, game.Daily.shareState);
        // Completed missions aside, the app and the invite each wait for a press.
        Assert.Equal(2 + game.Daily.activeMissions.Count(m => m.state == DailyMissionState.Completed), game.Daily.GetImportantMissionsCount());
    }

    /// <summary>
    /// The clock goes from 2 January back to 23:50 on the 1st and forward to 00:20 on the 2nd. If
    /// any change of date renewed the lists, the claimed job would come back and could be paid a
    /// second time. The day therefore moves only forward, and the 3rd renews as usual.
    /// </summary>
    [Fact]
    public void A_clock_moved_back_across_midnight_neither_renews_nor_pays_twice()
    {
        var game = new TasksGame(now: new DateTime(2026, 1, 2, 0, 10, 0, DateTimeKind.Utc));
        // A copy of the list, so that a redraw in place would still show up in the comparison.
        var dailyBefore = game.Daily.activeMissions.ToList();
        var job = game.FinishFirstIdleJob();
        Assert.True(game.Idle.Claim(job));

        game.SetTime(new DateTime(2026, 1, 1, 23, 50, 0, DateTimeKind.Utc));
        game.SetTime(new DateTime(2026, 1, 2, 0, 20, 0, DateTimeKind.Utc));

        Assert.Equal("20260102", game.Idle.currentDay);
        Assert.Equal("20260102", game.Daily.currentDay);
        Assert.Equal(IdleMissionState.Claimed, game.Idle.activeMissions[0].state);
        Assert.Equal(dailyBefore, game.Daily.activeMissions);
        game.SetTime(new DateTime(2026, 1, 3, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal("20260103", game.Daily.currentDay);
        Assert.DoesNotContain(game.Idle.activeMissions, j => j.state == IdleMissionState.Claimed);
    }

    /// <summary>
    /// Theory rows name an action by its key here, which keeps the test data to plain values; a key
    /// missing from this table fails the lookup. Entries that raise an event do only that: "hire",
    /// for instance, announces a hire without carrying one out. The currency and item entries go
    /// through their controllers, which must report the change themselves.
    /// </summary>
    private static readonly Dictionary<string, Action<TasksGame>> Sources = new()
    {
        ["idle claim"] = g => g.Idle.Claim(g.FinishFirstIdleJob()),
        ["city mission"] = g => g.Hub.events.MissionClaimed.Raise(new MissionClaimed(g.Hub.missionController.missionTemplates[0], true)),
        ["training"] = g => g.Hub.events.TrainingFinished.Raise(new TrainingFinished(g.Hub.staffController.staffs[0], g.Hub.roomsController.GetRoom(TrainingRoom)!, 0, false)),
        ["hire"] = g => g.Hub.events.StaffHired.Raise(new StaffHired(g.Hub.staffController.staffs[0], false)),
        ["build"] = g => g.Hub.events.RoomBuildStarted.Raise(new RoomBuildStarted(g.Hub.roomsController.rooms[0])),
        ["floor"] = g => g.Hub.events.FloorAdded.Raise(new FloorAdded(g.Hub.roomsController.rooms[0])),
        ["upgrade"] = g => g.Hub.events.RoomUpgradeStarted.Raise(new RoomUpgradeStarted(g.Hub.roomsController.rooms[0])),
        ["coins"] = g => g.Hub.walletController.Add(Currency.CoinsId, 500),
        ["gems"] = g => g.Hub.walletController.Add(Currency.DiamondsId, 4),
        ["items"] = g => g.Hub.inventoryController.Add(Item.PistolId, 2),
    };

    // The police shooting range: a training room.
    private const int TrainingRoom = 1;
    /// <summary>
    /// The training event names room 1, so a mission aimed at this room must stay at 0.
    /// </summary>
    private const int OtherTrainingRoom = 8;

    /// <summary>An action, the mission kind and target it should count for, and how much it adds.</summary>
    public static TheoryData<string, DailyMissionType, int, int> Progress => new()
    {
        { "idle claim", DailyMissionType.IdleMissions, 0, 1 },
        { "city mission", DailyMissionType.Missions, 0, 1 },
        { "city mission", DailyMissionType.MissionsOfType, 0, 1 },
        { "city mission", DailyMissionType.MissionsOfType, 1, 0 },
        { "training", DailyMissionType.TrainStaffs, 0, 1 },
        { "training", DailyMissionType.TrainStaffsInRoom, TrainingRoom, 1 },
        { "training", DailyMissionType.TrainStaffsInRoom, OtherTrainingRoom, 0 },
        { "hire", DailyMissionType.HireStaffs, 0, 1 },
        { "build", DailyMissionType.BuildRooms, 0, 1 },
        { "floor", DailyMissionType.BuildRooms, 0, 1 },
        { "upgrade", DailyMissionType.UpgradeRooms, 0, 1 },
        { "coins", DailyMissionType.CollectSoftCurrency, Currency.CoinsId, 500 },
        { "coins", DailyMissionType.CollectHardCurrency, Currency.DiamondsId, 0 },
        { "gems", DailyMissionType.CollectHardCurrency, Currency.DiamondsId, 4 },
        { "items", DailyMissionType.CollectItems, 0, 2 },
        { "items", DailyMissionType.HireStaffs, 0, 0 },
    };

    /// <summary>
    /// Every row runs in two fresh games. Before Unlock the action must add nothing, even where the
    /// row expects progress; after it, exactly the row's amount. Rows with 0 show that a wrong
    /// target or kind is not counted. The mission amount of 1000 lies above the largest step, 500
    /// coins, so no mission completes during the check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Progress))]
    public void Each_source_counts_for_its_missions_only_once_the_feature_is_open(string source, DailyMissionType type, int target, int added)
    {
        var closed = new TasksGame();
        closed.SetDailyMissions(1000, (type, target));
        Sources[source](closed);
        Assert.Equal(0, closed.Daily.activeMissions[0].amount);

        var open = new TasksGame();
        open.Unlock();
        open.SetDailyMissions(1000, (type, target));
        Sources[source](open);
        Assert.Equal(added, open.Daily.activeMissions[0].amount);
    }

    [Fact]
    public void A_mission_completes_at_its_amount_pays_once_and_counts_for_the_claim_the_others_mission()
    {
        var game = new TasksGame();
        game.Unlock();
        game.SetDailyMissions(2, (DailyMissionType.HireStaffs, 0), (DailyMissionType.CollectSoftCurrency, Currency.CoinsId), (DailyMissionType.DailyMissions, 0));
        var hire = game.Daily.activeMissions[0];
        var coins = game.Daily.activeMissions[1];
        var others = game.Daily.activeMissions[2];
        var staff = game.Hub.staffController.staffs[0];
        game.Hub.events.StaffHired.Raise(new StaffHired(staff, false));
        // One hire of two is not enough, so the claim is refused; the second hire completes the
        // mission.
        Assert.False(game.Daily.Claim(hire));
        game.Hub.events.StaffHired.Raise(new StaffHired(staff, false));
        Assert.Equal(DailyMissionState.Completed, hire.state);
        Assert.Equal(1, game.Daily.GetImportantMissionsCount());

        game.AtHighestLevel();
        // Read after the level change and just before the claim, so the difference of 300 is the
        // claim's pay alone.
        var balance = game.Hub.walletController.GetBalance(Currency.CoinsId);
        Assert.True(game.Daily.Claim(hire));
        Assert.False(game.Daily.Claim(hire));
        Assert.Equal(balance + 300, game.Hub.walletController.GetBalance(Currency.CoinsId));
        Assert.Equal(DailyMissionState.Claimed, hire.state);
        // Its coins count for the coin mission; the claim counts for the last mission.
        Assert.Equal(300, coins.amount);
        // The coin mission asked for 2 yet shows 300, so progress is not cut off at the amount
        // needed.
        Assert.Equal(1, others.amount);
        // SavedRecords parses the flushed document, so the claim has reached the store without the
        // test calling Save.
        Assert.Equal((int)DailyMissionState.Claimed, game.Harness.SavedRecords.dailyMissionController!.missions![0].state);
    }

    /// <summary>
    /// PressAppTask opens the store, restarts the wait or claims, depending on the task's state,
    /// and returns false once there is nothing left to do.
    /// </summary>
    [Fact]
    public void The_app_task_opens_the_store_and_is_claimable_three_minutes_after_the_last_press()
    {
        var game = new TasksGame();
        game.SetTime(new DateTime(2026, 1, 2, 9, 0, 0, DateTimeKind.Utc));
        var (app, data) = game.Daily.TodaysAppTask!.Value;
        Assert.True(game.Daily.PressAppTask(app, data));
        Assert.Equal(DailyMissionsController.GoogleStoreLink + app.skuId, Assert.Single(game.Urls.Opened));
        // The second press, 100 seconds in, restarts the wait. After VerifyWaitSeconds more, the
        // first press is 100 seconds past its wait, yet the task is still pending. It turns
        // claimable one second later, so the wait must be exceeded, not just reached.
        game.Advance(100);
        Assert.True(game.Daily.PressAppTask(app, data));
        game.Advance(DailyMissionsController.VerifyWaitSeconds);
        Assert.Equal(DailyAppInstallState.Pending, data.state);
        game.Advance(1);
        Assert.Equal(DailyAppInstallState.Claimable, data.state);

        game.AtHighestLevel();
        var gems = game.Hub.walletController.GetBalance(Currency.DiamondsId);
        Assert.True(game.Daily.PressAppTask(app, data));
        Assert.False(game.Daily.PressAppTask(app, data));
        Assert.Equal(gems + DailyMissionsController.ExtraTaskGems, game.Hub.walletController.GetBalance(Currency.DiamondsId));
        // A claimed app is never offered again: the next day offers the one after it.
        game.SetTime(new DateTime(2026, 1, 3, 9, 0, 0, DateTimeKind.Utc));
        Assert.Equal(GameControllerSettings.CruiseGameId, game.Daily.TodaysAppTask?.App.id);
    }

    /// <summary>
    /// The task counts as invited from the press itself, before the text is copied from the dialog.
    /// </summary>
    [Fact]
    public void The_invite_copies_its_text_and_is_claimable_three_minutes_later()
    {
        var game = new TasksGame();
        game.SetTime(new DateTime(2026, 1, 2, 9, 0, 0, DateTimeKind.Utc));
        Assert.True(game.Daily.PressShareTask());
        Assert.Equal(ShareTaskState.Invited, game.Daily.shareState);
        var dialog = game.Hub.hudVC.generalDialog;
        Assert.Same(dialog, game.Hub.navigationController.TopMost);
        game.Harness.Tap(dialog, Game.Activities.Ui.DailyMissionsVC.CopyCaption);
        var text = Assert.Single(game.Clipboard.Texts);
        Assert.StartsWith("Come join me in ", text);
        // The text carries both store links, so it serves a friend on either system.
        Assert.Contains("Android:" + DailyMissionsController.GoogleStoreLink, text);
        Assert.Contains("iOS:" + DailyMissionsController.IosStoreLink, text);
        game.Advance(DailyMissionsController.VerifyWaitSeconds + 1);
        Assert.Equal(ShareTaskState.Claimable, game.Daily.shareState);
        // Read right before the claiming press; the press after it returns false and must add
        // nothing to the difference.
        var experience = game.Hub.progressController.experience;
        Assert.True(game.Daily.PressShareTask());
        Assert.False(game.Daily.PressShareTask());
        Assert.Equal(experience + DailyMissionsController.ExtraTaskExperience, game.Hub.progressController.experience);
        // Unlike a claimed app, which gives way to the next one, the invite itself is offered
        // again the next day.
        game.SetTime(new DateTime(2026, 1, 3, 9, 0, 0, DateTimeKind.Utc));
        Assert.Equal(ShareTaskState.Offered, game.Daily.shareState);
    }
}
