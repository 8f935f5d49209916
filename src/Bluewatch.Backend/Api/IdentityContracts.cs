namespace Bluewatch.Backend.Api;

/// <summary>Body of POST /v1/identity/accounts and POST /v1/identity/tokens.</summary>
public sealed class IdentityCredentialsRequest
{
    /// <summary>3 to 32 characters of a-z 0-9 . _ - (compared without case).</summary>
    public string? Username { get; set; }

    /// <summary>8 to 128 characters.</summary>
    public string? Password { get; set; }
}

/// <summary>Answer of a registration at the stand-in identity provider.</summary>
/// <param name="UserId">The stable subject id that identity tokens carry.</param>
/// <param name="Username">The user name as stored (lower case).</param>
public sealed record IdentityAccountResponse(string UserId, string Username);

/// <summary>Answer of a sign-in at the stand-in identity provider.</summary>
/// <param name="IdToken">Signed token to pass as the "local" provider's token to a social login or link.</param>
/// <param name="ExpiresAt">When the token stops being accepted (UTC).</param>
public sealed record IdentityTokenResponse(string IdToken, DateTimeOffset ExpiresAt);
