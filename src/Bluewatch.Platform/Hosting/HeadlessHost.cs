using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Platform.Hosting;

/// <summary>
/// Runs a game without a window: only fixed-step frames, nothing drawn until asked, raster screenshots. Frames,
/// input, the wall clock, restart and quit behave as in every <see cref="GameHost"/>.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    /// <summary>Creates the game in a new runtime with <paramref name="services"/> (fakes with a seeded random when null).</summary>
    public HeadlessHost(IGameApp app, PlatformServices? services = null, int pixelWidth = 1920, int pixelHeight = 1080)
        : base(app, services ?? FakePlatform.Create())
    {
        Runtime.Viewport.Resize(pixelWidth, pixelHeight);
        StartGame();
    }

    /// <summary>Draws the current state into a new raster image of the viewport's pixel size.</summary>
    public SKImage RenderToImage() => Runtime.RenderToImage();

    /// <summary>Draws the current state into a new bitmap (the caller disposes it).</summary>
    public SKBitmap RenderToBitmap()
    {
        using var image = RenderToImage();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Draws the current state and encodes it as PNG.</summary>
    public byte[] RenderPng()
    {
        using var image = RenderToImage();
        using var data = PngFile.Encode(image);
        return data.ToArray();
    }

    /// <inheritdoc />
    protected override SKImage CaptureFrame() => RenderToImage();
}
