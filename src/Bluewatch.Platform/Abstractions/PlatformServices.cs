using Bluewatch.Engine.Files;

namespace Bluewatch.Platform.Abstractions;

/// <summary>Everything the game reaches the machine through. The desktop host fills it with real implementations, tests with fakes.</summary>
public sealed class PlatformServices
{
    /// <summary>Preference store.</summary>
    public required IPreferenceStore Preferences { get; init; }

    /// <summary>Wall clock.</summary>
    public required IClock Clock { get; init; }

    /// <summary>Device and application facts.</summary>
    public required IDeviceInfo Device { get; init; }

    /// <summary>Opens links with the system.</summary>
    public required IUrlOpener Urls { get; init; }

    /// <summary>The system clipboard; null where there is none.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>Music and sound effects.</summary>
    public required IAudio Audio { get; init; }

    /// <summary>Diagnostic log.</summary>
    public required ILog Log { get; init; }

    /// <summary>The shared random generator's seed; null for an unseeded generator (the normal game).</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The per-user data folder (preferences, logs, kept-aside files).</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The files of <see cref="DataDirectory"/>, which the game reads and writes its own files through.</summary>
    public required IDataFiles DataFiles { get; init; }

    /// <summary>The read-only assets the game ships (content/, fonts/, icons/); null when the host found none.</summary>
    public IAssetFiles? Assets { get; init; }
}
