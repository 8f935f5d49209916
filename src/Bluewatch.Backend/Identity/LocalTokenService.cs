/*
 * Issues signed tokens that name a subject, and later turns such a token back into that subject
 * without storing anything: the signature and the claims inside are the only proof. Issue joins
 * header, payload and signature with dots, and Verify takes the same three parts apart,
 * recomputing the signature over the first two. Both share the key, the issuer and the clock, so a
 * token stops verifying when the key or the issuer setting changes.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Identity;

/// <summary>
/// Issues and verifies the stand-in provider's identity tokens: compact JWTs signed with HMAC-SHA256, carrying issuer,
/// audience, subject, issue and expiry time. Only exactly this header is accepted, so no "alg" games are possible.
/// </summary>
public sealed class LocalTokenService(SigningKey key, TimeProvider time, IOptions<BackendOptions> options) : IIdentityVerifier
{
    /// <summary>The audience every token names.</summary>
    public const string Audience = "bluewatch-backend";

    private const int TokenParts = 3;
    /// <summary>
    /// Verify compares this as encoded text, so a header with the same fields in another order or
    /// spacing is refused too.
    /// </summary>
    private static readonly string EncodedHeader = Base64Url.Encode("""{"alg":"HS256","typ":"JWT"}"""u8.ToArray());
    private readonly string issuer = options.Value.Identity.Issuer;
    private readonly TimeSpan lifetime = TimeSpan.FromMinutes(options.Value.Identity.TokenLifetimeMinutes);

    /// <inheritdoc />
    public string Provider => IdentityProviders.Local;

    /// <summary>A signed token for a subject, and when it expires.</summary>
    public (string Token, DateTimeOffset ExpiresAt) Issue(string subject)
    {
        var now = time.GetUtcNow();
        var expiresAt = now + lifetime;
        // Whole seconds drop the fraction: an expiry of 12:00:00.7 is stored as 12:00:00, slightly
        // before the ExpiresAt handed back.
        var claims = new TokenClaims(issuer, Audience, subject, now.ToUnixTimeSeconds(), expiresAt.ToUnixTimeSeconds());
        var payload = Base64Url.Encode(JsonSerializer.SerializeToUtf8Bytes(claims));
        var signed = EncodedHeader + "." + payload;
        return (signed + "." + Base64Url.Encode(Sign(signed)), expiresAt);
    }

    /// <inheritdoc />
    public Task<VerifiedIdentity?> VerifyAsync(string token, CancellationToken cancellationToken) =>
        Task.FromResult(Verify(token));

    private VerifiedIdentity? Verify(string token)
    {
        var parts = token.Split('.');
        if (parts.Length != TokenParts || parts[0] != EncodedHeader)
        {
            return null;
        }
        var signature = Base64Url.TryDecode(parts[2]);
        // The signature is checked before the payload is parsed, so only text signed with this key
        // reaches the JSON reader. FixedTimeEquals returns false for a signature of another
        // length.
        if (signature is null || !CryptographicOperations.FixedTimeEquals(signature, Sign(parts[0] + "." + parts[1])))
        {
            return null;
        }
        var payload = Base64Url.TryDecode(parts[1]);
        TokenClaims? claims;
        try
        {
            claims = payload is null ? null : JsonSerializer.Deserialize<TokenClaims>(payload);
        }
        catch (JsonException)
        {
            return null;
        }
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        // A token is already refused in the second its expiry names, because the comparison is
        // strict.
        return claims is not null && claims.Issuer == issuer && claims.Audience == Audience && !string.IsNullOrEmpty(claims.Subject)
               && claims.ExpiresAt > now
            ? new VerifiedIdentity(Provider, claims.Subject)
            : null;
    }

    private byte[] Sign(string text) => HMACSHA256.HashData(key.Bytes, Encoding.ASCII.GetBytes(text));

    /// <summary>
    /// Issue and Verify share these JSON names, so renaming one invalidates tokens in use. A claim
    /// missing from the payload reads as null or 0 and fails the checks on issuer, audience,
    /// subject or expiry.
    /// </summary>
    private sealed record TokenClaims(
        [property: JsonPropertyName("iss")] string Issuer,
        [property: JsonPropertyName("aud")] string Audience,
        [property: JsonPropertyName("sub")] string Subject,
        [property: JsonPropertyName("iat")] long IssuedAt,
        [property: JsonPropertyName("exp")] long ExpiresAt);
}
