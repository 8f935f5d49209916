/*
 * Checks the fakes that other tests rely on: ManualClock for time and MemoryPreferenceStore for
 * saved values.
 */
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Platform.Tests;

public sealed class FakesTests
{
    [Fact]
    public void Manual_clock_reports_utc_unix_and_local_time_consistently()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 30, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
        // 23:30 UTC plus two hours crosses midnight into the next day.
        Assert.Equal(new DateTime(2026, 3, 2, 1, 30, 0), clock.LocalNow);
        var unix = clock.UnixSeconds;

        // 600 steps of 1/60 second make 10 seconds; the step back after them is ignored.
        for (var i = 0; i < 600; i++) clock.Advance(1.0 / 60.0);
        clock.Advance(-50);

        Assert.Equal(unix + 10, clock.UnixSeconds);
        clock.SetUnixSeconds(0);
        Assert.Equal(DateTime.UnixEpoch, clock.UtcNow);
    }

    [Fact]
    public void Memory_store_keeps_types_apart_counts_flushes_and_loses_unflushed_values_on_a_crash()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("coins", 5);
        store.SetString("name", "Ada");
        // Reading a key as the other type gives the fallback, not a converted value.
        Assert.Equal("fallback", store.GetString("coins", "fallback"));
        Assert.Equal(-1, store.GetInt("name", -1));

        store.Flush();
        store.SetInt("coins", 9);
        store.DeleteKey("name");
        // Undoes both the changed number and the deletion, back to the state at the flush.
        store.DiscardUnflushed();

        Assert.Equal(1, store.FlushCount);
        Assert.Equal(5, store.GetInt("coins"));
        Assert.True(store.HasKey("name"));
    }
}
