using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Storage;

/// <summary>Issues, finds and expires session tokens; only their hashes are stored.</summary>
public sealed class SessionStore(Database database, TimeProvider time, IOptions<BackendOptions> options)
{
    private readonly TimeSpan lifetime = TimeSpan.FromMinutes(options.Value.Sessions.LifetimeMinutes);

    /// <summary>Issues a session inside the login's transaction, so a failed login leaves no session behind.</summary>
    public async Task<IssuedSession> IssueAsync(WriteScope scope, string accountId, string titleId, string credential,
        CancellationToken cancellationToken)
    {
        var token = SessionTokens.NewToken();
        var expiresAt = time.GetUtcNow() + lifetime;
        await scope.ExecuteAsync(
            """
            INSERT INTO sessions (token_hash, account_id, title_id, expires_at, credential)
            VALUES (@hash, @account, @title, @expires, @credential)
            """,
            cancellationToken,
            ("hash", SessionTokens.Hash(token)), ("account", accountId), ("title", titleId), ("expires", expiresAt.ToUnixTimeMilliseconds()),
            ("credential", credential));
        return new IssuedSession(token, expiresAt);
    }

    /// <summary>Ends, inside the caller's transaction, every session the credential opened on the account.</summary>
    public Task<int> EndCredentialAsync(WriteScope scope, string accountId, string credential, CancellationToken cancellationToken) =>
        scope.ExecuteAsync("DELETE FROM sessions WHERE account_id = @account AND credential = @credential", cancellationToken,
            ("account", accountId), ("credential", credential));

    /// <summary>Ends one session (a logout); false when it had already ended.</summary>
    public async Task<bool> EndAsync(string tokenHash, CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        var deleted = await scope.ExecuteAsync("DELETE FROM sessions WHERE token_hash = @hash", cancellationToken, ("hash", tokenHash));
        await scope.CommitAsync(cancellationToken);
        return deleted > 0;
    }

    /// <summary>The session of a bearer token, or null when it is unknown or expired.</summary>
    public async Task<Session?> FindAsync(string token, CancellationToken cancellationToken)
    {
        var tokenHash = SessionTokens.Hash(token);
        await using var connection = await database.OpenAsync(cancellationToken);
        await using var command = Sql.Command(connection, null,
            "SELECT account_id, title_id, expires_at FROM sessions WHERE token_hash = @hash",
            [("hash", tokenHash)]);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
        {
            return null;
        }
        var expiresAt = reader.GetInt64(2);
        return expiresAt <= time.GetUtcNow().ToUnixTimeMilliseconds() ? null : new Session(reader.GetString(0), reader.GetString(1), tokenHash);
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
