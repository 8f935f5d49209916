using System.Globalization;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// The desktop preference store: one JSON file, <c>preferences.json</c>, in the data folder. Every flush first
/// refreshes <c>preferences.json.bak</c> with the previous good copy, then replaces the file atomically and durably,
/// so a kill or power loss at any instant leaves both files readable. A file that does not read back is never
/// overwritten: it is moved aside as <c>preferences.json.corrupt-TIME</c>, the backup is used when it reads, the log
/// says so and <see cref="RecoveryNote"/> tells the game.
/// </summary>
public sealed class JsonPreferenceStore : IPreferenceStore
{
    /// <summary>Name of the preference file in the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>Suffix of the previous good copy.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Suffix (before the time) of a damaged file kept aside.</summary>
    public const string CorruptSuffix = ".corrupt-";

    private readonly ILog log;
    private readonly IClock clock;
    private readonly Lock gate = new();
    private readonly Dictionary<string, object> values;
    private byte[]? lastGood;
    private bool keepBackupOnce;

    /// <summary>Opens (or starts) the store in <paramref name="dataDirectory"/>, recovering from a damaged file.</summary>
    /// <exception cref="IOException">The folder or files cannot be read at all.</exception>
    public JsonPreferenceStore(string dataDirectory, ILog log, IClock clock)
    {
        this.log = log;
        this.clock = clock;
        Directory.CreateDirectory(dataDirectory);
        FilePath = Path.Combine(dataDirectory, FileName);
        values = Load();
    }

    /// <summary>Full path of <c>preferences.json</c>.</summary>
    public string FilePath { get; }

    /// <summary>Full path of the previous good copy.</summary>
    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>
    /// Set when the store found its file damaged or missing at start and recovered: a sentence the game can show
    /// the player. Null after a clean start.
    /// </summary>
    public string? RecoveryNote { get; private set; }

    /// <summary>Where the damaged file was kept at start, or null.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>False when the last <see cref="Flush"/> could not write (disk full, no permission); the log says why.</summary>
    public bool LastFlushSucceeded { get; private set; } = true;

    /// <inheritdoc />
    public string? GetString(string key, string? fallback = null)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        lock (gate) values[key] = value;
    }

    /// <inheritdoc />
    public int GetInt(string key, int fallback = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        lock (gate) values[key] = value;
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        lock (gate) values.Remove(key);
    }

    /// <inheritdoc />
    public string? GetBackupString(string key)
    {
        lock (gate)
        {
            try
            {
                if (!File.Exists(BackupPath)) return null;
                var bytes = ReadBounded(BackupPath, out _);
                var backup = bytes is null ? null : PreferenceDocument.TryDecode(bytes, out _);
                return backup is not null && backup.TryGetValue(key, out var v) && v is string s ? s : null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Line($"the preference backup could not be read: {e.Message}");
                return null;
            }
        }
    }

    /// <inheritdoc />
    public void KeepBackupAtNextFlush()
    {
        lock (gate) keepBackupOnce = true;
    }

    /// <inheritdoc />
    public void Flush()
    {
        lock (gate)
        {
            var content = PreferenceDocument.Encode(values);
            try
            {
                // The backup is refreshed first: whichever step a crash interrupts, one of the two files holds
                // the previous flush and the other holds it or the new one. The file on disk is that previous
                // flush, so renaming it keeps it as the backup without writing it a second time.
                // Asked to keep the backup, the file alone is replaced (atomically): the backup still holds a good
                // flush, and the copy on disk, which holds damage, never takes its place.
                var keepBackup = keepBackupOnce && File.Exists(BackupPath);
                if (lastGood != null && !keepBackup)
                {
                    if (File.Exists(FilePath)) File.Move(FilePath, BackupPath, overwrite: true);
                    else DurableFile.Write(BackupPath, lastGood);
                }
                DurableFile.Write(FilePath, content);
                lastGood = content;
                keepBackupOnce = false;
                LastFlushSucceeded = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LastFlushSucceeded = false;
                log.Line($"preferences could not be saved to {FilePath}: {e.Message}");
            }
        }
    }

    private Dictionary<string, object> Load()
    {
        DeleteStaleTemp(FilePath);
        DeleteStaleTemp(BackupPath);

        string? damage = null;
        if (File.Exists(FilePath))
        {
            var bytes = ReadBounded(FilePath, out var reason);
            var loaded = bytes is null ? null : PreferenceDocument.TryDecode(bytes, out reason);
            if (loaded != null && bytes != null)
            {
                lastGood = bytes;
                return loaded;
            }
            KeptAsidePath = MoveAside(FilePath);
            damage = $"{FileName} is damaged ({reason}); kept it as {Path.GetFileName(KeptAsidePath)}";
            log.Line(damage);
        }

        if (!File.Exists(BackupPath))
        {
            if (damage != null)
            {
                log.Line("no backup of the preferences exists; starting with empty preferences");
                RecoveryNote = "Your saved preferences were damaged and no backup was found, so they start afresh. The damaged file was kept.";
            }
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        var backupBytes = ReadBounded(BackupPath, out var backupReason);
        var backup = backupBytes is null ? null : PreferenceDocument.TryDecode(backupBytes, out backupReason);
        if (backup == null || backupBytes == null)
        {
            var kept = MoveAside(BackupPath);
            log.Line($"{FileName}{BackupSuffix} is damaged too ({backupReason}); kept it as {Path.GetFileName(kept)}; starting with empty preferences");
            RecoveryNote = "Your saved preferences and their backup were damaged, so they start afresh. The damaged files were kept.";
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        // Put the recovered copy back in place at once so the next start reads it even if no flush happens. On a full
        // or read-only disk that waits for the next flush: the backup stays where it is and the game still starts.
        try
        {
            DurableFile.Write(FilePath, backupBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"the restored preferences could not be written back to {FilePath} yet: {e.Message}");
        }
        lastGood = backupBytes;
        if (damage == null)
        {
            // Only a flush interrupted between keeping the backup and writing the new file leaves no file beside a
            // backup; the backup is that flush's predecessor, so nothing the player was told was saved is lost.
            log.Line($"{FileName} was missing; restored the preferences from {FileName}{BackupSuffix}");
            return backup;
        }
        log.Line($"restored the preferences from {FileName}{BackupSuffix}");
        RecoveryNote = "Your saved preferences could not be read; the last good copy was restored.";
        return backup;
    }

    // An oversized file is not read at all: it is damage, and reading it whole is what would hurt.
    private static byte[]? ReadBounded(string path, out string reason)
    {
        var length = new FileInfo(path).Length;
        if (length > PreferenceDocument.MaxFileBytes)
        {
            reason = $"the file is {length} bytes, more than the {PreferenceDocument.MaxFileBytes} a preference file can be";
            return null;
        }
        reason = "";
        return File.ReadAllBytes(path);
    }

    private string MoveAside(string path)
    {
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{FilePath}{CorruptSuffix}{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{FilePath}{CorruptSuffix}{stamp}-{n}";
        File.Move(path, target);
        DurableFile.SyncFolder(Path.GetDirectoryName(target)!);
        return target;
    }

    // A temporary file left by a kill mid-write is never the real copy; the rename had not happened.
    private static void DeleteStaleTemp(string path)
    {
        var temp = path + DurableFile.TempSuffix;
        if (File.Exists(temp)) File.Delete(temp);
    }
}
