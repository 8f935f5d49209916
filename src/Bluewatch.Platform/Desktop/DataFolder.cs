using SDL;
using static SDL.SDL3;

namespace Bluewatch.Platform.Desktop;

/// <summary>The per-user folder the game keeps its files in.</summary>
public static class DataFolder
{
    /// <summary>Organisation name the system's per-user folder is made for.</summary>
    public const string Organisation = "Bluewatch";

    /// <summary>Application name the system's per-user folder is made for.</summary>
    public const string Application = "Bluewatch";

    /// <summary>
    /// The data folder, created if missing: <paramref name="overridePath"/> when given (the exe's --data-dir), else
    /// the system's per-user folder for the game.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        var folder = string.IsNullOrWhiteSpace(overridePath) ? SystemFolder() : overridePath;
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string SystemFolder()
    {
        // SDL chooses the platform's usual place (~/.local/share/Bluewatch/Bluewatch on Linux) and creates it.
        var path = SDL_GetPrefPath(Organisation, Application);
        return string.IsNullOrEmpty(path)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Organisation, Application)
            : path;
    }
}
