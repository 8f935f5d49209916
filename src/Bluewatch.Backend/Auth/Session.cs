namespace Bluewatch.Backend.Auth;

/// <summary>A valid session found from its bearer token.</summary>
/// <param name="AccountId">The logged-in account.</param>
/// <param name="TitleId">The title the session was issued for.</param>
/// <param name="TokenHash">The stored hash of its token, which names the session for a logout.</param>
public sealed record Session(string AccountId, string TitleId, string TokenHash);

/// <summary>A newly issued session token with its expiry.</summary>
/// <param name="Token">The token to hand to the client, once.</param>
/// <param name="ExpiresAt">When it stops working.</param>
public sealed record IssuedSession(string Token, DateTimeOffset ExpiresAt);
