/*
 * Shows that the probe caches its answer by removing the database between calls: the second call
 * can only succeed from the cache, and the third must ask again and fail.
 */
using Bluewatch.Backend.Api;
using Bluewatch.Backend.Storage;
using Bluewatch.Backend.Tests.Infrastructure;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>The health check asks the database at most once a second, however often it is called.</summary>
public sealed class HealthProbeTests
{
    [Fact]
    public async Task An_answer_is_reused_for_a_second_and_then_asked_again()
    {
        var folder = Directory.CreateTempSubdirectory("bluewatch-health-").FullName;
        var time = new ManualTimeProvider();
        await using var database = Database.ForSqlite(Path.Combine(folder, "health.db"));
        var probe = new HealthProbe(database, time, NullLogger<HealthProbe>.Instance);

        var first = await probe.IsHealthyAsync(CancellationToken.None);
        // Pooled connections keep the file open, which can block the deletion or let a later check
        // succeed on the deleted file.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
        var withinTheSecond = await probe.IsHealthyAsync(CancellationToken.None);
        // Advances by exactly CacheFor, so an answer of that age must already count as expired.
        time.Advance(HealthProbe.CacheFor);
        var afterIt = await probe.IsHealthyAsync(CancellationToken.None);

        Assert.Equal((true, true, false), (first, withinTheSecond, afterIt));
    }
}
