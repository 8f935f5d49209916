using Bluewatch.Backend.Auth;

namespace Bluewatch.Backend.Storage;

/// <summary>What a login did: found or created an account and issued a session, or found no account.</summary>
/// <param name="AccountId">The account, or null when none was found and none was to be created.</param>
/// <param name="NewlyCreated">True when this login created the account.</param>
/// <param name="Session">The issued session, or null with no account.</param>
public sealed record LoginResult(string? AccountId, bool NewlyCreated, IssuedSession? Session)
{
    /// <summary>No account for the credential.</summary>
    public static readonly LoginResult NotFound = new(null, false, null);
}

/// <summary>The outcomes of a link call.</summary>
public enum LinkOutcome
{
    /// <summary>Linked (or it already was, to this account).</summary>
    Linked,

    /// <summary>Linked by moving it away from another account (force).</summary>
    Moved,

    /// <summary>The device or identity belongs to another account and force was not given.</summary>
    LinkedElsewhere,

    /// <summary>This account already has another identity of the provider and force was not given.</summary>
    AccountHasOtherIdentity,
}

/// <summary>What an account holds, for GET account.</summary>
/// <param name="Version">Current data version.</param>
/// <param name="LinkedDevices">Number of devices that log in to it.</param>
/// <param name="LinkedProviders">Providers linked to it, sorted.</param>
public sealed record AccountSummary(long Version, int LinkedDevices, IReadOnlyList<string> LinkedProviders);
