/*
 * Checks how analytics and the notification schedule react to events in a complete ScreenGame. The
 * first three tests act on the controllers and then read the listener's state, which covers the
 * path from controller through hub to listener. The last raises events on the hub itself, so that
 * the handlers can be measured apart from the work that normally leads to them.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Services;
using Bluewatch.Game.Tests.Screens;
using Xunit;

namespace Bluewatch.Game.Tests.Events;

/// <summary>What the listeners make of the events they hear in a running game.</summary>
public sealed class ListenerTests
{
    [Fact]
    public void Analytics_tracks_each_level_reached_once_with_and_then_in_its_name()
    {
        var s = new ScreenGame();
        var progress = s.Hub.progressController;
        var start = progress.level;
        // One point past the experience asked for by the entry of the starting level. Added in a
        // single call, it crosses several levels at once, and the check on reached makes sure
        // there are at least two.
        var crossingTwo = progress.GetLevelUpData(start).experienceRequired - progress.experience + 1;
        progress.AddExperience(crossingTwo);
        var reached = progress.level - start;
        Assert.True(reached >= 2);
        var tracked = s.Hub.analyticsController.Tracked.Where(e => e.StartsWith(AnalyticsController.LevelUpEvent, StringComparison.Ordinal));
        // From level 1 with two levels gained, this gives LevelUp, LevelUp2, LevelUp, LevelUp3:
        // the plain name and then the numbered one for each level.
        var expected = Enumerable.Range(start + 1, reached).SelectMany(l => new[] { "LevelUp", "LevelUp" + l });
        Assert.Equal(expected, tracked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Analytics_tracks_a_finished_training_once_whether_collected_or_rushed(bool rushed)
    {
        var s = new ScreenGame();
        var room = s.Built(1);
        var member = s.Hire(level: 0);
        Assert.True(s.Hub.staffController.StartTraining(member, room, 0));
        // The hour passes just in the collecting run; the rushed training must still be running
        // when it is completed below.
        if (!rushed) s.Wait(3600);
        s.Frames();
        if (rushed) Assert.True(s.Hub.staffController.CompleteTrainingRush(member));
        else Assert.Equal(Game.Staffing.StaffCollectResult.TrainingCollected, s.Hub.staffController.CollectSlot(room, 0));
        Assert.Single(s.Hub.analyticsController.Tracked, e => e == AnalyticsController.TrainingFinishedEvent);
    }

    [Fact]
    public void Starting_a_construction_makes_the_notification_schedule_outdated()
    {
        var s = new ScreenGame();
        var notifications = s.Hub.localPushNotificationsController;
        // Marks the schedule as up to date first, because the start of the game may have outdated
        // it. The change seen at the end then comes from BuildRoom.
        notifications.OnScheduleReconciled();
        var rooms = s.Hub.roomsController;
        var room = rooms.rooms.First(r => !r.IsFloorRoom() && rooms.GetValidBuildPositions(r, true).Count > 0);
        var slot = rooms.GetValidBuildPositions(room, true)[0];
        Assert.False(notifications.IsScheduleOutdated);
        Assert.True(rooms.BuildRoom(room, rooms.GetEmptyRoom(slot.x, slot.y)!));
        Assert.True(notifications.IsScheduleOutdated);
    }

    [Fact]
    public void The_listeners_on_the_frame_path_hear_payouts_and_finished_timers_without_allocating()
    {
        const int raises = 1_000;
        var s = new ScreenGame();
        var events = s.Hub.events;
        var coins = s.Hub.walletController.GetCurrency(Currency.CoinsId)!;
        var room = s.Hub.roomsController.rooms.First(r => !r.IsFloorRoom());
        var member = s.Hire();
        // With no subscriber the measurement would find zero bytes and prove nothing.
        Assert.True(events.CurrencyCollected.SubscriberCount > 0);
        RaiseFramePathEvents(); // first calls compile the handlers

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < raises; i++) RaiseFramePathEvents();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Reuses one currency, room and member and wraps them in struct payloads, so a byte
        // counted in the loop comes from raising or handling. Nothing is really built, upgraded or
        // healed.
        void RaiseFramePathEvents()
        {
            events.CurrencyCollected.Raise(new Game.Core.Events.CurrencyCollected(coins, 5));
            events.RoomBuilt.Raise(new Game.Core.Events.RoomBuilt(room, Rushed: false));
            events.RoomUpgraded.Raise(new Game.Core.Events.RoomUpgraded(room, Rushed: false));
            events.MemberHealed.Raise(new Game.Core.Events.MemberHealed(member, Rushed: false));
        }
    }
}
