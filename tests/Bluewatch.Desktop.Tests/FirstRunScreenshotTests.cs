/*
 * Runs the application headless on a new data folder, then counts light and dark pixels in its
 * screenshot to tell whether the privacy card's text was drawn. The temporary folder is made in
 * the constructor and deleted in Dispose.
 */
using Bluewatch.Desktop.Cli;
using SkiaSharp;

namespace Bluewatch.Desktop.Tests;

public sealed class FirstRunScreenshotTests : IDisposable
{
    // The privacy card is 1100x600 in the middle of the 1920x1080 frame, its title bar 104 high.
    private static readonly SKRectI TitleBar = new(460, 250, 1460, 330);
    /// <summary>
    /// Left, top, right, bottom. The centred card spans 410 to 1510 across and 240 to 840 down, so
    /// this box lies inside it, below the title bar.
    /// </summary>
    private static readonly SKRectI Paragraph = new(420, 380, 1500, 620);
    /// <summary>
    /// A low bar on purpose: 300 is under half a percent of the title box's 80,000 pixels.
    /// </summary>
    private const int MinTextPixels = 300;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "bluewatch-desktop-tests", Guid.NewGuid().ToString("N"));

    public FirstRunScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_fresh_start_draws_the_privacy_card_with_readable_title_and_text()
    {
        var shot = Path.Combine(folder, "first-run.png");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = DesktopCommandLine.Run(["--headless", "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")],
            o => Launcher.Launch(o, output, error), output, error);

        Assert.True(code == ExitCodes.Success, error.ToString());
        using var frame = SKBitmap.Decode(shot);
        // White letters on the navy bar, dark letters on the light card: without the bundled fonts neither is drawn.
        Assert.True(Count(frame, TitleBar, c => c.Red > 230 && c.Green > 230 && c.Blue > 230) >= MinTextPixels, "no title text on the card");
        Assert.True(Count(frame, Paragraph, c => c.Red < 90 && c.Green < 100 && c.Blue < 130) >= MinTextPixels, "no paragraph text on the card");
    }

    /// <summary>
    /// The right and bottom edges are excluded, and the box must lie within the frame.
    /// </summary>
    private static int Count(SKBitmap frame, SKRectI box, Func<SKColor, bool> isText)
    {
        var count = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
                if (isText(frame.GetPixel(x, y))) count++;
        return count;
    }
}
