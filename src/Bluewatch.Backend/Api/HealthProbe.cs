using Bluewatch.Backend.Storage;

namespace Bluewatch.Backend.Api;

/// <summary>
/// Asks the database whether it answers at most once per <see cref="CacheFor"/> and shares the answer, so a flood of
/// health checks costs the database nothing beyond one round trip a second.
/// </summary>
public sealed class HealthProbe(Database database, TimeProvider time, ILogger<HealthProbe> log)
{
    /// <summary>How long one answer is reused.</summary>
    public static readonly TimeSpan CacheFor = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim probing = new(1, 1);
    private (DateTimeOffset At, bool Healthy)? last;

    /// <summary>Whether the database answered, as of at most <see cref="CacheFor"/> ago.</summary>
    public async Task<bool> IsHealthyAsync(CancellationToken cancellationToken)
    {
        if (Fresh() is { } cached)
        {
            return cached;
        }
        await probing.WaitAsync(cancellationToken);
        try
        {
            if (Fresh() is { } probedMeanwhile)
            {
                return probedMeanwhile;
            }
            var healthy = await ProbeAsync(cancellationToken);
            last = (time.GetUtcNow(), healthy);
            return healthy;
        }
        finally
        {
            probing.Release();
        }
    }

    private bool? Fresh() => last is { } known && time.GetUtcNow() - known.At < CacheFor ? known.Healthy : null;

    private async Task<bool> ProbeAsync(CancellationToken cancellationToken)
    {
        try
        {
            await using var connection = await database.OpenAsync(cancellationToken);
            await Sql.ScalarAsync(connection, null, "SELECT 1", cancellationToken);
            return true;
        }
        catch (System.Data.Common.DbException e)
        {
            log.LogWarning(e, "Health check: the database does not answer");
            return false;
        }
    }
}
