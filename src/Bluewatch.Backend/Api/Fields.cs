using System.Text.RegularExpressions;

namespace Bluewatch.Backend.Api;

/// <summary>Checks of single request fields; each returns an error message, or null when the value is acceptable.</summary>
public static partial class Fields
{
    /// <summary>Shortest accepted device identifier: a random 128-bit value is at least 22 characters in Base64.</summary>
    public const int DeviceIdMinLength = 16;

    /// <summary>Longest accepted device identifier.</summary>
    public const int DeviceIdMaxLength = 128;

    /// <summary>Longest operating-system description or device model.</summary>
    public const int DeviceInfoMaxLength = 128;

    /// <summary>Longest provider token.</summary>
    public const int TokenMaxLength = 8 * 1024;

    /// <summary>Longest data key.</summary>
    public const int KeyMaxLength = 64;

    /// <summary>Shortest password of the stand-in provider.</summary>
    public const int PasswordMinLength = 8;

    /// <summary>Longest password; hashing cost grows with length, so it is bounded.</summary>
    public const int PasswordMaxLength = 128;

    [GeneratedRegex("^[A-Za-z0-9+/=_-]+$")]
    private static partial Regex DeviceIdPattern();

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex DataKeyPattern();

    [GeneratedRegex("^[a-z0-9._-]{3,32}$")]
    private static partial Regex UsernamePattern();

    /// <summary>Checks a device identifier.</summary>
    public static string? DeviceId(string? value) =>
        value is null ? "deviceId is required."
        : value.Length is < DeviceIdMinLength or > DeviceIdMaxLength ? $"deviceId must have {DeviceIdMinLength} to {DeviceIdMaxLength} characters."
        : !DeviceIdPattern().IsMatch(value) ? "deviceId may hold only A-Z a-z 0-9 + / = _ -."
        : null;

    /// <summary>Checks an operating-system description or device model (optional, printable text).</summary>
    public static string? DeviceInfo(string name, string? value) =>
        value is null ? null
        : value.Length > DeviceInfoMaxLength ? $"{name} must have at most {DeviceInfoMaxLength} characters."
        : value.Any(char.IsControl) ? $"{name} must not hold control characters."
        : null;

    /// <summary>Checks a provider token's presence and length (its contents are for the verifier).</summary>
    public static string? Token(string? value) =>
        string.IsNullOrEmpty(value) ? "token is required."
        : value.Length > TokenMaxLength ? $"token must have at most {TokenMaxLength} characters."
        : null;

    /// <summary>Checks a data key.</summary>
    public static string? DataKey(string key) =>
        DataKeyPattern().IsMatch(key) ? null : $"Data keys must have 1 to {KeyMaxLength} characters of A-Z a-z 0-9 . _ -.";

    /// <summary>Checks a data value: any text but U+0000, which PostgreSQL cannot keep (so neither engine takes it).</summary>
    public static string? DataValue(string value) =>
        value.Contains('\0', StringComparison.Ordinal) ? "Data values must not hold the character U+0000." : null;

    /// <summary>Checks a stand-in user name (already lower-cased).</summary>
    public static string? Username(string? value) =>
        value is null ? "username is required."
        : UsernamePattern().IsMatch(value) ? null
        : "username must have 3 to 32 characters of a-z 0-9 . _ -.";

    /// <summary>Checks a stand-in password.</summary>
    public static string? Password(string? value) =>
        value is null ? "password is required."
        : value.Length is < PasswordMinLength or > PasswordMaxLength ? $"password must have {PasswordMinLength} to {PasswordMaxLength} characters."
        : null;

    /// <summary>Trims nothing and normalises a user name for comparison.</summary>
    public static string? NormalizeUsername(string? value) => value?.ToLowerInvariant();
}
