using System.Buffers.Binary;
using System.IO.Compression;

namespace Bluewatch.Backend.Api;

/// <summary>
/// Checks the compressed save document kept under "savegame": Base64 text of a 4-byte little-endian length followed
/// by a gzip stream of exactly that many bytes. A truncated or damaged upload is refused instead of being kept as the
/// account's copy; the declared length bounds the work, so a small upload cannot expand without limit.
/// </summary>
public static class SaveDocumentFormat
{
    /// <summary>The data key that holds the compressed save document.</summary>
    public const string SaveGameKey = "savegame";

    /// <summary>Largest uncompressed document accepted; real ones are a small fraction of this.</summary>
    public const int MaxDocumentBytes = 16 * 1024 * 1024;

    private const int LengthPrefixBytes = 4;
    private const int CopyBufferBytes = 16 * 1024;

    /// <summary>An error message when <paramref name="value"/> is not a whole compressed document, else null.</summary>
    public static string? Check(string value)
    {
        byte[] bytes;
        try
        {
            bytes = value.Any(char.IsWhiteSpace) ? [] : Convert.FromBase64String(value);
        }
        catch (FormatException)
        {
            return "savegame must be Base64 text.";
        }
        if (bytes.Length <= LengthPrefixBytes)
        {
            return "savegame must hold a length and a gzip stream.";
        }
        var declared = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        if (declared is < 0 or > MaxDocumentBytes)
        {
            return "savegame declares an impossible document length.";
        }
        try
        {
            using var gzip = new GZipStream(new MemoryStream(bytes, LengthPrefixBytes, bytes.Length - LengthPrefixBytes), CompressionMode.Decompress);
            var buffer = new byte[CopyBufferBytes];
            long total = 0;
            int read;
            while ((read = gzip.Read(buffer)) > 0)
            {
                total += read;
                if (total > declared)
                {
                    return "savegame holds more text than its length says.";
                }
            }
            return total == declared ? null : "savegame holds less text than its length says.";
        }
        catch (InvalidDataException)
        {
            return "savegame must hold a length and a whole gzip stream.";
        }
    }
}
