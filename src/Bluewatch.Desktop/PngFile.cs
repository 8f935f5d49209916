using SkiaSharp;

namespace Bluewatch.Desktop;

/// <summary>Writes frames as PNG files.</summary>
public static class PngFile
{
    private const int Quality = 90;

    /// <summary>Encodes <paramref name="image"/> as PNG into <paramref name="path"/>, creating its folder.</summary>
    public static void Write(SKImage image, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var data = image.Encode(SKEncodedImageFormat.Png, Quality)
            ?? throw new InvalidOperationException($"Could not encode the frame for {path}.");
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
