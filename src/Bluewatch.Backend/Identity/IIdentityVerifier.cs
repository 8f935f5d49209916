namespace Bluewatch.Backend.Identity;

/// <summary>An identity a provider vouched for.</summary>
/// <param name="Provider">The provider name ("local", "facebook", "gamecenter", "google").</param>
/// <param name="Subject">The provider's stable id of the person.</param>
public sealed record VerifiedIdentity(string Provider, string Subject);

/// <summary>
/// Checks a social provider's token and says whose it is. The server's own stand-in provider plugs in here, and a
/// real provider (checking its tokens against that provider's keys or endpoints) would plug in the same way.
/// </summary>
public interface IIdentityVerifier
{
    /// <summary>The provider name clients send.</summary>
    string Provider { get; }

    /// <summary>The identity the token proves, or null when the token is invalid, expired or not for this server.</summary>
    Task<VerifiedIdentity?> VerifyAsync(string token, CancellationToken cancellationToken);
}
