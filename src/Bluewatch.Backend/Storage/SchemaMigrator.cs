namespace Bluewatch.Backend.Storage;

/// <summary>Brings the database schema up to date at start-up, in one transaction, safe with several servers starting at once.</summary>
public sealed class SchemaMigrator(Database database, TimeProvider time, ILogger<SchemaMigrator> log)
{
    // Any fixed number: servers sharing one PostgreSQL database queue on it while they migrate.
    private const long MigrationLockKey = 0x42_6C_75_65;

    /// <summary>The schema version this build expects.</summary>
    public static int LatestVersion => SchemaMigrations.Steps.Count;

    /// <summary>Applies every missing step; refuses a database made by a newer build.</summary>
    public async Task MigrateAsync(CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        if (database.Kind == StorageKind.PostgreSql)
        {
            await scope.ScalarAsync("SELECT pg_advisory_xact_lock(@key)", cancellationToken, ("key", MigrationLockKey));
        }
        await scope.ExecuteAsync(
            "CREATE TABLE IF NOT EXISTS schema_migrations (version BIGINT PRIMARY KEY, applied_at BIGINT NOT NULL)",
            cancellationToken);
        var current = Convert.ToInt32(await scope.ScalarAsync("SELECT COALESCE(MAX(version), 0) FROM schema_migrations", cancellationToken) ?? 0L);
        if (current > LatestVersion)
        {
            throw new InvalidOperationException(
                $"The database has schema version {current}, newer than this server's {LatestVersion}; run a newer server.");
        }
        for (var version = current + 1; version <= LatestVersion; version++)
        {
            foreach (var statement in SchemaMigrations.Steps[version - 1])
            {
                await scope.ExecuteAsync(statement, cancellationToken);
            }
            await scope.ExecuteAsync("INSERT INTO schema_migrations (version, applied_at) VALUES (@version, @at)", cancellationToken,
                ("version", (long)version), ("at", time.GetUtcNow().ToUnixTimeMilliseconds()));
            log.LogInformation("Database schema migrated to version {Version}", version);
        }
        await scope.CommitAsync(cancellationToken);
        if (database.Kind == StorageKind.Sqlite)
        {
            await EnableWriteAheadLogAsync(cancellationToken);
        }
    }

    private async Task EnableWriteAheadLogAsync(CancellationToken cancellationToken)
    {
        // WAL lets reads run beside the one writer; the setting is kept in the file.
        await using var connection = await database.OpenAsync(cancellationToken);
        await Sql.ScalarAsync(connection, null, "PRAGMA journal_mode=WAL", cancellationToken);
    }
}
