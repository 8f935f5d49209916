/*
 * Covers the desktop services one by one, then DesktopPlatform.Create, which puts them together in
 * one data folder. Tests that touch the disk use a TempFolder and read the files back, since those
 * files are what the next start sees. Manual clocks, a string echo and the silent flag keep the
 * tests free of real time, the console and sound. Links are passed to Open just where a refusal is
 * expected.
 */
using System.Text;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Platform.Tests;

public sealed class DesktopServicesTests
{
    [Fact]
    public void Offset_clock_runs_with_its_source_and_only_jumps_forward()
    {
        var source = new ManualClock(localOffset: TimeSpan.FromHours(-5));
        var clock = new OffsetClock(source);
        var start = clock.UnixSeconds;

        clock.Advance(3600);
        // A negative step is ignored, so the total is 3600 plus the source's own 10, which makes
        // 3610.
        clock.Advance(-100);
        source.Advance(10);

        Assert.Equal(start + 3610, clock.UnixSeconds);
        // The source's local offset carries through; the clock adds its own hour on top.
        Assert.Equal(source.LocalNow.AddHours(1), clock.LocalNow);
        Assert.Equal(TimeSpan.FromHours(1), clock.Offset);
    }

    [Fact]
    public void Device_id_is_random_kept_across_starts_and_replaced_when_the_file_is_garbage()
    {
        using var folder = new TempFolder();
        var log = new ListLog();
        var first = new DesktopDeviceInfo(folder.Path, log);
        // Same folder, so this instance must find the id that the first one stored.
        var again = new DesktopDeviceInfo(folder.Path, log);
        using var other = new TempFolder();
        var elsewhere = new DesktopDeviceInfo(other.Path, log);

        Assert.True(DesktopDeviceInfo.IsValidId(first.DeviceId));
        Assert.Equal(first.DeviceId, again.DeviceId);
        Assert.NotEqual(first.DeviceId, elsewhere.DeviceId);

        File.WriteAllText(folder.File(DesktopDeviceInfo.DeviceIdFileName), "not-an-id");
        var replaced = new DesktopDeviceInfo(folder.Path, log);
        Assert.True(DesktopDeviceInfo.IsValidId(replaced.DeviceId));
        Assert.True(log.Contains("no valid id"));
        // The replacement is written back; otherwise each start would make up a different id.
        Assert.Equal(replaced.DeviceId, File.ReadAllText(folder.File(DesktopDeviceInfo.DeviceIdFileName)));
    }

    [Fact]
    public void Device_info_names_the_app_and_describes_the_system()
    {
        using var folder = new TempFolder();
        var info = new DesktopDeviceInfo(folder.Path, new ListLog(), typeof(DesktopDeviceInfo).Assembly);
        Assert.Equal("Bluewatch", info.AppName);
        Assert.Equal("com.bluewatch.game", info.AppId);
        Assert.Matches(@"^\d+\.\d+\.\d+", info.AppVersion);
        // In semantic versioning a "+" starts build metadata, which does not belong in the version
        // shown.
        Assert.DoesNotContain("+", info.AppVersion);
        Assert.False(string.IsNullOrWhiteSpace(info.OperatingSystem));
        Assert.False(string.IsNullOrWhiteSpace(info.DeviceModel));
    }

    [Fact]
    public void File_log_writes_stamped_lines_to_the_file_and_the_echo_and_rotates_past_its_cap()
    {
        using var folder = new TempFolder();
        var echo = new StringWriter();
        const long cap = 200;
        using (var log = new FileLog(folder.Path, new ManualClock(), cap, echo))
        {
            // A line is about 59 bytes: 21 for stamp and space, 7 for the label, 30 for the
            // filler, then the line break. Ten lines come to nearly three times the cap, so the
            // log rotates more than once.
            for (var i = 0; i < 10; i++) log.Line($"line {i} {new string('x', 30)}");
        }

        var current = File.ReadAllText(folder.File(FileLog.FileName));
        var rotated = File.ReadAllText(folder.File(FileLog.FileName + ".1"));
        Assert.StartsWith("2026-01-01T09:00:00Z line 0", echo.ToString());
        // The last line may sit on either side of a rotation, so both files are searched. Early
        // lines may already be gone.
        Assert.Contains("line 9", current + rotated);
        // The slack allows for one line running past the cap.
        Assert.True(new FileInfo(folder.File(FileLog.FileName)).Length <= cap + 64);
        // One old file is kept, so disk use stays bounded at about twice the cap.
        Assert.False(File.Exists(folder.File(FileLog.FileName + ".2")));
    }

    [Theory]
    [InlineData("https://bluewatch.example/help", true)]
    [InlineData("http://bluewatch.example", true)]
    [InlineData("mailto:support@bluewatch.example?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool allowed)
    {
        Assert.Equal(allowed, SdlUrlOpener.IsAllowed(url));
        // Opening an allowed link would start a real browser or mail program on the test machine,
        // so those cases stop at IsAllowed.
        if (!allowed)
        {
            var log = new ListLog();
            Assert.False(new SdlUrlOpener(log).Open(url));
            Assert.True(log.Contains("refused"));
        }
    }

    [Fact]
    public void Data_folder_override_is_created_and_made_absolute()
    {
        using var folder = new TempFolder();
        // Neither level exists yet, so Resolve has to create both.
        var requested = Path.Combine(folder.Path, "nested", "data");

        var resolved = DataFolder.Resolve(requested);

        Assert.Equal(Path.GetFullPath(requested), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void Desktop_platform_builds_real_services_in_the_given_data_folder()
    {
        using var folder = new TempFolder();
        using (var platform = DesktopPlatform.Create(folder.Path, randomSeed: 7, silent: true))
        {
            var services = platform.Services;
            services.Preferences.SetInt("coins", 4);
            services.Preferences.Flush();
            services.Log.Line("hello from the test");
            // Moving the platform's clock forward shows up as its offset: 60 seconds, one minute.
            platform.Clock.Advance(60);

            Assert.Equal(folder.Path, services.DataDirectory);
            Assert.Equal(7, services.RandomSeed);
            Assert.False(services.Audio.HasDevice);
            Assert.Null(services.Preferences.RecoveryNote);
            Assert.Equal(TimeSpan.FromMinutes(1), platform.Clock.Offset);
        }

        // Read after the platform is disposed, when it no longer holds the files open.
        Assert.True(File.Exists(folder.File(JsonPreferenceStore.FileName)));
        Assert.True(File.Exists(folder.File(DesktopDeviceInfo.DeviceIdFileName)));
        Assert.Contains("hello from the test", File.ReadAllText(folder.File(FileLog.FileName)));
    }

    [Fact]
    public void Durable_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("note.txt");
        DurableFile.Write(path, Encoding.UTF8.GetBytes("a much longer first content"));
        // Shorter than the first content, so writing in place without truncating would leave old
        // bytes at the end.
        DurableFile.Write(path, "short"u8);

        Assert.Equal("short", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
