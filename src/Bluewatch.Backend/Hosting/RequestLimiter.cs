using System.Collections.Concurrent;
using Bluewatch.Backend.Storage;

namespace Bluewatch.Backend.Hosting;

/// <summary>The answer of a limit check.</summary>
/// <param name="Allowed">Whether the request may go on.</param>
/// <param name="RetryAfter">When refused, the time left until the window ends.</param>
public readonly record struct LimitDecision(bool Allowed, TimeSpan RetryAfter);

/// <summary>
/// Fixed-window request limits over a shared counter. Once a bucket is over its limit this server refuses it without
/// asking the counter again until the window ends, so a flood costs the database at most one count per request allowed.
/// </summary>
public sealed class RequestLimiter(IRateCounter counter, TimeProvider time)
{
    // Refused buckets are remembered per window; past this many the stale ones are dropped.
    private const int RememberedRefusalsBeforeSweep = 10_000;

    private readonly ConcurrentDictionary<string, long> refusedUntil = new(StringComparer.Ordinal);

    /// <summary>Counts a request of the bucket and says whether it is within <paramref name="permits"/> per <paramref name="window"/>.</summary>
    public async ValueTask<LimitDecision> TryAcquireAsync(string bucket, int permits, TimeSpan window, CancellationToken cancellationToken)
    {
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var length = (long)window.TotalMilliseconds;
        var windowStart = now - now % length;
        var windowEnd = windowStart + length;
        var retryAfter = TimeSpan.FromMilliseconds(windowEnd - now);
        if (refusedUntil.TryGetValue(bucket, out var until) && until > now)
        {
            return new LimitDecision(false, retryAfter);
        }
        if (await counter.HitAsync(bucket, windowStart, cancellationToken) <= permits)
        {
            return new LimitDecision(true, TimeSpan.Zero);
        }
        if (refusedUntil.Count > RememberedRefusalsBeforeSweep)
        {
            Sweep(now);
        }
        refusedUntil[bucket] = windowEnd;
        return new LimitDecision(false, retryAfter);
    }

    private void Sweep(long now)
    {
        foreach (var (bucket, until) in refusedUntil)
        {
            if (until <= now)
            {
                refusedUntil.TryRemove(bucket, out _);
            }
        }
    }
}
