using Bluewatch.Engine.Files;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// Finds the assets folder and its authored content: "assets/content" beside the executable, or, when run from a source
/// tree (tests, tools), the repository's own assets folder found by walking up. An explicit folder may be named
/// in the BLUEWATCH_ASSETS environment variable (the assets folder, as the desktop host reads it).
/// </summary>
public static class ContentRoot
{
    /// <summary>Environment variable naming the assets folder.</summary>
    public const string OverrideVariable = "BLUEWATCH_ASSETS";

    private const string AssetsFolder = "assets";
    private const string ContentFolder = "content";
    private const string RepositoryMarker = "Bluewatch.slnx";

    /// <summary>The content folder for this run; throws with a clear message when there is none.</summary>
    public static string Find(string? startDirectory = null) =>
        TryFindAssets(startDirectory) is { } assets
            ? Path.Combine(assets, ContentFolder)
            : throw new DirectoryNotFoundException("The game's content folder (assets/content) was not found beside " +
                (startDirectory ?? AppContext.BaseDirectory) + " or in a source tree above it; set " + OverrideVariable +
                " to the assets folder.");

    /// <summary>The assets folder of <see cref="TryFindAssets"/> as files; throws with a clear message when there is none.</summary>
    public static IAssetFiles FindAssetFiles(string? startDirectory = null) =>
        new FolderFiles(Path.GetDirectoryName(Find(startDirectory))!);

    /// <summary>The assets folder (the one holding content/, fonts/ and icons/) for this run, or null when there is none.</summary>
    public static string? TryFindAssets(string? startDirectory = null)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Directory.Exists(Path.Combine(fromEnvironment, ContentFolder)))
            return Path.GetFullPath(fromEnvironment);
        var start = startDirectory ?? AppContext.BaseDirectory;
        var beside = Path.Combine(start, AssetsFolder);
        if (Directory.Exists(Path.Combine(beside, ContentFolder))) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, AssetsFolder);
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)) && Directory.Exists(Path.Combine(candidate, ContentFolder)))
                return candidate;
        }
        return null;
    }
}
