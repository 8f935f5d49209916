/*
 * Checks where a due notification goes: back to the game through TryTakeDueInGame while it is in
 * front, or to the desktop through DeliverInBackground while InBackground is set. Time comes from
 * a ManualClock and delivery happens when a test calls for it, so nothing depends on real waiting.
 * RecordingNotifier stands for the desktop and keeps what it was shown.
 */
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop.Notifications;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Platform.Tests;

public sealed class DesktopNotificationTests
{
    private readonly ManualClock clock = new();
    private readonly ListLog log = new();
    private readonly RecordingNotifier desktop = new();

    /// <summary>
    /// With the timer off, no delivery can happen between a test's own steps.
    /// </summary>
    private DesktopNotificationScheduler Scheduler() => new(clock, log, desktop, "Bluewatch", deliverOnTimer: false);

    [Fact]
    public void In_front_a_notification_comes_back_to_the_game_when_due_in_due_order_and_never_to_the_desktop()
    {
        var scheduler = Scheduler();
        scheduler.Schedule(0, 60, "later", "b", 1);
        scheduler.Schedule(1, 30, "sooner", "a", 1);

        // One second short of the earlier notification's 30.
        clock.Advance(29);
        Assert.False(scheduler.TryTakeDueInGame(out _));
        // Now 69 seconds in, both are due; they come out by due time, although the later one was
        // scheduled first.
        clock.Advance(40);
        Assert.True(scheduler.TryTakeDueInGame(out var first));
        Assert.True(scheduler.TryTakeDueInGame(out var second));
        scheduler.DeliverInBackground();

        Assert.Equal(["sooner", "later"], [first.Title, second.Title]);
        Assert.False(scheduler.TryTakeDueInGame(out _));
        Assert.Empty(desktop.Shown);
    }

    [Fact]
    public void In_the_background_a_due_notification_goes_to_the_desktop_and_the_game_gets_none()
    {
        var scheduler = Scheduler();
        scheduler.Schedule(0, 10, "Energy fully restored!", "go", 1);
        scheduler.InBackground = true;
        clock.Advance(10);

        // The refused take must leave the notification pending, or the delivery below would have
        // nothing to show.
        Assert.False(scheduler.TryTakeDueInGame(out _));
        scheduler.DeliverInBackground();

        Assert.Equal([("Bluewatch", "Energy fully restored!", "go")], desktop.Shown);
        Assert.Equal(0, scheduler.PendingCount);
    }

    [Fact]
    public void Without_a_notification_service_the_log_says_what_fell_due_and_why_it_was_not_shown()
    {
        // A null bus address makes each attempt to show fail, which drives the fallback to the
        // log.
        var scheduler = new DesktopNotificationScheduler(clock, log, new FreedesktopNotifier(busAddress: null), "Bluewatch", deliverOnTimer: false)
        {
            InBackground = true,
        };
        scheduler.Schedule(0, 0, "Hey come back!", "now", 1);
        scheduler.Schedule(1, 0, "Staff training finished!", "done", 1);

        scheduler.DeliverInBackground();

        Assert.Contains(log.Lines, l => l.Contains("no session bus") && l.Contains("Hey come back!"));
        Assert.Contains(log.Lines, l => l.Contains("Staff training finished!"));
        // Two notifications fell due, but the general explanation is written once.
        Assert.Single(log.Lines, l => l.Contains("written to this log instead"));
    }

    [Fact]
    public void Cancelled_and_replaced_notifications_do_not_fall_due()
    {
        var scheduler = Scheduler();
        scheduler.Schedule(0, 5, "gone", "", 1);
        scheduler.Schedule(1, 5, "first", "", 1);
        // Reusing id 1 replaces the earlier entry, moving it from 5 to 50 seconds.
        scheduler.Schedule(1, 50, "moved", "", 1);
        scheduler.Schedule(2, 60, "all gone", "", 1);
        scheduler.Cancel(0);
        // Nothing was scheduled under id 7; cancelling it must be harmless.
        scheduler.Cancel(7);
        clock.Advance(10);
        Assert.False(scheduler.TryTakeDueInGame(out _));

        scheduler.CancelAll();
        // At 110 seconds both remaining entries, set for 50 and 60, would have been due.
        clock.Advance(100);

        Assert.False(scheduler.TryTakeDueInGame(out _));
    }

    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<(string App, string Title, string Text)> Shown { get; } = [];

        public bool TryShow(string appName, string title, string text, out string? failure)
        {
            Shown.Add((appName, title, text));
            failure = null;
            return true;
        }
    }
}
