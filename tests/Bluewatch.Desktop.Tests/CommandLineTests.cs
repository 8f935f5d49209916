/*
 * Passes argument lists to the desktop command line and checks the exit code, the text written and
 * the options handed to the launcher. The Run helper supplies a fake launcher that records its
 * options and returns 7, so no window opens. A null record means that the run ended before
 * launching, as it must for bad flags and for help.
 */
using Bluewatch.Desktop.Cli;

namespace Bluewatch.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row pairs arguments with a fragment that the error text must contain. Zero, negative
    /// and non-numeric counts are refused alike, and a window size needs two positive numbers.
    /// </summary>
    public static TheoryData<string[], string> BadFlags => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--layout", "moon"], "moon" },
        { ["--frames", "0"], "--frames must be a positive whole number, not '0'" },
        { ["--frames", "many"], "--frames must be a positive whole number, not 'many'" },
        { ["--bench-frames", "-3"], "--bench-frames must be a positive whole number" },
        { ["--screenshot", "frame.jpg"], "--screenshot needs a .png file name" },
        { ["--script", "/no/such/script.txt"], "file not found: /no/such/script.txt" },
        { ["--headless"], "--headless needs --frames N" },
        { ["--window-size", "1920"], "--window-size must look like 1920x1080, not '1920'" },
        { ["--window-size", "0x720"], "--window-size must look like 1920x1080, not '0x720'" },
    };

    [Theory]
    [MemberData(nameof(BadFlags))]
    public void BadFlagsExitNonZeroWithAClearMessage(string[] args, string expectedMessage)
    {
        var (code, _, error, launched) = Run(args);

        Assert.NotEqual(ExitCodes.Success, code);
        Assert.Null(launched);
        Assert.Contains(expectedMessage, error);
    }

    [Fact]
    public void HelpListsEveryFlag()
    {
        var (code, output, _, launched) = Run(["--help"]);

        Assert.Equal(ExitCodes.Success, code);
        Assert.Null(launched);
        foreach (var flag in new[] { "--data-dir", "--layout", "--software", "--headless", "--frames", "--screenshot", "--script", "--demo", "--bench-frames" })
            Assert.Contains(flag, output);
    }

    [Fact]
    public void GoodFlagsReachTheLauncher()
    {
        // The upper-case extension shows that the .png check ignores case, while frame.jpg is
        // refused above.
        var (code, _, _, launched) = Run(["--data-dir", "/tmp/d", "--layout", "cruise", "--software", "--headless", "--frames", "5", "--screenshot", "out.PNG", "--demo"]);

        // The fake launcher's 7 comes back unchanged, so the launcher's result becomes the exit
        // code.
        Assert.Equal(7, code);
        // Comparing the whole options object also catches a flag that sets a property it should
        // not.
        Assert.Equal(new LaunchOptions
        {
            DataDirectory = "/tmp/d", Layout = "cruise", Software = true, Headless = true, Frames = 5,
            Screenshot = "out.PNG", Demo = true,
        }, launched);
    }

    [Fact]
    public void ABenchmarkAfterAScriptInAWindowOfAGivenSizeReachesTheLauncher()
    {
        // The script must exist because a missing file is refused before launching;
        // GetTempFileName creates an empty one.
        var script = Path.GetTempFileName();
        try
        {
            // A capital X separates the sizes as well as a small one: 1920X1080 becomes (1920,
            // 1080).
            var (_, _, _, launched) = Run(["--script", script, "--bench-frames", "300", "--window-size", "1920X1080"]);

            Assert.Equal(new LaunchOptions { Script = script, BenchFrames = 300, WindowSize = (1920, 1080) }, launched);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void NoFlagsRunTheDefaultPoliceLayoutInAWindow()
    {
        var (_, _, _, launched) = Run([]);

        Assert.Equal(new LaunchOptions(), launched);
        Assert.Equal("police", launched!.Layout);
    }

    private static (int Code, string Output, string Error, LaunchOptions? Launched) Run(string[] args)
    {
        LaunchOptions? launched = null;
        var output = new StringWriter();
        var error = new StringWriter();
        var code = DesktopCommandLine.Run(args, o => { launched = o; return 7; }, output, error);
        return (code, output.ToString(), error.ToString(), launched);
    }
}
