using Bluewatch.Backend.Api;

namespace Bluewatch.Backend.Storage;

/// <summary>The outcomes of a data write.</summary>
public enum WriteOutcome
{
    /// <summary>Written; the version is the new one.</summary>
    Written,

    /// <summary>Refused: the account moved past the expected version; the version is the current one.</summary>
    VersionConflict,

    /// <summary>Refused: the account would hold more keys than allowed.</summary>
    TooManyKeys,

    /// <summary>Refused: the account is at <see cref="UserDataStore.MaxVersion"/>, the last version the game can hold.</summary>
    VersionExhausted,
}

/// <summary>The result of a data write.</summary>
/// <param name="Outcome">What happened.</param>
/// <param name="Version">The new version when written, the current one otherwise.</param>
public readonly record struct WriteResult(WriteOutcome Outcome, long Version);

/// <summary>The result of a data read.</summary>
/// <param name="Version">The account's current data version.</param>
/// <param name="Data">All keys when the version is greater than the one given, else empty.</param>
public sealed record ReadResult(long Version, IReadOnlyDictionary<string, UserDataRecord> Data);

/// <summary>Per-account key/value text data under one data version that every write raises.</summary>
public sealed class UserDataStore(Database database)
{
    /// <summary>
    /// The highest data version: the game keeps it as an unsigned 32-bit number, so a write past it is refused rather
    /// than wrapped to 0 (which would make every later conditional write fail).
    /// </summary>
    public const long MaxVersion = uint.MaxValue;

    private static readonly IReadOnlyDictionary<string, UserDataRecord> NoData = new Dictionary<string, UserDataRecord>();

    /// <summary>Reads the account's version, and all its keys when that version is greater than <paramref name="since"/>.</summary>
    public async Task<ReadResult?> ReadAsync(string accountId, uint since, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenAsync(cancellationToken);
        var current = await Sql.ScalarAsync(connection, null, "SELECT data_version FROM accounts WHERE id = @account",
            cancellationToken, ("account", accountId));
        if (current is null)
        {
            return null;
        }
        var currentVersion = Convert.ToInt64(current);
        if (currentVersion <= since)
        {
            return new ReadResult(currentVersion, NoData);
        }
        // One statement, so the version and the keys come from the same committed state.
        await using var command = Sql.Command(connection, null,
            """
            SELECT a.data_version, d.data_key, d.data_value, d.data_version
            FROM accounts a LEFT JOIN user_data d ON d.account_id = a.id
            WHERE a.id = @account
            """, [("account", accountId)]);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        var data = new Dictionary<string, UserDataRecord>(StringComparer.Ordinal);
        long version = 0;
        while (await reader.ReadAsync(cancellationToken))
        {
            version = reader.GetInt64(0);
            if (!reader.IsDBNull(1))
            {
                data[reader.GetString(1)] = new UserDataRecord(reader.GetString(2), reader.GetInt64(3));
            }
        }
        return new ReadResult(version, data);
    }

    /// <summary>
    /// Sets (or, for null values, deletes) keys and raises the version by one, all in one transaction. With an
    /// expected version the write happens only while the account is still at it.
    /// </summary>
    public async Task<WriteResult?> WriteAsync(string accountId, IReadOnlyDictionary<string, string?> changes, uint? expectedVersion,
        int maxKeys, CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        var raised = expectedVersion is { } expected
            ? await scope.ScalarAsync(
                """
                UPDATE accounts SET data_version = data_version + 1
                WHERE id = @account AND data_version = @expected AND data_version < @max RETURNING data_version
                """,
                cancellationToken, ("account", accountId), ("expected", (long)expected), ("max", MaxVersion))
            : await scope.ScalarAsync(
                "UPDATE accounts SET data_version = data_version + 1 WHERE id = @account AND data_version < @max RETURNING data_version",
                cancellationToken, ("account", accountId), ("max", MaxVersion));
        if (raised is null)
        {
            var current = await scope.ScalarAsync("SELECT data_version FROM accounts WHERE id = @account", cancellationToken,
                ("account", accountId));
            if (current is null)
            {
                return null;
            }
            var currentVersion = Convert.ToInt64(current);
            return expectedVersion is { } seen && seen != currentVersion
                ? new WriteResult(WriteOutcome.VersionConflict, currentVersion)
                : new WriteResult(WriteOutcome.VersionExhausted, currentVersion);
        }
        var newVersion = Convert.ToInt64(raised);
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                await scope.ExecuteAsync("DELETE FROM user_data WHERE account_id = @account AND data_key = @key", cancellationToken,
                    ("account", accountId), ("key", key));
                continue;
            }
            await scope.ExecuteAsync(
                """
                INSERT INTO user_data (account_id, data_key, data_value, data_version) VALUES (@account, @key, @value, @version)
                ON CONFLICT (account_id, data_key) DO UPDATE SET data_value = excluded.data_value, data_version = excluded.data_version
                """, cancellationToken, ("account", accountId), ("key", key), ("value", value), ("version", newVersion));
        }
        var keyCount = Convert.ToInt64(await scope.ScalarAsync("SELECT COUNT(*) FROM user_data WHERE account_id = @account",
            cancellationToken, ("account", accountId)));
        if (keyCount > maxKeys)
        {
            return new WriteResult(WriteOutcome.TooManyKeys, newVersion - 1);
        }
        await scope.CommitAsync(cancellationToken);
        return new WriteResult(WriteOutcome.Written, newVersion);
    }
}
