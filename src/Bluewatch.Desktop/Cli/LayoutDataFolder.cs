using System.Text;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Desktop.Cli;

/// <summary>
/// Keeps each layout's game in a data folder of its own. The save holds rooms and staff by the ids of one layout, so
/// a police game played as a fire station would lose its rooms at the first save. A folder remembers the layout
/// that first played in it (the file <see cref="MarkerFileName"/>) and another layout is refused there; without
/// --data-dir the fire station and the ship get their own per-user folders beside the police one.
/// </summary>
public static class LayoutDataFolder
{
    /// <summary>Name of the file that holds the layout of a data folder.</summary>
    public const string MarkerFileName = "layout";

    /// <summary>The layout whose game lives in the system's per-user folder itself.</summary>
    public const string DefaultLayout = "police";

    /// <summary>Start of the per-user folder name of any other layout ("Bluewatch-fire").</summary>
    public const string OtherLayoutFolderPrefix = DataFolder.Application + "-";

    /// <summary>
    /// The options with the data folder this run plays in, created and claimed for the run's layout. The engine demo
    /// keeps no game and is left as it is.
    /// </summary>
    /// <exception cref="DataFolderLayoutException">The folder holds another layout's game.</exception>
    public static LaunchOptions Claim(LaunchOptions options)
    {
        if (options.Demo) return options;
        var layout = options.Layout.ToLowerInvariant();
        var folder = DataFolder.Resolve(options.DataDirectory ?? DefaultFolder(layout));
        var owner = ReadOwner(folder) ?? TryMark(folder, layout) ?? layout;
        if (owner != layout) throw new DataFolderLayoutException(folder, owner, layout);
        return options with { DataDirectory = folder };
    }

    private static string? DefaultFolder(string layout)
    {
        if (layout == DefaultLayout) return null;
        var police = DataFolder.Resolve().TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return Path.Combine(Path.GetDirectoryName(police) ?? police, OtherLayoutFolderPrefix + layout);
    }

    private static string? ReadOwner(string folder)
    {
        try
        {
            var path = Path.Combine(folder, MarkerFileName);
            if (!File.Exists(path)) return null;
            var text = File.ReadAllText(path).Trim().ToLowerInvariant();
            return text.Length == 0 ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Created only if absent, so of two first starts at once the second reads the first one's layout. A folder that
    // cannot be written (read-only, full) is not marked and plays on.
    private static string? TryMark(string folder, string layout)
    {
        var path = Path.Combine(folder, MarkerFileName);
        try
        {
            using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(layout + "\n"));
                stream.Flush(flushToDisk: true);
            }
            return layout;
        }
        catch (IOException) when (File.Exists(path))
        {
            return ReadOwner(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>A data folder that holds the game of another layout.</summary>
public sealed class DataFolderLayoutException(string folder, string owner, string asked)
    : Exception($"The data folder {folder} holds a {owner} game; start it with --layout {owner}, or give the {asked} game its own --data-dir.")
{
    /// <summary>The layout whose game the folder holds.</summary>
    public string Owner { get; } = owner;
}
