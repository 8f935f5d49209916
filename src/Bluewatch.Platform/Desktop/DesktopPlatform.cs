using System.Reflection;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop.Audio;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// The real services for a desktop run, with handles on the parts a host drives itself: the adjustable clock (a
/// script's "advance"), the preference file (its recovery note) and the log and audio it closes at exit.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly DataFolderLock folderLock;

    private DesktopPlatform(PlatformServices services, OffsetClock clock, JsonPreferenceStore preferences, FileLog log, DataFolderLock folderLock)
    {
        this.folderLock = folderLock;
        Services = services;
        Clock = clock;
        Preferences = preferences;
        Log = log;
    }

    /// <summary>Everything the game reaches the machine through.</summary>
    public PlatformServices Services { get; }

    /// <summary>The system clock plus the offset a script's "advance" adds.</summary>
    public OffsetClock Clock { get; }

    /// <summary>The preference file; its <see cref="JsonPreferenceStore.RecoveryNote"/> says whether a damaged file was recovered.</summary>
    public JsonPreferenceStore Preferences { get; }

    /// <summary>The log (standard error and <c>bluewatch.log</c>).</summary>
    public FileLog Log { get; }

    /// <summary>
    /// Builds the services: data folder (<paramref name="dataDirectory"/> or the system's per-user folder), assets
    /// folder (<see cref="ContentRoot.TryFindAssets"/>), log,
    /// clock, preference file, device facts (version from <paramref name="appAssembly"/>), link opener and audio
    /// (silent when <paramref name="silent"/> or when no sound device exists).
    /// </summary>
    public static DesktopPlatform Create(string? dataDirectory = null, int? randomSeed = null, bool silent = false, Assembly? appAssembly = null)
    {
        var folder = DataFolder.Resolve(dataDirectory);
        // Taken before any file of the folder is touched, so a second copy of the game reads and writes nothing.
        var folderLock = DataFolderLock.Acquire(folder);
        var clock = new OffsetClock(new SystemClock());
        var log = new FileLog(folder, clock);
        var preferences = new JsonPreferenceStore(folder, log, clock);
        IAudio audio = silent ? new Fakes.SilentAudio() : SdlAudio.Create(log);
        var services = new PlatformServices
        {
            Log = log,
            Clock = clock,
            Preferences = preferences,
            Device = new DesktopDeviceInfo(folder, log, appAssembly),
            Urls = new SdlUrlOpener(log),
            Clipboard = new SdlClipboard(log),
            Audio = audio,
            RandomSeed = randomSeed,
            DataDirectory = folder,
            DataFiles = new FolderFiles(folder),
            Assets = ContentRoot.TryFindAssets() is { } assets ? new FolderFiles(assets) : null,
        };
        return new DesktopPlatform(services, clock, preferences, log, folderLock);
    }

    /// <summary>Closes the audio device and the log file, and lets the data folder go.</summary>
    public void Dispose()
    {
        (Services.Audio as IDisposable)?.Dispose();
        Log.Dispose();
        folderLock.Dispose();
    }
}
