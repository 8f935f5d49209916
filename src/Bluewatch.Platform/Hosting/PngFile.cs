using SkiaSharp;

namespace Bluewatch.Platform.Hosting;

/// <summary>Encodes frames as PNG, in memory or into files.</summary>
public static class PngFile
{
    // PNG is lossless: the quality only counts for lossy formats, so any value gives the same pixels.
    private const int Quality = 90;

    /// <summary>Encodes <paramref name="image"/> as PNG; the caller disposes the data.</summary>
    public static SKData Encode(SKImage image) =>
        image.Encode(SKEncodedImageFormat.Png, Quality) ?? throw new InvalidOperationException("Could not encode the frame as PNG.");

    /// <summary>Encodes <paramref name="image"/> as PNG into <paramref name="path"/>, creating its folder.</summary>
    public static void Write(SKImage image, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var data = Encode(image);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
