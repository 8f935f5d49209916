using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Platform.Tests;

// A full disk must never stop the game through its log: the log falls back to standard error and play goes on.
public sealed class FileLogDiskFullTests
{
    private const string FullDevice = "/dev/full";

    [Fact]
    public void A_log_file_on_a_full_disk_falls_back_to_the_echo_without_throwing()
    {
        // Every write to this device fails as a full disk does; systems without it have nothing to test here.
        if (!File.Exists(FullDevice)) return;
        using var folder = new TempFolder();
        File.CreateSymbolicLink(folder.File(FileLog.FileName), FullDevice);
        var echo = new StringWriter();

        using (var log = new FileLog(folder.Path, new ManualClock(), echo: echo))
        {
            log.Line("first line");
            log.Line("second line");
        }

        var text = echo.ToString();
        Assert.Contains("first line", text);
        Assert.Contains("second line", text);
        Assert.Contains("logging to standard error only", text);
    }
}
