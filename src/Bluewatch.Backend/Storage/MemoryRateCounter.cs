/*
 * Adds up hits in a dictionary held in memory, so totals start again from nothing with the
 * process, and stay until ForgetAsync drops their windows.
 */
using System.Collections.Concurrent;

namespace Bluewatch.Backend.Storage;

/// <summary>Counts in this process: enough for SQLite, whose deployments are one server.</summary>
public sealed class MemoryRateCounter : IRateCounter
{
    /// <summary>
    /// A new window start is a new key, so its count begins afresh.
    /// </summary>
    private readonly ConcurrentDictionary<(string Bucket, long WindowStart), long> hits = new();

    /// <inheritdoc />
    public bool IsShared => false;

    /// <inheritdoc />
    public ValueTask<long> HitAsync(string bucket, long windowStart, long hits, CancellationToken cancellationToken) =>
        ValueTask.FromResult(this.hits.AddOrUpdate((bucket, windowStart), hits, (_, count) => count + hits));

    /// <inheritdoc />
    public ValueTask ForgetAsync(long before, CancellationToken cancellationToken)
    {
        // Keys is a snapshot, so removing entries inside the loop is fine.
        foreach (var key in hits.Keys)
        {
            // A window starting exactly at the cutoff is kept.
            if (key.WindowStart < before)
            {
                hits.TryRemove(key, out _);
            }
        }
        return ValueTask.CompletedTask;
    }
}
