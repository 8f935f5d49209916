using Bluewatch.Backend.Auth;

namespace Bluewatch.Backend.Storage;

/// <summary>Accounts and the credentials that lead to them: device identifiers (hashed) and verified social identities.</summary>
public sealed class AccountStore(Database database, SessionStore sessions, TimeProvider time)
{
    // Two first logins of one new credential can race; the loser sees the winner's account on its next try.
    private const int RaceAttempts = 3;

    /// <summary>Logs in with a device identifier hash, creating an account when asked and none exists.</summary>
    public async Task<LoginResult> DeviceLoginAsync(string titleId, string deviceHash, string os, string model, bool create,
        CancellationToken cancellationToken)
    {
        for (var attempt = 0; attempt < RaceAttempts; attempt++)
        {
            await using var scope = await database.BeginWriteAsync(cancellationToken);
            var owner = (string?)await scope.ScalarAsync(
                "SELECT account_id FROM devices WHERE title_id = @title AND device_hash = @hash", cancellationToken,
                ("title", titleId), ("hash", deviceHash));
            var created = false;
            if (owner is null)
            {
                if (!create)
                {
                    return LoginResult.NotFound;
                }
                owner = await CreateAccountAsync(scope, titleId, cancellationToken);
                var inserted = await scope.ExecuteAsync(
                    """
                    INSERT INTO devices (title_id, device_hash, account_id, os, model, linked_at)
                    VALUES (@title, @hash, @account, @os, @model, @now) ON CONFLICT DO NOTHING
                    """, cancellationToken,
                    ("title", titleId), ("hash", deviceHash), ("account", owner), ("os", os), ("model", model), ("now", Now()));
                if (inserted == 0)
                {
                    continue;
                }
                created = true;
            }
            var session = await sessions.IssueAsync(scope, owner, titleId, cancellationToken);
            await scope.CommitAsync(cancellationToken);
            return new LoginResult(owner, created, session);
        }
        throw new InvalidOperationException("A device login lost the creation race repeatedly.");
    }

    /// <summary>Logs in with a verified social identity, creating an account when asked and none exists.</summary>
    public async Task<LoginResult> IdentityLoginAsync(string titleId, string provider, string subject, bool create,
        CancellationToken cancellationToken)
    {
        for (var attempt = 0; attempt < RaceAttempts; attempt++)
        {
            await using var scope = await database.BeginWriteAsync(cancellationToken);
            var owner = await IdentityOwnerAsync(scope, titleId, provider, subject, cancellationToken);
            var created = false;
            if (owner is null)
            {
                if (!create)
                {
                    return LoginResult.NotFound;
                }
                owner = await CreateAccountAsync(scope, titleId, cancellationToken);
                if (await InsertIdentityAsync(scope, titleId, provider, subject, owner, cancellationToken) == 0)
                {
                    continue;
                }
                created = true;
            }
            var session = await sessions.IssueAsync(scope, owner, titleId, cancellationToken);
            await scope.CommitAsync(cancellationToken);
            return new LoginResult(owner, created, session);
        }
        throw new InvalidOperationException("A social login lost the creation race repeatedly.");
    }

    /// <summary>Links a device identifier hash to the account; with force it is moved from any other account.</summary>
    public async Task<LinkOutcome> LinkDeviceAsync(string accountId, string titleId, string deviceHash, string os, string model, bool force,
        CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        var args = new (string, object?)[]
        {
            ("title", titleId), ("hash", deviceHash), ("account", accountId), ("os", os), ("model", model), ("now", Now()),
        };
        const string select = "SELECT account_id FROM devices WHERE title_id = @title AND device_hash = @hash";
        var previousOwner = (string?)await scope.ScalarAsync(select, cancellationToken, ("title", titleId), ("hash", deviceHash));
        if (previousOwner == accountId)
        {
            return LinkOutcome.Linked;
        }
        if (previousOwner is not null && !force)
        {
            return LinkOutcome.LinkedElsewhere;
        }
        await scope.ExecuteAsync(
            """
            INSERT INTO devices (title_id, device_hash, account_id, os, model, linked_at)
            VALUES (@title, @hash, @account, @os, @model, @now)
            ON CONFLICT (title_id, device_hash) DO UPDATE
            SET account_id = excluded.account_id, os = excluded.os, model = excluded.model, linked_at = excluded.linked_at
            """, cancellationToken, args);
        await scope.CommitAsync(cancellationToken);
        return previousOwner is null ? LinkOutcome.Linked : LinkOutcome.Moved;
    }

    /// <summary>Links a verified identity to the account; with force it is moved and replaces the account's own of that provider.</summary>
    public async Task<LinkOutcome> LinkIdentityAsync(string accountId, string titleId, string provider, string subject, bool force,
        CancellationToken cancellationToken)
    {
        for (var attempt = 0; attempt < RaceAttempts; attempt++)
        {
            await using var scope = await database.BeginWriteAsync(cancellationToken);
            var previousOwner = await IdentityOwnerAsync(scope, titleId, provider, subject, cancellationToken);
            if (previousOwner == accountId)
            {
                return LinkOutcome.Linked;
            }
            var accountHasOther = await scope.ScalarAsync(
                "SELECT subject FROM identities WHERE account_id = @account AND provider = @provider", cancellationToken,
                ("account", accountId), ("provider", provider)) is not null;
            if (!force && previousOwner is not null)
            {
                return LinkOutcome.LinkedElsewhere;
            }
            if (!force && accountHasOther)
            {
                return LinkOutcome.AccountHasOtherIdentity;
            }
            await scope.ExecuteAsync(
                """
                DELETE FROM identities
                WHERE (title_id = @title AND provider = @provider AND subject = @subject) OR (account_id = @account AND provider = @provider)
                """, cancellationToken, ("title", titleId), ("provider", provider), ("subject", subject), ("account", accountId));
            if (await InsertIdentityAsync(scope, titleId, provider, subject, accountId, cancellationToken) == 0)
            {
                continue;
            }
            await scope.CommitAsync(cancellationToken);
            return previousOwner is null ? LinkOutcome.Linked : LinkOutcome.Moved;
        }
        throw new InvalidOperationException("A social link lost a race repeatedly.");
    }

    /// <summary>Removes the account's identity of a provider; false when it had none.</summary>
    public async Task<bool> UnlinkIdentityAsync(string accountId, string provider, CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        var removed = await scope.ExecuteAsync("DELETE FROM identities WHERE account_id = @account AND provider = @provider",
            cancellationToken, ("account", accountId), ("provider", provider));
        await scope.CommitAsync(cancellationToken);
        return removed > 0;
    }

    /// <summary>The account's version and links, or null when it does not exist.</summary>
    public async Task<AccountSummary?> GetSummaryAsync(string accountId, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenAsync(cancellationToken);
        var version = await Sql.ScalarAsync(connection, null, "SELECT data_version FROM accounts WHERE id = @account",
            cancellationToken, ("account", accountId));
        if (version is null)
        {
            return null;
        }
        var devices = Convert.ToInt32(await Sql.ScalarAsync(connection, null,
            "SELECT COUNT(*) FROM devices WHERE account_id = @account", cancellationToken, ("account", accountId)));
        var providers = new List<string>();
        await using (var command = Sql.Command(connection, null,
            "SELECT provider FROM identities WHERE account_id = @account ORDER BY provider", [("account", accountId)]))
        await using (var reader = await command.ExecuteReaderAsync(cancellationToken))
        {
            while (await reader.ReadAsync(cancellationToken))
            {
                providers.Add(reader.GetString(0));
            }
        }
        return new AccountSummary((uint)Convert.ToInt64(version), devices, providers);
    }

    private async Task<string> CreateAccountAsync(WriteScope scope, string titleId, CancellationToken cancellationToken)
    {
        var id = SessionTokens.NewId();
        await scope.ExecuteAsync("INSERT INTO accounts (id, title_id, data_version, created_at) VALUES (@id, @title, 0, @now)",
            cancellationToken, ("id", id), ("title", titleId), ("now", Now()));
        return id;
    }

    private static async Task<string?> IdentityOwnerAsync(WriteScope scope, string titleId, string provider, string subject,
        CancellationToken cancellationToken) =>
        (string?)await scope.ScalarAsync(
            "SELECT account_id FROM identities WHERE title_id = @title AND provider = @provider AND subject = @subject",
            cancellationToken, ("title", titleId), ("provider", provider), ("subject", subject));

    private Task<int> InsertIdentityAsync(WriteScope scope, string titleId, string provider, string subject, string accountId,
        CancellationToken cancellationToken) =>
        scope.ExecuteAsync(
            """
            INSERT INTO identities (title_id, provider, subject, account_id, linked_at)
            VALUES (@title, @provider, @subject, @account, @now) ON CONFLICT DO NOTHING
            """, cancellationToken,
            ("title", titleId), ("provider", provider), ("subject", subject), ("account", accountId), ("now", Now()));

    private long Now() => time.GetUtcNow().ToUnixTimeMilliseconds();
}
