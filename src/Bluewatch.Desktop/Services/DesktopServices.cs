using Bluewatch.Desktop.Cli;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Services;

/// <summary>Builds the real desktop services for a run: preference file, wall clock, device facts, links, audio, log.</summary>
public static class DesktopServices
{
    /// <summary>Organisation and application names for the per-user data folder.</summary>
    public const string Organisation = "Bluewatch";

    /// <summary>Application name for the per-user data folder.</summary>
    public const string Application = "Bluewatch";

    /// <summary>The data folder: --data-dir when given, else the system's per-user folder for the game.</summary>
    public static string ResolveDataDirectory(LaunchOptions options)
    {
        var folder = options.DataDirectory ?? SDL_GetPrefPath(Organisation, Application)
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Application);
        Directory.CreateDirectory(folder);
        return Path.GetFullPath(folder);
    }

    /// <summary>The services the game runs with on this machine.</summary>
    public static PlatformServices Create(LaunchOptions options)
    {
        var dataDirectory = ResolveDataDirectory(options);
        var log = new InterimLog();
        var clock = new InterimOffsetClock();
        return new PlatformServices
        {
            Log = log,
            Clock = clock,
            Preferences = new JsonPreferenceStore(dataDirectory, log, clock),
            Device = new Platform.Fakes.FakeDeviceInfo(),
            Urls = new InterimUrlOpener(),
            Audio = new Platform.Fakes.SilentAudio(),
            DataDirectory = dataDirectory,
        };
    }
}
