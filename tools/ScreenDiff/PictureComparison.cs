using SkiaSharp;

namespace Bluewatch.ScreenDiff;

/// <summary>The outcome of comparing one picture with its counterpart.</summary>
/// <param name="Same">Whether both exist and every pixel outside the noise matches.</param>
/// <param name="Summary">One line for the report.</param>
public sealed record ComparisonResult(bool Same, string Summary);

/// <summary>Compares two PNG files pixel for pixel and draws where they differ.</summary>
public static class PictureComparison
{
    // The diff image keeps the after picture faint so the marked pixels stand out and can still be placed.
    private const float BackgroundShade = 0.25f;
    private const float BoxStrokeWidth = 3f;
    private static readonly SKColor Marked = new(255, 0, 255);
    private static readonly SKColor NoiseTint = new(0, 90, 200);

    /// <summary>
    /// Compares <paramref name="beforePath"/> with <paramref name="afterPath"/>, leaving out the parts where
    /// <paramref name="noisePaths"/> (other runs of the before code) differ from before; writes
    /// <paramref name="diffPath"/> when any pixel differs.
    /// </summary>
    public static ComparisonResult Compare(string beforePath, string afterPath, IReadOnlyList<string> noisePaths, string diffPath)
    {
        if (!File.Exists(beforePath)) return new(false, "only in after");
        if (!File.Exists(afterPath)) return new(false, "only in before");
        using var before = Decode(beforePath);
        using var after = Decode(afterPath);
        if (before.Width != after.Width || before.Height != after.Height)
            return new(false, $"size {before.Width}x{before.Height} -> {after.Width}x{after.Height}");

        var noise = new NoiseMask(before.Width, before.Height);
        foreach (var path in noisePaths)
        {
            using var other = Decode(path);
            if (other.Width == before.Width && other.Height == before.Height) noise.AddDifferences(before, other);
        }
        noise.Widen();

        var differing = DifferingPixels(before, after);
        int count = 0, outside = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var i = 0; i < differing.Length; i++)
        {
            if (!differing[i]) continue;
            count++;
            var x = i % before.Width;
            var y = i / before.Width;
            if (noise.Covers(x, y)) continue;
            outside++;
            left = Math.Min(left, x);
            top = Math.Min(top, y);
            right = Math.Max(right, x);
            bottom = Math.Max(bottom, y);
        }
        if (count == 0) return new(true, "same");

        SKRectI? box = outside > 0 ? new SKRectI(left, top, right + 1, bottom + 1) : null;
        WriteDiff(after, differing, noise, box, diffPath);
        var noiseNote = noisePaths.Count > 0 ? $" (+{count - outside} in noise covering {noise.CoveredShare:P0})" : "";
        if (box is not { } b) return new(true, $"same outside noise; {count} px differ in noise covering {noise.CoveredShare:P0}");
        return new(false, $"{outside} px differ in x {b.Left}..{b.Right - 1}, y {b.Top}..{b.Bottom - 1} ({b.Width}x{b.Height}){noiseNote}");
    }

    /// <summary>Decodes a picture to unpremultiplied RGBA, so equal pixels of two pictures are equal bytes.</summary>
    internal static SKBitmap Decode(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"not a picture: {path}");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"could not decode: {path}");
    }

    /// <summary>One flag a pixel: whether it differs between two pictures of the same size.</summary>
    internal static bool[] DifferingPixels(SKBitmap a, SKBitmap b)
    {
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var differing = new bool[a.Width * a.Height];
        for (var i = 0; i < differing.Length; i++)
            differing[i] = !pa.Slice(i * 4, 4).SequenceEqual(pb.Slice(i * 4, 4));
        return differing;
    }

    private static void WriteDiff(SKBitmap after, bool[] differing, NoiseMask noise, SKRectI? box, string path)
    {
        using var diff = new SKBitmap(after.Info);
        var source = after.GetPixelSpan();
        var target = diff.GetPixelSpan();
        for (var i = 0; i < differing.Length; i++)
        {
            var o = i * 4;
            var grey = (byte)((source[o] + source[o + 1] + source[o + 2]) / 3 * BackgroundShade);
            // Differences outside the noise in magenta, inside it in blue; noise tiles without a difference tinted.
            var inNoise = noise.Covers(i % after.Width, i / after.Width);
            var c = differing[i] ? (inNoise ? NoiseTint : Marked) : new SKColor(grey, grey, (byte)(inNoise ? grey + NoiseTint.Blue / 4 : grey));
            target[o] = c.Red;
            target[o + 1] = c.Green;
            target[o + 2] = c.Blue;
            target[o + 3] = byte.MaxValue;
        }
        if (box is { } b)
        {
            using var canvas = new SKCanvas(diff);
            using var stroke = new SKPaint { Color = Marked, Style = SKPaintStyle.Stroke, StrokeWidth = BoxStrokeWidth };
            canvas.DrawRect(SKRect.Inflate(b, BoxStrokeWidth, BoxStrokeWidth), stroke);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = diff.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
