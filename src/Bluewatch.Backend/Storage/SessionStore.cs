using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Storage;

/// <summary>Issues, finds and expires session tokens; only their hashes are stored.</summary>
public sealed class SessionStore(Database database, TimeProvider time, IOptions<BackendOptions> options)
{
    private readonly TimeSpan lifetime = TimeSpan.FromMinutes(options.Value.Sessions.LifetimeMinutes);

    /// <summary>Issues a session inside the login's transaction, so a failed login leaves no session behind.</summary>
    public async Task<IssuedSession> IssueAsync(WriteScope scope, string accountId, string titleId, CancellationToken cancellationToken)
    {
        var token = SessionTokens.NewToken();
        var expiresAt = time.GetUtcNow() + lifetime;
        await scope.ExecuteAsync(
            "INSERT INTO sessions (token_hash, account_id, title_id, expires_at) VALUES (@hash, @account, @title, @expires)",
            cancellationToken,
            ("hash", SessionTokens.Hash(token)), ("account", accountId), ("title", titleId), ("expires", expiresAt.ToUnixTimeMilliseconds()));
        return new IssuedSession(token, expiresAt);
    }

    /// <summary>The session of a bearer token, or null when it is unknown or expired.</summary>
    public async Task<Session?> FindAsync(string token, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenAsync(cancellationToken);
        await using var command = Sql.Command(connection, null,
            "SELECT account_id, title_id, expires_at FROM sessions WHERE token_hash = @hash",
            [("hash", SessionTokens.Hash(token))]);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
        {
            return null;
        }
        var expiresAt = reader.GetInt64(2);
        return expiresAt <= time.GetUtcNow().ToUnixTimeMilliseconds() ? null : new Session(reader.GetString(0), reader.GetString(1));
    }

    /// <summary>Deletes every expired session and returns how many there were.</summary>
    public async Task<int> DeleteExpiredAsync(CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        var deleted = await scope.ExecuteAsync("DELETE FROM sessions WHERE expires_at <= @now", cancellationToken,
            ("now", time.GetUtcNow().ToUnixTimeMilliseconds()));
        await scope.CommitAsync(cancellationToken);
        return deleted;
    }
}
