using Bluewatch.Engine.Files;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Platform.Fakes;

/// <summary>Builds <see cref="PlatformServices"/> made of fakes: manual clock, memory store, silent audio, seeded random.</summary>
public static class FakePlatform
{
    /// <summary>The random seed tests get unless they choose one.</summary>
    public const int DefaultSeed = 12345;

    /// <summary>
    /// Fake services. Pass your own fakes to keep a handle on them; <paramref name="dataDirectory"/> defaults to a new
    /// empty folder under the system temp folder, and <paramref name="assets"/> to the game's own assets folder (read
    /// only, found as the desktop finds it).
    /// </summary>
    public static PlatformServices Create(
        int? seed = DefaultSeed,
        IClock? clock = null,
        IPreferenceStore? preferences = null,
        ILog? log = null,
        IAudio? audio = null,
        IUrlOpener? urls = null,
        IDeviceInfo? device = null,
        string? dataDirectory = null,
        IAssetFiles? assets = null)
    {
        var folder = dataDirectory ?? Path.Combine(Path.GetTempPath(), "bluewatch-fake", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new PlatformServices
        {
            Clock = clock ?? new ManualClock(),
            Preferences = preferences ?? new MemoryPreferenceStore(),
            Log = log ?? new ListLog(),
            Audio = audio ?? new SilentAudio(),
            Urls = urls ?? new RecordingUrlOpener(),
            Clipboard = new RecordingClipboard(),
            Device = device ?? new FakeDeviceInfo(),
            RandomSeed = seed,
            DataDirectory = folder,
            DataFiles = new FolderFiles(folder),
            Assets = assets ?? (ContentRoot.TryFindAssets() is { } found ? new FolderFiles(found) : null),
        };
    }
}
