using System.Security.Cryptography;

namespace Bluewatch.Backend.Auth;

/// <summary>Makes and hashes session tokens.</summary>
public static class SessionTokens
{
    private const int TokenBytes = 32;
    private const string HashPurpose = "session";

    /// <summary>A new random token (256 bits, Base64url).</summary>
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(TokenBytes));

    /// <summary>The hash under which a token is stored; the token itself never is.</summary>
    public static string Hash(string token) => SecretHash.Of(HashPurpose, token);

    /// <summary>A new random player id (128 bits, lower-case hex).</summary>
    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
