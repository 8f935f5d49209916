/*
 * Runs the game one second and one frame at a time and reads from the recording scheduler which
 * notifications are pending and which schedule and cancel calls were made. Most tests begin with
 * Started, change the state of the headquarters, and let Seconds pass, since a change reaches the
 * scheduler through the frames that follow it. The mission and building tests set up their own
 * harness but keep the same order. The scheduler keeps the delay it was given and does not count
 * it down, so expected delays are those of the moment of scheduling.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Services;
using Bluewatch.Game.Testing;
using Bluewatch.Game.Tests.MissionScreens;
using Bluewatch.Game.Tests.Screens;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Game.Tests.Services;

/// <summary>The schedule the running game keeps with the notification scheduler, second by second.</summary>
public sealed class LocalNotificationsTests
{
    private const int EnergyBooster = 10;
    private const int ShootingRange = 1;
    private const int TwoRoomMissionType = 3;
    private const string Reminder = LocalPushNotificationsController.InactivityTitle;

    /// <summary>
    /// The harness has to supply the recording scheduler; another implementation would fail at this
    /// cast.
    /// </summary>
    private static RecordingNotificationScheduler Scheduler(GameHarness game) => (RecordingNotificationScheduler)game.Services.Notifications;

    // The game's first frame starts the schedule afresh; then whole seconds pass, one frame each.
    private static ScreenGame Started()
    {
        var s = new ScreenGame();
        s.Frames(1);
        return s;
    }

    /// <summary>
    /// The clock moves before the frame, so each frame sees exactly one more second. A single long
    /// wait would give the controller one update instead of one per second, and the rescheduling
    /// tests would count the wrong calls.
    /// </summary>
    private static void Seconds(ScreenGame s, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            s.Wait(1);
            s.Frames(1);
        }
    }

    /// <summary>
    /// The filter is deferred: it reads Pending when the caller enumerates it, so it must be used
    /// up before the schedule is changed again.
    /// </summary>
    private static IEnumerable<RecordingNotificationScheduler.Scheduled> PendingWithText(RecordingNotificationScheduler scheduler, string text) =>
        scheduler.Pending.Values.Where(p => p.Text == text);

    // A room whose upgrade from its top level but one is long enough, upgrading with that many seconds left.
    private static Room UpgradingFor(ScreenGame s, int secondsLeft)
    {
        // Asking for more than twice the remaining time puts the new start well in the past. With
        // 600 seconds left and an upgrade of 1300, the start is set 700 seconds back.
        var room = JustUpgrading(s, secondsLeft * 2);
        room.stateStartTime = s.Game.Clock.UnixSeconds - (room.getUpgradeDuration() - secondsLeft);
        return room;
    }

    // A room whose upgrade lasts longer than minimumSeconds, its upgrade just started.
    private static Room JustUpgrading(ScreenGame s, int minimumSeconds)
    {
        // The query is lazy, so rooms are built one after another until the first whose upgrade is
        // long enough, and the shorter ones before it stay built. A top level above 2 keeps the
        // built level at 1 or more: with a top level of 5 the room is built at 3 with 4 unlocked,
        // which leaves one upgrade to start. First throws when no room is long enough.
        var room = s.Hub.roomsController.rooms
            .Where(r => !r.IsFloorRoom() && r.maxLevel > 2)
            .Select(r => s.Built(r.id, level: r.maxLevel - 2, maxLevelUnlocked: r.maxLevel - 1))
            .First(r => r.getUpgradeDuration() > minimumSeconds);
        Assert.True(room.StartUpgrade());
        return room;
    }

    [Fact]
    public void The_first_frame_cancels_everything_and_the_first_second_schedules_the_three_day_reminder()
    {
        var s = Started();
        var scheduler = Scheduler(s.Game);
        // The whole call list is compared, so the first frame must clear the badge and the old
        // schedule without scheduling anything yet.
        Assert.Equal(["initialize", "badge 0", "cancel all"], scheduler.Calls);

        Seconds(s, 1);

        var reminder = Assert.Single(scheduler.Pending);
        Assert.Equal(0, reminder.Key);
        Assert.Equal(new RecordingNotificationScheduler.Scheduled(LocalPushNotificationsController.InactivitySeconds, Reminder,
            "Let's fight some crime in the city!", LocalPushNotificationsController.BadgeNumber), reminder.Value);
    }

    [Fact]
    public void The_reminder_is_moved_as_the_game_keeps_running_so_it_stays_three_days_after_the_last_second_open()
    {
        var s = Started();
        var scheduler = Scheduler(s.Game);
        var hub = s.Hub.localPushNotificationsController;

        for (var second = 0; second < 40; second++)
        {
            Seconds(s, 1);
            var active = Assert.Single(hub.activeNotifications);
            // The active entry may run down by the tolerance and one second more before it is
            // replaced, so its remaining time must stay within this band in each of the 40
            // seconds.
            Assert.InRange(active.durationTillTrigger, LocalPushNotificationsController.InactivitySeconds - LocalPushNotificationData.ToleranceSeconds - 1,
                LocalPushNotificationsController.InactivitySeconds);
        }

        Assert.Single(scheduler.Pending);
        // Rescheduled every eleven seconds, each time cancelling the copy before.
        Assert.InRange(scheduler.Calls.Count(c => c.StartsWith("schedule", StringComparison.Ordinal)), 3, 5);
        // With schedules at seconds 1, 12, 23 and 34 there are four, and three single cancels,
        // because the first has no copy before it. The "cancel all" of the first frame starts with
        // the same word and has to be left out.
        Assert.Equal(scheduler.Calls.Count(c => c.StartsWith("schedule", StringComparison.Ordinal)) - 1,
            scheduler.Calls.Count(c => c.StartsWith("cancel ", StringComparison.Ordinal) && c != "cancel all"));
    }

    [Fact]
    public void An_upgrade_ending_in_600_seconds_is_scheduled_once_and_stays_scheduled_while_the_game_runs()
    {
        var s = Started();
        var room = UpgradingFor(s, secondsLeft: 600);
        var text = room.name + LocalPushNotificationsController.UpgradeFinishedText;
        var scheduler = Scheduler(s.Game);

        Seconds(s, 120);

        var upgrade = Assert.Single(PendingWithText(scheduler, text));
        Assert.Equal("Department finished!", upgrade.Title);
        // 120 seconds have passed, yet the recorded delay is still the one handed over in the
        // first second, which is 599 once that second has gone by.
        Assert.InRange(upgrade.SecondsUntilDue, 599, 600);
        var id = scheduler.Pending.Single(p => p.Value.Text == text).Key;
        // The upgrade ends at a fixed moment, so unlike the reminder it needs no moving: one
        // schedule for its id and no cancel.
        Assert.Single(scheduler.Calls, c => c == $"schedule {id}");
        Assert.DoesNotContain($"cancel {id}", scheduler.Calls);
    }

    [Fact]
    public void Fast_forward_moves_an_upgrade_notification_earlier_and_a_rush_removes_it_at_once()
    {
        var s = Started();
        var room = JustUpgrading(s, minimumSeconds: 1000);
        var text = room.name + LocalPushNotificationsController.UpgradeFinishedText;
        var scheduler = Scheduler(s.Game);
        Seconds(s, 2);
        var before = Assert.Single(PendingWithText(scheduler, text)).SecondsUntilDue;

        // Setting the expiry time directly switches fast forward on, far enough ahead to last
        // through the test.
        s.Hub.promotionsController.fastForwardExpireTime = s.Game.Clock.UnixSeconds + 100_000;
        Seconds(s, 1);
        var moved = Assert.Single(PendingWithText(scheduler, text)).SecondsUntilDue;
        // The move has to be larger than the tolerance, since a smaller difference could pass
        // without a new schedule.
        Assert.True(moved < before - LocalPushNotificationData.ToleranceSeconds, $"{moved} should be well before {before}");

        Assert.True(room.FinishNow());
        // One frame without moving the clock: the finished upgrade must leave the schedule before
        // the next second begins. What is left pending is the inactivity reminder.
        s.Frames(1);

        Assert.Empty(PendingWithText(scheduler, text));
        Assert.Single(scheduler.Pending);
    }

    [Fact]
    public void Switched_off_nothing_is_scheduled_and_everything_goes_within_a_second_and_on_again_it_all_comes_back()
    {
        var s = Started();
        UpgradingFor(s, secondsLeft: 900);
        var scheduler = Scheduler(s.Game);
        Seconds(s, 1);
        // The two are the upgrade and the inactivity reminder.
        Assert.Equal(2, scheduler.Pending.Count);

        s.Hub.settingsController.notEnabled = false;
        Seconds(s, 1);
        Assert.Empty(scheduler.Pending);
        Assert.Empty(s.Hub.localPushNotificationsController.activeNotifications);
        // Delivers a notification as if it had still been on its way when the switch went off; it
        // must not turn into a toast.
        scheduler.FallDue(new LocalNotification(0, "late", "arrival"));
        Seconds(s, 5);
        Assert.Empty(scheduler.Pending);
        Assert.Null(s.Hud.toasts.Current);

        s.Hub.settingsController.notEnabled = true;
        Seconds(s, 1);
        Assert.Equal(2, scheduler.Pending.Count);
    }

    [Fact]
    public void A_notification_due_while_the_game_is_in_front_shows_in_the_game()
    {
        var s = Started();

        // FallDue plays the delivery by the platform, and the toast joins title and text with a
        // space.
        Scheduler(s.Game).FallDue(new LocalNotification(3, "Staff training finished!", "Ann finished shooting training."));
        s.Frames(1);

        Assert.Equal("Staff training finished! Ann finished shooting training.", s.Hud.toasts.Current);
    }

    /// <summary>Energy balance and cap, whether an energy booster room is built, and whether a notification is due.</summary>
    public static TheoryData<int, int, bool, bool> EnergyCases => new()
    {
        { 6, 20, false, false },
        { 5, 20, false, true },
        { 0, 20, false, true },
        { 5, 20, true, true },
        { 20, 20, true, false },
    };

    /// <summary>
    /// The cases lie on both sides of the limit for a cap of 20: a balance of 5 is announced and 6
    /// is not, while a full balance has nothing left to refill.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnergyCases))]
    public void Low_energy_announces_its_refill_at_the_interval_the_wallet_regenerates_with(int balance, int cap, bool booster, bool announced)
    {
        var s = Started();
        if (booster) s.Built(EnergyBooster, level: 2, maxLevelUnlocked: 2);
        var energy = s.Hub.walletController.GetCurrency(Currency.EnergyId)!;
        energy.maxBalance = cap;
        energy.balance = balance;
        // Regeneration starting now means no interval is partly used up, which makes the expected
        // delay exact.
        energy.regenStartTime = s.Game.Clock.UnixSeconds;
        var interval = s.Hub.balanceController.GetCurrencyRegenDuration(Currency.EnergyId);
        // Without this check the booster case could pass even if the announcement used the
        // template's interval.
        if (booster) Assert.True(interval < energy.template.regenDuration, "the booster shortens the interval");

        Seconds(s, 1);

        var refill = PendingWithText(Scheduler(s.Game), "Let's send officers on patrol!").ToList();
        if (!announced)
        {
            Assert.Empty(refill);
            return;
        }
        Assert.Equal("Energy fully restored!", Assert.Single(refill).Title);
        // Each missing unit takes one full interval, and one second has already passed. With a cap
        // of 20, a balance of 5 and an interval of 60 seconds that would be 15 * 60 - 1 = 899.
        Assert.Equal(interval * (cap - balance) - 1, refill[0].SecondsUntilDue);
    }

    [Fact]
    public void A_training_names_the_member_and_the_skill_its_room_trains_and_falls_due_when_the_training_ends()
    {
        var s = Started();
        var room = s.Built(ShootingRange);
        var member = s.Hire(level: 0);
        Assert.True(s.Hub.staffController.StartTraining(member, room, 0));
        // StartTraining is given no skill, so the expected name is looked up from the first stat
        // the room trains.
        var skill = s.Hub.skillController.GetSkill(room.importantStatIds[0])!.name;

        Seconds(s, 1);

        var training = Assert.Single(Scheduler(s.Game).Pending.Values, p => p.Title == LocalPushNotificationsController.TrainingFinishedTitle);
        Assert.Equal(member.name + " finished " + skill + " training.", training.Text);
        // The remaining time is read after the second has passed, at the same clock reading as the
        // schedule, so the two must be equal without any margin.
        Assert.Equal(s.Hub.staffController.GetRemainingTrainingTime(member), training.SecondsUntilDue);
    }

    [Fact]
    public void A_mission_under_way_is_announced_by_its_templates_title_and_gone_once_it_is_over()
    {
        var g = new MissionScreensGame();
        var template = g.Template(TwoRoomMissionType);
        var mission = g.OfferMission(template, skillLevel: 6);
        // The order matters: the pin can be pressed on the map, pressing it leads to the start
        // screen, and both slots are filled before the start button is tapped.
        g.Hub.SwitchToMap();
        g.PressPin(mission);
        // Each slot takes the first member of the room the template requires there; ids below 0 in
        // the staff list name no member and are skipped.
        for (var slot = 0; slot < 2; slot++)
            g.Start.OnSelectStaffClosed(slot, g.Hub.roomsController.GetRoom(template.requiredRoomUnlockIds[slot])!.staff.First(id => id >= 0));
        g.Harness.Tap(g.Start.startButton);
        var scheduler = Scheduler(g.Harness);
        var title = template.title + " mission finished.";

        g.Advance(1);
        var announced = Assert.Single(scheduler.Pending.Values, p => p.Title == title);
        Assert.Equal("Come check your reward!", announced.Text);
        Assert.InRange(announced.SecondsUntilDue, mission.stateDuration - 2, mission.stateDuration);

        // Advancing by the full duration plus one passes the end whatever part of it has already
        // run.
        g.Advance(mission.stateDuration + 1);
        Assert.DoesNotContain(scheduler.Pending.Values, p => p.Title == title);
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Fire, "The city needs its firefighters, come back!")]
    [InlineData(BuildingLayoutKind.Cruise, "Your passengers are waiting on deck!")]
    public void Each_building_words_its_notifications_its_own_way(BuildingLayoutKind layout, string reminder)
    {
        var game = new GameHarness(storedDocument: "{}", layout: layout);
        // The first frame resets the schedule and the second, one second later, adds the reminder.
        // This is Started and Seconds by hand, because the layout has to be chosen here.
        game.Host.Step();
        game.Clock.Advance(1);
        game.Host.Step();

        Assert.Equal(reminder, Assert.Single(Scheduler(game).Pending).Value.Text);
    }
}
