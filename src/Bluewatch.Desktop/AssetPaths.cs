namespace Bluewatch.Desktop;

/// <summary>
/// Finds the folder holding the game's fonts, icons and content. A built executable has it beside itself under
/// "assets"; a run from a source tree (tests, tools) finds the repository's own assets folder by walking up.
/// </summary>
public static class AssetPaths
{
    /// <summary>Name of the assets folder beside the executable and at the repository root.</summary>
    public const string FolderName = "assets";

    /// <summary>A file that marks the repository root, so the walk up stops at the right assets folder.</summary>
    private const string RepositoryMarker = "Bluewatch.slnx";

    /// <summary>Environment variable that points at an assets folder explicitly (packaging, odd layouts).</summary>
    public const string OverrideVariable = "BLUEWATCH_ASSETS";

    /// <summary>The assets folder for this run, or null when none can be found.</summary>
    public static string? TryFind(string? startDirectory = null)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Directory.Exists(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);

        var start = startDirectory ?? AppContext.BaseDirectory;
        var besideExecutable = Path.Combine(start, FolderName);
        if (Directory.Exists(besideExecutable)) return Path.GetFullPath(besideExecutable);

        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)) && Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>The assets folder for this run; throws with a clear message when it is missing.</summary>
    public static string Find(string? startDirectory = null) =>
        TryFind(startDirectory) ?? throw new DirectoryNotFoundException(
            $"The '{FolderName}' folder was not found beside {AppContext.BaseDirectory} or above it; " +
            $"rebuild the game or set {OverrideVariable}.");
}
