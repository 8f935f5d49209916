namespace Bluewatch.Backend.Storage;

/// <summary>
/// Counts in the shared database, so every server of a PostgreSQL deployment enforces one limit: one upsert per
/// counted request, outside any transaction.
/// </summary>
public sealed class DatabaseRateCounter(Database database) : IRateCounter
{
    /// <inheritdoc />
    public bool IsShared => true;

    /// <inheritdoc />
    public async ValueTask<long> HitAsync(string bucket, long windowStart, long hits, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenAsync(cancellationToken);
        var count = await Sql.ScalarAsync(connection, null,
            """
            INSERT INTO rate_counts (bucket, window_start, hits) VALUES (@bucket, @window, @hits)
            ON CONFLICT (bucket, window_start) DO UPDATE SET hits = rate_counts.hits + excluded.hits
            RETURNING hits
            """, cancellationToken, ("bucket", bucket), ("window", windowStart), ("hits", hits));
        return Convert.ToInt64(count);
    }

    /// <inheritdoc />
    public async ValueTask ForgetAsync(long before, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenAsync(cancellationToken);
        await Sql.ExecuteAsync(connection, null, "DELETE FROM rate_counts WHERE window_start < @before", cancellationToken,
            ("before", before));
    }
}
