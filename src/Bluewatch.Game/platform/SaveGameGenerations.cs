using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Json;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Platform;

/// <summary>
/// The last few documents the game itself saved, each in its own file in the data folder: the latest saves, and
/// the first save of each of the latest sessions (so a fault that lasts a whole session still leaves the session
/// before it). Each file carries the save time and the check value, so a damaged one is recognised and skipped.
/// Only what <see cref="Record"/> is given (the game's own saves after a load that was checked) ever lands here.
/// </summary>
public sealed class SaveGameGenerations
{
    /// <summary>How many of the latest saves are kept.</summary>
    public const int RecentCount = 5;

    /// <summary>How many sessions' first saves are kept.</summary>
    public const int SessionCount = 3;

    /// <summary>Start of the names of the latest saves' files.</summary>
    public const string RecentPrefix = "savegame.recent-";

    /// <summary>Start of the names of the sessions' first saves' files.</summary>
    public const string SessionPrefix = "savegame.session-";

    private const string Extension = ".json";
    private const string SavedMember = "savedUtc";
    private const string ChecksumMember = "checksum";
    private const string DocumentMember = "document";
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'";

    // The wrapper adds a few dozen bytes and escapes to the document.
    private const int MaxFileBytes = 2 * SaveGameCodec.MaxTextLength;

    private readonly IDataFiles files;
    private readonly ILog log;
    private Dictionary<string, DateTime?>? stamps;

    /// <summary>Creates the generations in <paramref name="files"/> (the data folder).</summary>
    public SaveGameGenerations(IDataFiles files, ILog log)
    {
        this.files = files;
        this.log = log;
    }

    /// <summary>Every copy that reads back whole and checks out, newest first.</summary>
    public IReadOnlyList<SaveGameCopy> ReadAll()
    {
        var copies = new List<SaveGameCopy>();
        stamps = new Dictionary<string, DateTime?>(StringComparer.Ordinal);
        foreach (var name in AllSlots())
        {
            var copy = TryRead(name);
            stamps[name] = copy?.SavedUtc;
            if (copy is not null) copies.Add(copy);
        }
        return copies.OrderByDescending(c => c.SavedUtc).ToList();
    }

    /// <summary>
    /// Keeps a document the game saved at <paramref name="savedUtc"/> in place of the oldest latest save (and, for
    /// the first save of a session, of the oldest session too); <paramref name="checksum"/> is the document's check
    /// value when the caller already has it. File trouble is logged; the game goes on.
    /// </summary>
    public void Record(string text, DateTime savedUtc, bool firstOfSession, string? checksum = null)
    {
        if (stamps is null) ReadAll();
        var content = Wrap(text, checksum ?? SaveGameChecksum.Of(text), savedUtc);
        Write(OldestSlot(RecentPrefix, RecentCount), content, savedUtc);
        if (firstOfSession) Write(OldestSlot(SessionPrefix, SessionCount), content, savedUtc);
    }

    private void Write(string name, string content, DateTime savedUtc)
    {
        try
        {
            files.WriteAtomically(name, content);
            stamps![name] = savedUtc;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line("Could not keep a copy of the savegame in " + name + ": " + e.Message);
        }
    }

    // An empty or unreadable slot first, else the one with the oldest save.
    private string OldestSlot(string prefix, int count) =>
        Slots(prefix, count).OrderBy(name => stamps!.GetValueOrDefault(name) ?? DateTime.MinValue).First();

    private IEnumerable<string> AllSlots() => Slots(RecentPrefix, RecentCount).Concat(Slots(SessionPrefix, SessionCount));

    private static IEnumerable<string> Slots(string prefix, int count) =>
        Enumerable.Range(1, count).Select(n => prefix + n.ToString(CultureInfo.InvariantCulture) + Extension);

    private static string Wrap(string text, string checksum, DateTime savedUtc)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString(SavedMember, savedUtc.ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteString(ChecksumMember, checksum);
            json.WriteString(DocumentMember, text);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private SaveGameCopy? TryRead(string name)
    {
        try
        {
            if (!files.Exists(name)) return null;
            using var stream = files.OpenRead(name);
            if (stream.Length > MaxFileBytes) return Skip(name, "it is too large");
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            using var doc = JsonDocument.Parse(memory.ToArray());
            var root = doc.RootElement;
            var saved = DateTime.ParseExact(root.GetProperty(SavedMember).GetString()!, TimeFormat,
                CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var text = root.GetProperty(DocumentMember).GetString()!;
            if (!SaveGameChecksum.Matches(text, root.GetProperty(ChecksumMember).GetString()!)) return Skip(name, "its checksum does not match");
            if (SaveGameCodec.Parse(text) is not { } document || SaveGamePlausibility.WhyEmpty(document) is not null)
                return Skip(name, "it holds no game");
            return new SaveGameCopy(text, saved, files.Describe(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
                                      or InvalidOperationException or ArgumentException or FormatException)
        {
            return Skip(name, e.Message);
        }
    }

    private SaveGameCopy? Skip(string name, string why)
    {
        log.Line("The savegame copy " + name + " was skipped: " + why);
        return null;
    }
}
