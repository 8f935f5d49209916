using Bluewatch.Desktop.Apps;
using SkiaSharp;

namespace Bluewatch.Desktop.Tests;

/// <summary>Loose colour checks of a rendered test pattern: right colours near the right places, not pixel-exact.</summary>
internal static class ColourAssert
{
    private const int Tolerance = 24;

    public static void Near(SKColor expected, SKColor actual, string where)
    {
        var close = Math.Abs(expected.Red - actual.Red) <= Tolerance
            && Math.Abs(expected.Green - actual.Green) <= Tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= Tolerance;
        Assert.True(close, $"{where}: expected about {expected}, found {actual}");
    }

    /// <summary>The test pattern's blocks and background at their places for a frame drawn at <paramref name="scale"/> device pixels per design pixel.</summary>
    public static void ShowsTestPattern(SKBitmap frame, float scale)
    {
        var distinct = new HashSet<SKColor>();
        for (var y = 0; y < frame.Height; y += 16)
            for (var x = 0; x < frame.Width; x += 16)
                distinct.Add(frame.GetPixel(x, y));
        Assert.True(distinct.Count >= 5, $"the frame looks blank: {distinct.Count} distinct colours");

        Near(TestPatternApp.Background, frame.GetPixel(Scaled(40, scale), Scaled(40, scale)), "background corner");
        foreach (var (rect, color) in TestPatternApp.Blocks)
            Near(color, frame.GetPixel(Scaled(rect.MidX, scale), Scaled(rect.MidY, scale)), $"block at {rect}");
    }

    private static int Scaled(float design, float scale) => (int)(design * scale);
}
