using System.Globalization;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Platform;

/// <summary>
/// Files beside the preference store that guard the save document: the last copy that read back as a document,
/// and every unreadable text kept aside under its own time-stamped name (never overwritten). File trouble is
/// logged and reported as a null result; the game goes on.
/// </summary>
public sealed class SaveGameArchive
{
    /// <summary>File of the last document that read back.</summary>
    public const string LastGoodFileName = "savegame.lastgood.json";

    /// <summary>Start of the name of a kept-aside unreadable text.</summary>
    public const string UnreadablePrefix = "savegame.unreadable-";

    private const string Extension = ".json";
    private const string TimeFormat = "yyyyMMdd-HHmmss";
    private const string TempSuffix = ".tmp";

    private readonly string folder;
    private readonly IClock clock;
    private readonly ILog log;

    /// <summary>Creates the archive in <paramref name="folder"/> (the data folder).</summary>
    public SaveGameArchive(string folder, IClock clock, ILog log)
    {
        this.folder = folder;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>Full path of the last good copy.</summary>
    public string LastGoodPath => Path.Combine(folder, LastGoodFileName);

    /// <summary>Replaces the last good copy with <paramref name="text"/>, atomically; false when it could not be written.</summary>
    public bool RememberGood(string text)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var temp = LastGoodPath + TempSuffix;
            File.WriteAllText(temp, text);
            File.Move(temp, LastGoodPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line("Could not write the last good savegame copy: " + e.Message);
            return false;
        }
    }

    /// <summary>The last good copy, or null when there is none or it cannot be read.</summary>
    public string? ReadLastGood()
    {
        try
        {
            return File.Exists(LastGoodPath) ? File.ReadAllText(LastGoodPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line("Could not read the last good savegame copy: " + e.Message);
            return null;
        }
    }

    /// <summary>Keeps an unreadable text under a new time-stamped name; its path, or null when it could not be written.</summary>
    public string? KeepUnreadable(string text)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = clock.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, UnreadablePrefix + stamp + Extension);
            for (var n = 2; File.Exists(path); n++)
                path = Path.Combine(folder, UnreadablePrefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + Extension);
            using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
            }
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line("Could not keep the unreadable savegame aside: " + e.Message);
            return null;
        }
    }
}
