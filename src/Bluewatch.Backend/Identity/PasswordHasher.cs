/*
 * Turns a password into one self-describing string and checks a password against such a string.
 * Hash writes the scheme, cost and salt next to the result, and Verify reads them back to repeat
 * the same derivation, so a stored hash still verifies after the configured cost changes.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Bluewatch.Backend.Identity;

/// <summary>Salted PBKDF2-SHA256 password hashes, encoded as "pbkdf2-sha256$iterations$salt$hash" (Base64 parts).</summary>
public static class PasswordHasher
{
    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int EncodedParts = 4;
    private static readonly HashAlgorithmName Algorithm = HashAlgorithmName.SHA256;

    /// <summary>Hashes a password with a fresh random salt.</summary>
    public static string Hash(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, Algorithm, HashBytes);
        return string.Join('$', Scheme, iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    /// <summary>True when the password matches the encoded hash; compares in constant time.</summary>
    public static bool Verify(string password, string encoded)
    {
        var parts = encoded.Split('$');
        // NumberStyles.None takes digits only, so "+5" or " 5" fails. A count below 1 is turned
        // away here because Pbkdf2 throws on it.
        if (parts.Length != EncodedParts || parts[0] != Scheme
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations) || iterations < 1)
        {
            return false;
        }
        var salt = Convert.FromBase64String(parts[2]);
        var expected = Convert.FromBase64String(parts[3]);
        // Deriving as many bytes as were stored keeps the two arrays equal in length, which
        // FixedTimeEquals needs to return true.
        var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, Algorithm, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }
}
