using System.Text;

namespace Bluewatch.Engine.Files;

/// <summary>Whole-file reads over <see cref="IAssetFiles"/>.</summary>
public static class AssetFileReading
{
    /// <summary>The text of a UTF-8 file (a byte-order mark is skipped); throws <see cref="IOException"/> when it cannot be read.</summary>
    public static string ReadText(this IAssetFiles files, string path)
    {
        using var reader = new StreamReader(files.OpenRead(path), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The bytes of a file; throws <see cref="IOException"/> when it cannot be read.</summary>
    public static byte[] ReadBytes(this IAssetFiles files, string path)
    {
        using var stream = files.OpenRead(path);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
