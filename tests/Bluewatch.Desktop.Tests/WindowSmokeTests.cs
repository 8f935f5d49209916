/*
 * Opens a real window drawn through GL, presents the engine's test pattern and compares the pixels
 * read back with what the pattern should show, before and after a resize. The collection defined
 * at the end keeps these tests from running beside others that use SDL video.
 */
using Bluewatch.Desktop.Apps;
using Bluewatch.Desktop.Window;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Desktop.Tests;

[Collection(SdlCollection.Name)]
public sealed class WindowSmokeTests
{
    private const int FramesToPresent = 60;

    /// <summary>
    /// Taller than the 16:9 design: the width sets the scale, 960 / 1920 = 0.5, and the view
    /// becomes 720 / 0.5 = 1440 design pixels high.
    /// </summary>
    private static readonly SKSizeI TallerWindow = new(960, 720);

    [DisplayFact]
    public void GlWindowPresentsTheTestPatternAndReadsItBack()
    {
        using var host = new WindowHost(new TestPatternApp(), FakePlatform.Create(), software: false);
        // Checked first, because the pattern could also appear through another renderer and would
        // then prove nothing about GL.
        Assert.True(host.RendererKind == RendererKind.Gl, $"GL did not start: {host.GlFailure}");
        host.FixedStep = true;

        host.Step(FramesToPresent);

        Assert.Equal(FramesToPresent, host.FramesPresented);
        AssertShowsPattern(host);

        // A resize makes a new GL surface; the design keeps its scale by extending the taller view downwards.
        host.ResizeWindow(TallerWindow);
        host.Step(5);
        Assert.Equal(TallerWindow, host.Runtime.Viewport.PixelSize);
        AssertShowsPattern(host);
    }

    private static void AssertShowsPattern(WindowHost host)
    {
        using var image = host.Capture();
        using var frame = SKBitmap.FromImage(image);
        // The capture must have the viewport's device size, or the scale passed on below would
        // point at the wrong pixels.
        Assert.Equal(host.Runtime.Viewport.PixelSize, new SKSizeI(frame.Width, frame.Height));
        ColourAssert.ShowsTestPattern(frame, host.Runtime.Viewport.Scale);
    }
}

/// <summary>Tests that start SDL video run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdlCollection
{
    public const string Name = "SDL";
}
