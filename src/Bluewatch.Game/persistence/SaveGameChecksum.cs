using System.Security.Cryptography;
using System.Text;
using Bluewatch.Game.Core;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Persistence;

/// <summary>
/// The check value stored beside the document (its own preference key, so the document's JSON stays as it always
/// was): a hash of the text written with it. A text whose stored hash differs was changed by damage, even when it
/// still parses; a text stored without one (an older game) is judged by its content alone.
/// </summary>
public static class SaveGameChecksum
{
    /// <summary>Preference key of the document's check value.</summary>
    public const string Key = GameController.SaveGameKey + ".checksum";

    /// <summary>The check value of <paramref name="text"/>: lowercase hex SHA-256 of its UTF-8 bytes.</summary>
    public static string Of(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Whether <paramref name="checksum"/> is the check value of <paramref name="text"/>.</summary>
    public static bool Matches(string text, string checksum) => string.Equals(Of(text), checksum, StringComparison.Ordinal);

    /// <summary>Writes the document and its check value under their keys (not flushed); returns the check value.</summary>
    public static string Store(IPreferenceStore preferences, string text)
    {
        var checksum = Of(text);
        preferences.SetString(GameController.SaveGameKey, text);
        preferences.SetString(Key, checksum);
        return checksum;
    }

    /// <summary>Removes the document and its check value (not flushed).</summary>
    public static void Remove(IPreferenceStore preferences)
    {
        preferences.DeleteKey(GameController.SaveGameKey);
        preferences.DeleteKey(Key);
    }
}
