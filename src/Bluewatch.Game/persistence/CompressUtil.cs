using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Bluewatch.Game.Persistence;

/// <summary>
/// The compressed text form of the save document used for the cloud copy: Base64 of the UTF-8 length as a
/// 4-byte little-endian integer followed by a gzip stream of the UTF-8 bytes. The same text always gives the
/// same string (the gzip header carries no time stamp), because the cloud sync compares these strings.
/// </summary>
public static class CompressUtil
{
    /// <summary>Bytes of the length prefix.</summary>
    public const int LengthPrefixSize = 4;

    /// <summary>
    /// Largest text, in UTF-8 bytes, that <see cref="DecompressString"/> accepts. A save document is a few
    /// dozen kilobytes; a bigger length prefix is corrupt or hostile and would otherwise allocate that much.
    /// </summary>
    public const int MaxDecompressedBytes = 16 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Compresses a text into its Base64 form.</summary>
    public static string CompressString(string text)
    {
        var bytes = Utf8NoBom.GetBytes(text);
        using var output = new MemoryStream(bytes.Length / 2 + 64);
        Span<byte> prefix = stackalloc byte[LengthPrefixSize];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, bytes.Length);
        output.Write(prefix);
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>
    /// The text of a compressed string, or null when it is not one: bad Base64, a length prefix that is
    /// negative, too large or longer than the stream, a broken gzip stream, or bytes that are not UTF-8.
    /// </summary>
    public static string? DecompressString(string? compressedText)
    {
        if (string.IsNullOrEmpty(compressedText)) return null;
        var raw = new byte[compressedText.Length * 3 / 4 + LengthPrefixSize];
        if (!Convert.TryFromBase64String(compressedText, raw, out var rawLength)) return null;
        if (rawLength < LengthPrefixSize) return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(raw);
        if (length < 0 || length > MaxDecompressedBytes) return null;
        try
        {
            var text = new byte[length];
            using var input = new MemoryStream(raw, LengthPrefixSize, rawLength - LengthPrefixSize, writable: false);
            using var gzip = new GZipStream(input, CompressionMode.Decompress);
            var read = 0;
            while (read < length)
            {
                var n = gzip.Read(text, read, length - read);
                if (n == 0) return null;
                read += n;
            }
            return Utf8NoBom.GetString(text, 0, length);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
