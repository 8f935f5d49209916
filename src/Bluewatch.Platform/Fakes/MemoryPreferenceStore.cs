using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>An in-memory preference store that records what was flushed, for tests.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private Dictionary<string, object> flushed = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Flush"/> ran.</summary>
    public int FlushCount { get; private set; }

    /// <summary>What the store reports as recovered at start; tests set it to play a damaged-file start.</summary>
    public string? RecoveryNote { get; set; }

    /// <summary>While set, flushes write nothing and report failure, as on a full disk.</summary>
    public bool FailFlushes { get; set; }

    /// <inheritdoc />
    public bool LastFlushSucceeded { get; private set; } = true;

    /// <summary>Every key currently held (flushed or not).</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <inheritdoc />
    public string? GetString(string key, string? fallback = null) =>
        values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    /// <inheritdoc />
    public void SetString(string key, string value) => values[key] = value;

    /// <inheritdoc />
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    /// <inheritdoc />
    public void SetInt(string key, int value) => values[key] = value;

    /// <inheritdoc />
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => values.Remove(key);

    /// <inheritdoc />
    public void Flush()
    {
        FlushCount++;
        LastFlushSucceeded = !FailFlushes;
        if (FailFlushes) return;
        flushed = new Dictionary<string, object>(values, StringComparer.Ordinal);
    }

    /// <summary>The string under <paramref name="key"/> as of the last flush, or null.</summary>
    public string? FlushedString(string key) => flushed.TryGetValue(key, out var v) ? v as string : null;

    /// <summary>The int under <paramref name="key"/> as of the last flush, or null.</summary>
    public int? FlushedInt(string key) => flushed.TryGetValue(key, out var v) && v is int i ? i : null;

    /// <summary>Simulates a crash and restart: everything not flushed is lost.</summary>
    public void DiscardUnflushed()
    {
        values.Clear();
        foreach (var (k, v) in flushed) values[k] = v;
    }
}
