using System.Buffers.Text;

namespace Bluewatch.Backend.Api;

/// <summary>
/// Checks the shape of the compressed save document kept under "savegame": Base64 text of a 4-byte little-endian
/// length followed by a gzip stream. The server never decompresses it; it only refuses text that cannot be one.
/// </summary>
public static class SaveDocumentFormat
{
    /// <summary>The data key that holds the compressed save document.</summary>
    public const string SaveGameKey = "savegame";

    private const int LengthPrefixBytes = 4;
    private const int SmallestGzipStreamBytes = 18;
    private const byte GzipMagic1 = 0x1f;
    private const byte GzipMagic2 = 0x8b;

    /// <summary>An error message when <paramref name="value"/> is not a compressed document, else null.</summary>
    public static string? Check(string value)
    {
        if (!Base64.IsValid(value, out var decodedLength) || value.Any(char.IsWhiteSpace))
        {
            return "savegame must be Base64 text.";
        }
        if (decodedLength < LengthPrefixBytes + SmallestGzipStreamBytes)
        {
            return "savegame is too short to be a compressed document.";
        }
        var head = new byte[LengthPrefixBytes + 2];
        // Decoding the first 8 Base64 characters yields the 6 leading bytes.
        if (!Convert.TryFromBase64String(value[..8], head, out var written) || written < head.Length)
        {
            return "savegame must be Base64 text.";
        }
        return head[LengthPrefixBytes] == GzipMagic1 && head[LengthPrefixBytes + 1] == GzipMagic2
            ? null
            : "savegame must hold a length and a gzip stream.";
    }
}
