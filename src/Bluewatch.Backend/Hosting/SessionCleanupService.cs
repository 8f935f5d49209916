/*
 * Waits out the configured interval, has the session store delete expired sessions and the rate
 * counter forget old windows, and repeats until the host stops it. The first round comes one
 * interval after start. A failed round is logged and the loop goes on to the next tick, while
 * cancellation leaves the loop.
 */
using Bluewatch.Backend.Storage;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Hosting;

/// <summary>Deletes expired sessions and past rate-limit windows now and then, so neither grows without end.</summary>
public sealed class SessionCleanupService(SessionStore sessions, IRateCounter rateCounts, TimeProvider time,
    IOptions<BackendOptions> options, ILogger<SessionCleanupService> log) : BackgroundService
{
    /// <inheritdoc />
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMinutes(options.Value.Sessions.CleanupIntervalMinutes), time);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                try
                {
                    var deleted = await sessions.DeleteExpiredAsync(stoppingToken);
                    // The cutoff lies one window back: at 12:05:30 it is 12:04:30, so the running
                    // window, begun at 12:05:00, starts after it.
                    await rateCounts.ForgetAsync((time.GetUtcNow() - RateLimits.Window).ToUnixTimeMilliseconds(), stoppingToken);
                    if (deleted > 0)
                    {
                        log.LogInformation("Deleted {Count} expired sessions", deleted);
                    }
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    log.LogWarning(e, "Deleting expired sessions failed; trying again later");
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The server is stopping.
        }
    }
}
