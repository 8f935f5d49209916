using System.Buffers.Binary;
using System.IO.Compression;

namespace Bluewatch.Backend.Api;

/// <summary>
/// Checks the compressed save document kept under "savegame": Base64 text of a 4-byte little-endian length followed
/// by a gzip stream of exactly that many bytes, which ends the upload. A truncated or damaged upload is refused instead
/// of being kept as the account's copy; the declared length bounds the work, so a small upload cannot expand without limit.
/// The decompressor does not notice a missing trailer or bytes after it, so the trailer is checked here: the last
/// eight bytes must be the CRC-32 and the length of exactly the text that came out.
/// </summary>
public static class SaveDocumentFormat
{
    /// <summary>The data key that holds the compressed save document.</summary>
    public const string SaveGameKey = "savegame";

    /// <summary>Largest uncompressed document accepted; real ones are a small fraction of this.</summary>
    public const int MaxDocumentBytes = 16 * 1024 * 1024;

    private const int LengthPrefixBytes = 4;
    private const int GzipTrailerBytes = 8;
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
        if (bytes.Length <= LengthPrefixBytes + GzipTrailerBytes)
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
            var crc = new Crc32();
            long total = 0;
            int read;
            while ((read = gzip.Read(buffer)) > 0)
            {
                total += read;
                if (total > declared)
                {
                    return "savegame holds more text than its length says.";
                }
                crc.Append(buffer.AsSpan(0, read));
            }
            if (total != declared)
            {
                return "savegame holds less text than its length says.";
            }
            var trailer = bytes.AsSpan(bytes.Length - GzipTrailerBytes);
            var wholeStream = BinaryPrimitives.ReadUInt32LittleEndian(trailer) == crc.Value
                && BinaryPrimitives.ReadUInt32LittleEndian(trailer[sizeof(uint)..]) == (uint)total;
            return wholeStream ? null : "savegame must end with its gzip stream's own trailer.";
        }
        catch (InvalidDataException)
        {
            return "savegame must hold a length and a whole gzip stream.";
        }
    }
}
