using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Bluewatch.Backend.Load;

/// <summary>What a stored document says about its write: whose it is, which device wrote it and which write it was.</summary>
/// <param name="PlayerId">The account the writer was logged in to.</param>
/// <param name="Device">"A" or "B".</param>
/// <param name="Sequence">The writer's own count of its accepted writes, from 1.</param>
public sealed record DocumentStamp(string PlayerId, string Device, int Sequence);

/// <summary>
/// Save documents in the game's compressed form (Base64 of a 4-byte little-endian length and a gzip stream), padded
/// with random text so that every uploaded value has the same length, as a real save of that size would.
/// </summary>
public sealed class SaveDocuments
{
    /// <summary>Smallest document length that still holds the stamp.</summary>
    public const int MinimumBytes = 512;

    private const int LengthPrefixBytes = 4;
    private const int CalibrationRounds = 8;
    private const string FillerAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private readonly string filler;
    private readonly int targetLength;

    /// <summary>Prepares documents whose compressed form is about <paramref name="targetLength"/> characters.</summary>
    public SaveDocuments(int targetLength, int seed)
    {
        this.targetLength = targetLength;
        var random = new Random(seed);
        // Random letters compress to about 3/4 of their length; a few rounds find the filler that lands on the target.
        var fillerLength = targetLength / 2;
        var text = new char[targetLength * 2];
        for (var i = 0; i < text.Length; i++)
        {
            text[i] = FillerAlphabet[random.Next(FillerAlphabet.Length)];
        }
        var pool = new string(text);
        for (var round = 0; round < CalibrationRounds; round++)
        {
            var length = Compress(Json(new DocumentStamp(new string('0', 32), "A", 0), pool[..fillerLength])).Length;
            if (Math.Abs(length - targetLength) < 8)
            {
                break;
            }
            fillerLength = Math.Clamp((int)(fillerLength * (double)targetLength / length), 1, pool.Length);
        }
        filler = pool[..fillerLength];
    }

    /// <summary>The compressed document of one write.</summary>
    public string Make(DocumentStamp stamp) => Compress(Json(stamp, filler));

    /// <summary>The length documents were calibrated to.</summary>
    public int TargetLength => targetLength;

    /// <summary>Reads the stamp back out of a stored value, or null when it is not a document of this bench.</summary>
    public static DocumentStamp? ReadStamp(string compressed)
    {
        try
        {
            var bytes = Convert.FromBase64String(compressed);
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes);
            using var gzip = new GZipStream(new MemoryStream(bytes, LengthPrefixBytes, bytes.Length - LengthPrefixBytes), CompressionMode.Decompress);
            var text = new byte[length];
            gzip.ReadExactly(text);
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            return new DocumentStamp(root.GetProperty("playerId").GetString()!, root.GetProperty("device").GetString()!,
                root.GetProperty("sequence").GetInt32());
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException or KeyNotFoundException or EndOfStreamException
                                      or ArgumentException)
        {
            return null;
        }
    }

    private static string Json(DocumentStamp stamp, string padding) =>
        JsonSerializer.Serialize(new { playerId = stamp.PlayerId, device = stamp.Device, sequence = stamp.Sequence, padding });

    private static string Compress(string json)
    {
        var text = Encoding.UTF8.GetBytes(json);
        using var output = new MemoryStream();
        Span<byte> length = stackalloc byte[LengthPrefixBytes];
        BinaryPrimitives.WriteInt32LittleEndian(length, text.Length);
        output.Write(length);
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(text);
        }
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }
}
