using System.Globalization;
using System.Text;
using Bluewatch.Game.Persistence.Json;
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

    // UTF-8 takes at most three bytes for each character of a text the codec still reads.
    private const int MaxLastGoodBytes = 3 * SaveGameCodec.MaxTextLength;

    private readonly IDataFiles files;
    private readonly IClock clock;
    private readonly ILog log;

    /// <summary>Creates the archive in <paramref name="files"/> (the data folder).</summary>
    public SaveGameArchive(IDataFiles files, IClock clock, ILog log)
    {
        this.files = files;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>Where the last good copy is, as log lines name it.</summary>
    public string LastGoodPath => files.Describe(LastGoodFileName);

    /// <summary>Replaces the last good copy with <paramref name="text"/>, atomically; false when it could not be written.</summary>
    public bool RememberGood(string text)
    {
        try
        {
            files.WriteAtomically(LastGoodFileName, text);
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
            if (!files.Exists(LastGoodFileName)) return null;
            using var stream = files.OpenRead(LastGoodFileName);
            // An oversized copy is no good copy; it is not read into memory at all.
            if (stream.Length > MaxLastGoodBytes)
            {
                log.Line("The last good savegame copy is too large to be one; it was ignored");
                return null;
            }
            using var reader = new StreamReader(stream, Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line("Could not read the last good savegame copy: " + e.Message);
            return null;
        }
    }

    /// <summary>Keeps an unreadable text under a new time-stamped name; where it went, or null when it could not be written.</summary>
    public string? KeepUnreadable(string text)
    {
        try
        {
            var stamp = UnreadablePrefix + clock.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture);
            var name = stamp + Extension;
            for (var n = 2; !files.TryCreateNew(name, text); n++)
                name = stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + Extension;
            return files.Describe(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line("Could not keep the unreadable savegame aside: " + e.Message);
            return null;
        }
    }
}
