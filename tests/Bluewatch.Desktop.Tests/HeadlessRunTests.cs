/*
 * Runs the real launcher without a window, from command-line flags or a script file, and checks
 * the exit code, the error text and the PNG files written. Launch and LaunchIn pass the arguments
 * through the command line with a data folder inside the test's own temporary folder. That folder
 * is made in the constructor and removed in Dispose.
 */
using Bluewatch.Desktop.Cli;
using SkiaSharp;

namespace Bluewatch.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bluewatch-desktop-tests", Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void HeadlessFramesWriteTheLastFrameAsPng()
    {
        // The shots folder does not exist yet, so the run has to create it.
        var shot = Path.Combine(folder, "shots", "last.png");

        var (code, error) = Launch("--headless", "--frames", "5", "--screenshot", shot);

        Assert.True(code == ExitCodes.Success, error);
        using var frame = SKBitmap.Decode(shot);
        Assert.NotNull(frame);
        Assert.Equal(1920, frame.Width);
        Assert.Equal(1080, frame.Height);
        var colours = new HashSet<SKColor>();
        // Every twentieth pixel each way gives 96 x 54 = 5,184 samples, enough to tell a drawn
        // frame from a blank one.
        for (var y = 0; y < frame.Height; y += 20)
            for (var x = 0; x < frame.Width; x += 20)
                colours.Add(frame.GetPixel(x, y));
        Assert.True(colours.Count >= 3, $"the frame looks blank: {colours.Count} colours");
    }

    [Fact]
    public void ScriptRunsHeadlessAndWritesItsScreenshots()
    {
        var shot = Path.Combine(folder, "scripted.png");
        var script = WriteScript($"tap 960 540\ndrag 100 100 400 300\nwheel 960 540 1\nkey Escape\nwait 0.5\nadvance 3600\nscreenshot {shot}\nsave\nquit\n");

        // No --frames here: the script supplies the end of the run, while --headless with neither
        // is refused.
        var (code, error) = Launch("--headless", "--script", script);

        Assert.True(code == ExitCodes.Success, error);
        Assert.True(File.Exists(shot));
    }

    /// <summary>
    /// Lines are counted from 1. The cases are a tap with one coordinate missing, an unknown
    /// command, and an unknown key after two good lines.
    /// </summary>
    [Theory]
    [InlineData("wait 1\ntap 10\n", "line 2")]
    [InlineData("jump 1 2\n", "line 1")]
    [InlineData("wait 1\nwait 1\nkey Banana\n", "line 3")]
    public void BadScriptLineExitsNonZeroNamingTheLine(string text, string expectedLine)
    {
        var (code, error) = Launch("--headless", "--script", WriteScript(text));

        Assert.Equal(ExitCodes.ScriptFailed, code);
        Assert.Contains(expectedLine, error);
    }

    [Fact]
    public void TheSameSeedDrawsTheSameHeadquarters()
    {
        // A new game's free slots each draw one of several furnishings from the looks generator.
        var first = Path.Combine(folder, "seeded-1.png");
        var second = Path.Combine(folder, "seeded-2.png");
        // Each run gets its own data folder, so the second starts a new game instead of finding
        // what the first left.
        foreach (var (shot, data) in new[] { (first, "data-1"), (second, "data-2") })
        {
            var script = WriteScript($"wait 0.5\ntap 960 760\nwait 0.5\ntap 960 760\nwait 1\nscreenshot {shot}\nquit\n");
            var (code, error) = LaunchIn(data, "--headless", "--seed", "7", "--script", script);
            Assert.True(code == ExitCodes.Success, error);
        }

        using var a = SKBitmap.Decode(first);
        using var b = SKBitmap.Decode(second);
        // The pixels must match exactly, so anything drawn from an unseeded source or the real
        // clock would break this.
        Assert.Equal(a.Bytes, b.Bytes);
    }

    private string WriteScript(string text)
    {
        // A unique name, because one test can write several scripts into the same folder.
        var path = Path.Combine(folder, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private (int Code, string Error) Launch(params string[] args) => LaunchIn("data", args);

    private (int Code, string Error) LaunchIn(string dataFolder, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        string[] all = [.. args, "--data-dir", Path.Combine(folder, dataFolder)];
        var code = DesktopCommandLine.Run(all, o => Launcher.Launch(o, output, error), output, error);
        return (code, error.ToString());
    }
}
