using System.Security.Cryptography;
using System.Text;

namespace Bluewatch.Backend.Auth;

/// <summary>
/// One-way hashes of high-entropy secrets (device identifiers, session tokens). They are random 128-bit or longer
/// values, so a fast hash is enough to keep them useless to whoever reads the database; passwords get a slow hash instead.
/// </summary>
public static class SecretHash
{
    /// <summary>Lower-case hex SHA-256 of the UTF-8 text, prefixed with a purpose so equal secrets of different kinds differ.</summary>
    public static string Of(string purpose, string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(purpose + ":" + secret)));
}
