/*
 * Sets a clock to chosen moments and asks the live event controller what runs, what is announced
 * and which texts and badge belong to it. The controller turns UTC and the clock's local offset
 * into local time at each query, then compares it with day windows built from month, day and
 * lengths in days. Most tests use one March event; others cover time zones, the turn of the year,
 * overlapping events, the badge object and the save record. Expected values sit in theory tables,
 * with rows on both sides of a window's edge.
 */
using System.Globalization;
using Bluewatch.Game.Economy.LiveEvents;
using Xunit;
using static Bluewatch.Game.Tests.Economy.LiveEvents.LiveEventFixture;

namespace Bluewatch.Game.Tests.Economy.LiveEvents;

/// <summary>
/// When an event of the calendar runs and when it is announced, on the device's local time: every end of a window
/// is included, to the second, and the calendar comes round every year.
/// </summary>
public sealed class LiveEventCalendarTests
{
    // 10 March, three days, announced two days ahead.
    private static readonly LiveEventSchedule March = Schedule(1, 3, 10, runningDays: 3, preAnnouncementDays: 2);

    private static DateTime Local(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The March event is announced from 8 March 00:00:00 to 10 March 00:00:00 and runs from then
    /// to 12 March 23:59:59. Both windows include their ends, so at the start second it is running
    /// and announced at once. Remaining time counts to that last second and shows the two largest
    /// units, cut off and not rounded: from 10 March 00:00:00 it is 2 days 23:59:59, shown as
    /// "2d23h".
    /// </summary>
    public static TheoryData<string, bool, bool, string, string> MarchWindow => new()
    {
        // local time, running, announced, remaining text, time-until text
        { "2026-03-07 23:59:59", false, false, "0s", "0s" },
        { "2026-03-08 00:00:00", false, true, "0s", "2d0h" },
        { "2026-03-09 23:59:59", false, true, "0s", "1s" },
        { "2026-03-10 00:00:00", true, true, "2d23h", "0s" },
        { "2026-03-10 00:00:01", true, false, "2d23h", "0s" },
        { "2026-03-12 23:58:59", true, false, "1m0s", "0s" },
        { "2026-03-12 23:59:59", true, false, "0s", "0s" },
        { "2026-03-13 00:00:00", false, false, "0s", "0s" },
        // The calendar repeats: the year written on the schedule is not read.
        { "2031-03-11 12:00:00", true, false, "1d11h", "0s" },
        { "2025-03-09 12:00:00", false, true, "0s", "12h0m" },
    };

    [Theory]
    [MemberData(nameof(MarchWindow))]
    public void An_event_runs_and_is_announced_inside_its_windows_both_ends_included(string local, bool running, bool announced,
        string remaining, string untilStart)
    {
        var f = new LiveEventFixture([March]);
        f.SetLocal(Local(local));
        Assert.Equal(running, f.Controller.GetCurrentLiveEvent() is not null);
        Assert.Equal(announced, f.Controller.GetUpcomingLiveEvent() is not null);
        Assert.Equal(running, f.Controller.IsTypeActive(LiveEventType.DoubleMoney));
        // "0s" is the text in the last running second and also when nothing runs, so it cannot
        // tell whether an event is on.
        Assert.Equal(remaining, f.Controller.GetLiveEventRemainingTimeString());
        Assert.Equal(untilStart, f.Controller.GetUpcomingLiveEventTimeString());
    }

    [Fact]
    public void The_last_second_counts_whole_even_when_the_clock_stands_between_seconds()
    {
        var f = new LiveEventFixture([March]);
        f.SetLocal(Local("2026-03-12 23:59:59"));
        // At 23:59:59.75 the event still runs, although that is past the last whole second of its
        // window. The next quarter second reaches midnight and ends it.
        f.Clock.Advance(0.75);
        Assert.NotNull(f.Controller.GetCurrentLiveEvent());
        f.Clock.Advance(0.25);
        Assert.Null(f.Controller.GetCurrentLiveEvent());
    }

    /// <summary>
    /// Local midnight is the edge: 10 March 00:00 is 16:00 UTC on 9 March at +8 hours and 05:00 UTC
    /// on 10 March at −5. In the last row it is still 12 March 23:59:59 for the player.
    /// </summary>
    public static TheoryData<int, string, bool> TimeZones => new()
    {
        // hours east of UTC, UTC time, running
        { 8, "2026-03-09 15:59:59", false },
        { 8, "2026-03-09 16:00:00", true },
        { -5, "2026-03-10 04:59:59", false },
        { -5, "2026-03-10 05:00:00", true },
        { 0, "2026-03-13 00:00:00", false },
        { -5, "2026-03-13 04:59:59", true },
    };

    [Theory]
    [MemberData(nameof(TimeZones))]
    public void The_windows_follow_the_players_time_zone(int hoursEast, string utc, bool running)
    {
        var f = new LiveEventFixture([March], localOffset: TimeSpan.FromHours(hoursEast));
        // Parsing leaves the kind unspecified, so the value is marked as UTC before the clock gets
        // it.
        f.Clock.Set(DateTime.SpecifyKind(Local(utc), DateTimeKind.Utc));
        Assert.Equal(running, f.Controller.GetCurrentLiveEvent() is not null);
    }

    [Fact]
    public void Moving_the_device_to_another_time_zone_moves_the_event()
    {
        var f = new LiveEventFixture([March]);
        f.Clock.Set(new DateTime(2026, 3, 9, 20, 0, 0, DateTimeKind.Utc));
        Assert.Null(f.Controller.GetCurrentLiveEvent());
        // The instant stays the same, but 20:00 UTC on 9 March is 05:00 on 10 March at +9 hours.
        // The same controller answers differently, so it must not keep the offset from its
        // creation.
        f.Clock.LocalOffset = TimeSpan.FromHours(9);
        Assert.NotNull(f.Controller.GetCurrentLiveEvent());
    }

    /// <summary>
    /// Four days from 30 December are 30, 31, 1 and 2, so the last second is 2 January 23:59:59.
    /// Three days before 2 January is 30 December 00:00:00, in the year before the event.
    /// </summary>
    public static TheoryData<string, string, bool, bool> AcrossNewYear => new()
    {
        // event, local time, running, announced
        { "30 Dec for 4 days", "2027-01-02 23:59:59", true, false },
        { "30 Dec for 4 days", "2027-01-03 00:00:00", false, false },
        { "30 Dec for 4 days", "2026-12-31 10:00:00", true, false },
        { "2 Jan, announced 3 days ahead", "2026-12-30 00:00:00", false, true },
        { "2 Jan, announced 3 days ahead", "2026-12-29 23:59:59", false, false },
        { "2 Jan, announced 3 days ahead", "2027-01-01 12:00:00", false, true },
    };

    [Theory]
    [MemberData(nameof(AcrossNewYear))]
    public void Events_run_and_are_announced_across_the_new_year(string name, string local, bool running, bool announced)
    {
        // The row's text picks the schedule by its first words; any other text means the January
        // event.
        var schedule = name.StartsWith("30 Dec", StringComparison.Ordinal)
            ? Schedule(1, 12, 30, runningDays: 4, preAnnouncementDays: 0)
            : Schedule(1, 1, 2, runningDays: 2, preAnnouncementDays: 3);
        var f = new LiveEventFixture([schedule]);
        f.SetLocal(Local(local));
        Assert.Equal(running, f.Controller.GetCurrentLiveEvent() is not null);
        Assert.Equal(announced, f.Controller.GetUpcomingLiveEvent() is not null);
    }

    [Fact]
    public void Of_two_overlapping_events_only_the_earlier_in_the_calendar_counts()
    {
        // The event listed first starts a day later than March, so the place in the list decides
        // and not the start date. At noon on 11 March it has 2d11h left, where March would have
        // 1d11h.
        var f = new LiveEventFixture([Schedule(2, 3, 11, 3, 0), March]);
        f.SetLocal(Local("2026-03-11 12:00:00"));
        Assert.True(f.Controller.IsTypeActive(LiveEventType.DoubleXP));
        Assert.False(f.Controller.IsTypeActive(LiveEventType.DoubleMoney));
        Assert.Equal(2, f.Controller.GetCurrentLiveEvent()!.configId);
        // The remaining time is the deciding event's, not the longer-running other one's.
        Assert.Equal("2d11h", f.Controller.GetLiveEventRemainingTimeString());
    }

    [Fact]
    public void Without_a_running_event_no_type_is_active()
    {
        var f = new LiveEventFixture([March]);
        f.SetLocal(Local("2026-06-01 12:00:00"));
        // Goes through the whole enum, so a type added later is checked as well.
        Assert.All(Enum.GetValues<LiveEventType>(), type => Assert.False(f.Controller.IsTypeActive(type)));
        Assert.False(f.Controller.IsDoubleEnergyRegenerationActive);
        Assert.False(f.Controller.IsDoubleMissionsOnMapActive);
        Assert.Null(f.Controller.GetCurrentBadge());
        Assert.Null(f.Controller.GetUpcomingBadge());
    }

    [Fact]
    public void An_event_no_rule_reads_still_runs_and_shows_on_the_hud_but_boosts_nothing()
    {
        var f = new LiveEventFixture([Schedule(3, 3, 10, 3, 2)]);
        f.SetLocal(Local("2026-03-11 00:00:00"));
        Assert.NotNull(f.Controller.GetCurrentLiveEvent());
        // The badge is compared by value. From 11 March 00:00:00 to the last second on 12 March it
        // is 1 day 23:59:59, cut to "1d23h".
        Assert.Equal(new("party-popper", "1d23h"), f.Controller.GetCurrentBadge());
        Assert.True(f.Controller.IsTypeActive(LiveEventType.CollectSnowFlakes));
        Assert.False(f.Controller.IsTypeActive(LiveEventType.DoubleMoney));
    }

    [Fact]
    public void The_hud_badge_is_the_same_object_until_its_second_changes()
    {
        var f = new LiveEventFixture([March]);
        f.SetLocal(Local("2026-03-11 00:00:00"));
        var first = f.Controller.GetCurrentBadge();
        f.Clock.Advance(0.5);
        // Half a second later the clock is still in the same second, so the badge made before is
        // handed out again.
        Assert.Same(first, f.Controller.GetCurrentBadge());
        f.Clock.Advance(0.5);
        // The text is "1d23h" in both seconds, so the badge is renewed by the second and not by a
        // change of text.
        Assert.NotSame(first, f.Controller.GetCurrentBadge());
    }

    [Fact]
    public void The_record_is_written_as_zeros_and_ignored_when_read()
    {
        var f = new LiveEventFixture([March]);
        // Values other than zero are loaded on purpose: zeros in the saved record then prove that
        // nothing was carried over.
        f.Controller.LoadSaveGame(new() { id = 7, progress = 40 });
        var saved = f.Controller.GetSaveData();
        Assert.Equal((0, 0), (saved.id, saved.progress));
    }
}
