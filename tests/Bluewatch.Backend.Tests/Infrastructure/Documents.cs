using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Bluewatch.Backend.Tests.Infrastructure;

/// <summary>Save documents in the compressed form the game uploads.</summary>
public static class Documents
{
    /// <summary>Base64 of the 4-byte little-endian UTF-8 length followed by the gzip stream of the text.</summary>
    public static string Compress(string json)
    {
        var text = Encoding.UTF8.GetBytes(json);
        using var output = new MemoryStream();
        var length = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, text.Length);
        output.Write(length);
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(text);
        }
        return Convert.ToBase64String(output.ToArray());
    }

    /// <summary>A valid document whose bytes are changed after compression (a cut trailer, junk after the stream).</summary>
    public static string Damaged(string writer, Func<byte[], byte[]> damage) =>
        Convert.ToBase64String(damage(Convert.FromBase64String(Save(writer))));

    /// <summary>A small document that names its writer.</summary>
    public static string Save(string writer, int sequence = 0) => Compress($$"""{"writer":"{{writer}}","sequence":{{sequence}}}""");
}
