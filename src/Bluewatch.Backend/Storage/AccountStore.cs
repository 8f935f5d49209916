/*
 * Maps a credential within a title, either a device hash or a provider's subject, to the account
 * it opens, and changes that mapping for logins, links and unlinks. Each writing method works in
 * one write scope that also carries the session changes, and reaches CommitAsync only when all of
 * them went through. The login and link methods read the current owner first; when a later write
 * touches no row, another request got there before them, and they start over in a new scope. After
 * RaceAttempts tries they throw.
 */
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
        // Example: two requests both find no owner for a new device. The first commits its
        // account; the insert of the second touches no row, and its next pass finds the first
        // one's account and logs in to it with NewlyCreated false.
        for (var attempt = 0; attempt < RaceAttempts; attempt++)
        {
            // Opened inside the loop so that each try reads the owner afresh and carries over no
            // writes from the try before.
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
                // The account has to exist before the device row can name it, so it is inserted
                // first, even though the device insert may still lose.
                owner = await CreateAccountAsync(scope, titleId, cancellationToken);
                var inserted = await scope.ExecuteAsync(
                    """
                    INSERT INTO devices (title_id, device_hash, account_id, os, model, linked_at)
                    VALUES (@title, @hash, @account, @os, @model, @now) ON CONFLICT DO NOTHING
                    """, cancellationToken,
                    ("title", titleId), ("hash", deviceHash), ("account", owner), ("os", os), ("model", model), ("now", Now()));
                // ON CONFLICT DO NOTHING reports a row that is already there as 0 rows instead of
                // an error. Going on without a commit also gives up the account inserted just
                // above, which no device would lead to.
                if (inserted == 0)
                {
                    continue;
                }
                created = true;
            }
            // The session is issued in the same scope, so a new account, its device and its first
            // session are committed together. It is tagged with the device credential, which lets
            // a later forced link end just the sessions this device opened.
            var session = await sessions.IssueAsync(scope, owner, titleId, Credentials.Device(deviceHash), cancellationToken);
            await scope.CommitAsync(cancellationToken);
            return new LoginResult(owner, created, session);
        }
        throw new InvalidOperationException("A device login lost the creation race repeatedly.");
    }

    /// <summary>Logs in with a verified social identity, creating an account when asked and none exists.</summary>
    public async Task<LoginResult> IdentityLoginAsync(string titleId, string provider, string subject, bool create,
        CancellationToken cancellationToken)
    {
        // Works like DeviceLoginAsync, with the provider and subject as the credential: the loser
        // of a race finds the winner's account on its next pass.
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
                // No row means the identity was linked meanwhile; the uncommitted account is given
                // up with the scope.
                if (await InsertIdentityAsync(scope, titleId, provider, subject, owner, cancellationToken) == 0)
                {
                    continue;
                }
                created = true;
            }
            // The tag names provider and subject, the same pair that unlinking or moving the
            // identity later uses to end these sessions.
            var session = await sessions.IssueAsync(scope, owner, titleId, Credentials.Identity(provider, subject), cancellationToken);
            await scope.CommitAsync(cancellationToken);
            return new LoginResult(owner, created, session);
        }
        throw new InvalidOperationException("A social login lost the creation race repeatedly.");
    }

    /// <summary>
    /// Links a device identifier hash to the account; with force it is moved from any other account, whose sessions
    /// opened by that device end. Every change is conditional on the owner read first, so two accounts linking one
    /// device at once cannot both be told it is theirs: the loser reads again and sees the winner.
    /// </summary>
    public async Task<LinkOutcome> LinkDeviceAsync(string accountId, string titleId, string deviceHash, string os, string model, bool force,
        CancellationToken cancellationToken)
    {
        for (var attempt = 0; attempt < RaceAttempts; attempt++)
        {
            await using var scope = await database.BeginWriteAsync(cancellationToken);
            var previousOwner = (string?)await scope.ScalarAsync(
                "SELECT account_id FROM devices WHERE title_id = @title AND device_hash = @hash", cancellationToken,
                ("title", titleId), ("hash", deviceHash));
            // Nothing was written yet, so there is nothing to commit. The stored os, model and
            // link time stay as they were, even if this call brings other values.
            if (previousOwner == accountId)
            {
                return LinkOutcome.Linked;
            }
            if (previousOwner is not null && !force)
            {
                return LinkOutcome.LinkedElsewhere;
            }
            // An unowned device is inserted, and an owned one is updated only while it still
            // belongs to the owner read above. If that was A and the device has since moved to C,
            // the update matches no row and the loop reads again, so C's link is not overwritten
            // unseen.
            var changed = previousOwner is null
                ? await scope.ExecuteAsync(
                    """
                    INSERT INTO devices (title_id, device_hash, account_id, os, model, linked_at)
                    VALUES (@title, @hash, @account, @os, @model, @now) ON CONFLICT DO NOTHING
                    """, cancellationToken,
                    ("title", titleId), ("hash", deviceHash), ("account", accountId), ("os", os), ("model", model), ("now", Now()))
                : await scope.ExecuteAsync(
                    """
                    UPDATE devices SET account_id = @account, os = @os, model = @model, linked_at = @now
                    WHERE title_id = @title AND device_hash = @hash AND account_id = @previous
                    """, cancellationToken,
                    ("title", titleId), ("hash", deviceHash), ("account", accountId), ("os", os), ("model", model), ("now", Now()),
                    ("previous", previousOwner));
            if (changed == 0)
            {
                continue;
            }
            if (previousOwner is not null)
            {
                // Only the previous owner's sessions from this device end; those it opened with
                // other credentials are not named here. Sharing the scope keeps the move and the
                // end of the sessions from being committed one without the other.
                await sessions.EndCredentialAsync(scope, previousOwner, Credentials.Device(deviceHash), cancellationToken);
            }
            await scope.CommitAsync(cancellationToken);
            return previousOwner is null ? LinkOutcome.Linked : LinkOutcome.Moved;
        }
        throw new InvalidOperationException("A device link lost a race repeatedly.");
    }

    /// <summary>
    /// Links a verified identity to the account; with force it is moved and replaces the account's own of that
    /// provider, and the sessions those replaced links opened end. Rows are removed only as they were read, so a
    /// link another account commits meanwhile is never deleted: the change is retried over the new state instead.
    /// </summary>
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
            // The account's present identity of this provider, if any. It differs from the
            // requested subject, since an identity already owned by this account returned above.
            var ownOther = (string?)await scope.ScalarAsync(
                "SELECT subject FROM identities WHERE account_id = @account AND provider = @provider", cancellationToken,
                ("account", accountId), ("provider", provider));
            // This check comes first, so when the identity belongs elsewhere and the account also
            // has another one, the caller hears LinkedElsewhere.
            if (!force && previousOwner is not null)
            {
                return LinkOutcome.LinkedElsewhere;
            }
            if (!force && ownOther is not null)
            {
                return LinkOutcome.AccountHasOtherIdentity;
            }
            // From here on either force was given or both values are null. Old links are removed
            // before the insert, which would do nothing on meeting a conflicting row. A removal
            // that finds no row means the state has changed since it was read, so the whole try is
            // dropped.
            if (previousOwner is not null
                && !await RemoveIdentityAsync(scope, previousOwner, titleId, provider, subject, cancellationToken))
            {
                continue;
            }
            // If this fails, the removal from the previous owner above is left uncommitted as
            // well, so that account keeps its link until a complete try succeeds.
            if (ownOther is not null && !await RemoveIdentityAsync(scope, accountId, titleId, provider, ownOther, cancellationToken))
            {
                continue;
            }
            if (await InsertIdentityAsync(scope, titleId, provider, subject, accountId, cancellationToken) == 0)
            {
                continue;
            }
            await scope.CommitAsync(cancellationToken);
            // Moved tells only whether another account lost the identity. Replacing the account's
            // own identity with one that nobody owned counts as Linked.
            return previousOwner is null ? LinkOutcome.Linked : LinkOutcome.Moved;
        }
        throw new InvalidOperationException("A social link lost a race repeatedly.");
    }

    /// <summary>Removes the account's identity of a provider and ends the sessions it opened; false when it had none.</summary>
    public async Task<bool> UnlinkIdentityAsync(string accountId, string provider, CancellationToken cancellationToken)
    {
        await using var scope = await database.BeginWriteAsync(cancellationToken);
        // RETURNING deletes the row and hands back its subject in one statement, so the sessions
        // ended below belong to the very identity that was removed. No row gives null.
        var subject = (string?)await scope.ScalarAsync(
            "DELETE FROM identities WHERE account_id = @account AND provider = @provider RETURNING subject",
            cancellationToken, ("account", accountId), ("provider", provider));
        if (subject is not null)
        {
            await sessions.EndCredentialAsync(scope, accountId, Credentials.Identity(provider, subject), cancellationToken);
        }
        await scope.CommitAsync(cancellationToken);
        return subject is not null;
    }

    /// <summary>The account's version and links, or null when it does not exist.</summary>
    public async Task<AccountSummary?> GetSummaryAsync(string accountId, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenAsync(cancellationToken);
        var version = await Sql.ScalarAsync(connection, null, "SELECT data_version FROM accounts WHERE id = @account",
            cancellationToken, ("account", accountId));
        // A missing account gives null here, whereas an account without any data yet has version 0
        // and goes on to a summary.
        if (version is null)
        {
            return null;
        }
        // The count comes back as a boxed object, which a plain cast would unbox only from its
        // exact type, so it is converted.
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
        return new AccountSummary(Convert.ToInt64(version), devices, providers);
    }

    /// <summary>
    /// Inserts an account at data version 0 and returns its new id. It does not commit: the caller
    /// must add the credential row in the same scope, or leave the scope uncommitted when that
    /// fails.
    /// </summary>
    private async Task<string> CreateAccountAsync(WriteScope scope, string titleId, CancellationToken cancellationToken)
    {
        var id = SessionTokens.NewId();
        await scope.ExecuteAsync("INSERT INTO accounts (id, title_id, data_version, created_at) VALUES (@id, @title, 0, @now)",
            cancellationToken, ("id", id), ("title", titleId), ("now", Now()));
        return id;
    }

    /// <summary>
    /// Reads the owner inside the caller's scope; null means the identity is linked to no account
    /// of this title. The answer can be out of date by the time of a write, so callers check the
    /// row count of what they write next.
    /// </summary>
    private static async Task<string?> IdentityOwnerAsync(WriteScope scope, string titleId, string provider, string subject,
        CancellationToken cancellationToken) =>
        (string?)await scope.ScalarAsync(
            "SELECT account_id FROM identities WHERE title_id = @title AND provider = @provider AND subject = @subject",
            cancellationToken, ("title", titleId), ("provider", provider), ("subject", subject));

    /// <summary>
    /// Deletes the link only while ownerId still holds it, and ends the sessions it opened in the
    /// same scope. False means no such row was left and no session was touched; the caller must
    /// then start over instead of committing.
    /// </summary>
    private async Task<bool> RemoveIdentityAsync(WriteScope scope, string ownerId, string titleId, string provider, string subject,
        CancellationToken cancellationToken)
    {
        var removed = await scope.ExecuteAsync(
            """
            DELETE FROM identities
            WHERE title_id = @title AND provider = @provider AND subject = @subject AND account_id = @account
            """, cancellationToken, ("title", titleId), ("provider", provider), ("subject", subject), ("account", ownerId));
        if (removed == 0)
        {
            return false;
        }
        await sessions.EndCredentialAsync(scope, ownerId, Credentials.Identity(provider, subject), cancellationToken);
        return true;
    }

    /// <summary>
    /// Returns 1 when the link was added and 0 when a conflicting row was already there, which
    /// callers take as a lost race.
    /// </summary>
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
