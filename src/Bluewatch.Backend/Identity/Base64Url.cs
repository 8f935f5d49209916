namespace Bluewatch.Backend.Identity;

/// <summary>Base64url without padding (RFC 4648 section 5), as tokens use it.</summary>
public static class Base64Url
{
    /// <summary>Encodes bytes.</summary>
    public static string Encode(byte[] bytes) => System.Buffers.Text.Base64Url.EncodeToString(bytes);

    /// <summary>Decodes text, or null when it is not Base64url.</summary>
    public static byte[]? TryDecode(string text)
    {
        if (!System.Buffers.Text.Base64Url.IsValid(text))
        {
            return null;
        }
        try
        {
            return System.Buffers.Text.Base64Url.DecodeFromChars(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
