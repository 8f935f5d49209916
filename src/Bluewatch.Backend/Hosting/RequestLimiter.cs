using System.Collections.Concurrent;
using Bluewatch.Backend.Storage;

namespace Bluewatch.Backend.Hosting;

/// <summary>The answer of a limit check.</summary>
/// <param name="Allowed">Whether the request may go on.</param>
/// <param name="RetryAfter">When refused, the time left until the window ends.</param>
public readonly record struct LimitDecision(bool Allowed, TimeSpan RetryAfter);

/// <summary>
/// Fixed-window request limits over a counter. Once a bucket is over its limit this server refuses it without asking
/// the counter again until the window ends, so a flood costs the counter at most one count per request allowed.
/// Over a shared (database) counter, a bucket far below its limit is counted here and added to the database in one
/// upsert at least every <see cref="FlushEvery"/>; from a quarter of the limit on, every request is counted there
/// at once, so the servers of a deployment together stay close to the limit instead of each granting it.
/// </summary>
public sealed class RequestLimiter : IAsyncDisposable
{
    /// <summary>How often counts kept here reach the shared counter.</summary>
    public static readonly TimeSpan FlushEvery = TimeSpan.FromSeconds(1);

    // Below limit / LocalShare requests in a window a bucket is counted here first.
    private const int LocalShare = 4;

    // Refused buckets are remembered per window; past this many the stale ones are dropped.
    private const int RememberedRefusalsBeforeSweep = 10_000;

    private readonly IRateCounter counter;
    private readonly TimeProvider time;
    private readonly ConcurrentDictionary<string, long> refusedUntil = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Tally> tallies = new(StringComparer.Ordinal);
    private readonly ITimer? flushTimer;
    private readonly SemaphoreSlim flushing = new(1, 1);

    /// <summary>Builds the limiter; over a shared counter it flushes local counts in the background.</summary>
    public RequestLimiter(IRateCounter counter, TimeProvider time)
    {
        this.counter = counter;
        this.time = time;
        if (counter.IsShared)
        {
            flushTimer = time.CreateTimer(_ => _ = FlushAsync(), null, FlushEvery, FlushEvery);
        }
    }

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
        long hits = 1;
        if (counter.IsShared)
        {
            var tally = tallies.GetOrAdd(bucket, _ => new Tally());
            lock (tally)
            {
                tally.MoveTo(windowStart, windowEnd);
                if ((tally.Known + tally.Pending + 1) * LocalShare <= permits)
                {
                    tally.Pending++;
                    return new LimitDecision(true, TimeSpan.Zero);
                }
                hits += tally.Pending;
                tally.Pending = 0;
            }
            var total = await counter.HitAsync(bucket, windowStart, hits, cancellationToken);
            tally.Learn(windowStart, total);
            if (total <= permits)
            {
                return new LimitDecision(true, TimeSpan.Zero);
            }
        }
        else if (await counter.HitAsync(bucket, windowStart, hits, cancellationToken) <= permits)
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

    /// <summary>Adds every count kept here to the shared counter and learns the totals; drops tallies of past windows.</summary>
    public async Task FlushAsync()
    {
        if (!await flushing.WaitAsync(0))
        {
            return;
        }
        try
        {
            var now = time.GetUtcNow().ToUnixTimeMilliseconds();
            foreach (var (bucket, tally) in tallies)
            {
                long windowStart;
                long pending;
                lock (tally)
                {
                    (windowStart, pending) = (tally.WindowStart, tally.Pending);
                    tally.Pending = 0;
                }
                if (pending == 0)
                {
                    if (tally.WindowEnd <= now)
                    {
                        tallies.TryRemove(new KeyValuePair<string, Tally>(bucket, tally));
                    }
                    continue;
                }
                tally.Learn(windowStart, await counter.HitAsync(bucket, windowStart, pending, CancellationToken.None));
            }
        }
        catch (System.Data.Common.DbException)
        {
            // The database does not answer; the counts are lost, which only lets a few more requests through.
        }
        finally
        {
            flushing.Release();
        }
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        if (flushTimer is not null)
        {
            await flushTimer.DisposeAsync();
        }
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

    /// <summary>One bucket's count in its current window: the shared total last learnt and the hits not yet added to it.</summary>
    private sealed class Tally
    {
        public long WindowStart { get; private set; }

        public long WindowEnd { get; private set; }

        public long Known { get; private set; }

        public long Pending { get; set; }

        /// <summary>Starts afresh when the window has moved on.</summary>
        public void MoveTo(long windowStart, long windowEnd)
        {
            if (windowStart != WindowStart)
            {
                (WindowStart, WindowEnd, Known, Pending) = (windowStart, windowEnd, 0, 0);
            }
        }

        /// <summary>Takes a shared total learnt for a window, if it is still this tally's window.</summary>
        public void Learn(long windowStart, long total)
        {
            lock (this)
            {
                if (windowStart == WindowStart && total > Known)
                {
                    Known = total;
                }
            }
        }
    }
}
