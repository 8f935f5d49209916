using System.Collections.Concurrent;
using System.Text;
using Bluewatch.Engine.Files;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>
/// Files kept in memory, for tests: paths are relative with '/' between folders; "." and ".." parts are resolved and
/// a path leading above the root is missing for reads and refused for writes, as on disk. Safe to read from several
/// threads. A sub-folder shares its parent's files.
/// </summary>
public sealed class MemoryFiles : IDataFiles
{
    private readonly ConcurrentDictionary<string, byte[]> files;
    private readonly string prefix;

    /// <summary>An empty folder.</summary>
    public MemoryFiles() : this(new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal), "") { }

    private MemoryFiles(ConcurrentDictionary<string, byte[]> files, string prefix)
    {
        this.files = files;
        this.prefix = prefix;
    }

    /// <inheritdoc />
    public string Location => "memory:/" + prefix;

    /// <summary>Puts a file in place (replacing one of that path), for a test to set up; returns this folder.</summary>
    public MemoryFiles Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Puts a file of bytes in place (replacing one of that path); returns this folder.</summary>
    public MemoryFiles Add(string path, byte[] content)
    {
        files[Required(path)] = content;
        return this;
    }

    /// <summary>The text of a file, or null when there is none.</summary>
    public string? Text(string path) =>
        Key(path) is { } key && files.TryGetValue(key, out var content) ? Encoding.UTF8.GetString(content) : null;

    /// <inheritdoc />
    public bool Exists(string path) => Key(path) is { } key && files.ContainsKey(key);

    /// <inheritdoc />
    public Stream OpenRead(string path) =>
        Key(path) is { } key && files.TryGetValue(key, out var content)
            ? new MemoryStream(content, writable: false)
            : throw new FileNotFoundException($"no file '{path}' in {Location}", path);

    /// <inheritdoc />
    public IReadOnlyList<string> List(string extension = "") =>
        files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Select(k => k[prefix.Length..])
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <inheritdoc />
    public IAssetFiles Folder(string path)
    {
        var folder = Normalise(prefix + path) is { Length: > 0 } named ? named + "/" : Normalise(prefix + path);
        return folder is not null && folder.StartsWith(prefix, StringComparison.Ordinal) ? new MemoryFiles(files, folder) : throw Outside(path);
    }

    /// <inheritdoc />
    public void WriteAtomically(string path, string text) => Add(path, text);

    /// <inheritdoc />
    public bool TryCreateNew(string path, string text) => files.TryAdd(Required(path), Encoding.UTF8.GetBytes(text));

    /// <inheritdoc />
    public string Describe(string path) => Location + path;

    private string? Key(string path) => Normalise(prefix + path) is { Length: > 0 } key && key.StartsWith(prefix, StringComparison.Ordinal) ? key : null;

    private string Required(string path) => Key(path) ?? throw Outside(path);

    private UnauthorizedAccessException Outside(string path) => new($"'{path}' is outside {Location}");

    // "a/./b/../c" as "a/c"; null when a ".." climbs above the root or the path is rooted.
    private static string? Normalise(string path)
    {
        if (path.StartsWith('/')) return null;
        var parts = new List<string>();
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part != "..") parts.Add(part);
            else if (parts.Count == 0) return null;
            else parts.RemoveAt(parts.Count - 1);
        }
        return string.Join('/', parts);
    }
}
