namespace Bluewatch.Platform.Abstractions;

/// <summary>Key-value preference store: string and int values by key, surviving restarts after an explicit <see cref="Flush"/>.</summary>
public interface IPreferenceStore
{
    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/> when absent.</summary>
    string? GetString(string key, string? fallback = null);

    /// <summary>Sets a string value (kept in memory until <see cref="Flush"/>).</summary>
    void SetString(string key, string value);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="fallback"/> when absent.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>Sets an int value (kept in memory until <see cref="Flush"/>).</summary>
    void SetInt(string key, int value);

    /// <summary>Whether a key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);

    /// <summary>Writes every value durably; after it returns a crash loses nothing written before.</summary>
    void Flush();

    /// <summary>
    /// Set when the store found its saved copy damaged at start and recovered (from a backup, or by starting empty):
    /// a sentence the game can show the player. Null after a clean start.
    /// </summary>
    string? RecoveryNote => null;

    /// <summary>
    /// The string under <paramref name="key"/> in the store's previous good copy (its backup), or null when there is
    /// none or it does not read. Recovery looks there when the current value turns out to be damaged.
    /// </summary>
    string? GetBackupString(string key) => null;

    /// <summary>
    /// Makes the next <see cref="Flush"/> leave the backup as it is instead of replacing it with the copy on disk:
    /// called when that copy holds a value found damaged, so the damage never takes the backup's place.
    /// </summary>
    void KeepBackupAtNextFlush()
    {
    }

    /// <summary>False when the last <see cref="Flush"/> could not write (disk full, no permission): nothing since the flush before it is kept.</summary>
    bool LastFlushSucceeded => true;
}
