namespace Bluewatch.Backend.Storage;

/// <summary>A stand-in identity provider user as stored.</summary>
/// <param name="Id">Stable subject id.</param>
/// <param name="PasswordHash">Encoded salted slow hash of the password.</param>
public sealed record IdentityUser(string Id, string PasswordHash);

/// <summary>The user table of the stand-in identity provider.</summary>
public sealed class IdentityUserStore(Database database, TimeProvider time)
{
    /// <summary>Adds a user; false when the name is taken.</summary>
    public async Task<bool> CreateAsync(string id, string username, string passwordHash, CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        var inserted = await scope.ExecuteAsync(
            "INSERT INTO identity_users (id, username, password_hash, created_at) VALUES (@id, @name, @hash, @now) ON CONFLICT DO NOTHING",
            cancellationToken, ("id", id), ("name", username), ("hash", passwordHash), ("now", time.GetUtcNow().ToUnixTimeMilliseconds()));
        await scope.CommitAsync(cancellationToken);
        return inserted > 0;
    }

    /// <summary>The user of a (lower-case) name, or null.</summary>
    public async Task<IdentityUser?> FindAsync(string username, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenAsync(cancellationToken);
        await using var command = Sql.Command(connection, null,
            "SELECT id, password_hash FROM identity_users WHERE username = @name", [("name", username)]);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        return await reader.ReadAsync(cancellationToken) ? new IdentityUser(reader.GetString(0), reader.GetString(1)) : null;
    }
}
