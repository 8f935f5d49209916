using System.Text;
using Bluewatch.Engine.Files;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// A folder on disk as <see cref="IDataFiles"/>: relative paths under <see cref="Location"/>; a path that leads out
/// of it (through "..", or rooted) is missing for reads and refused for writes. Atomic writes go through
/// <see cref="DurableFile"/>.
/// </summary>
public sealed class FolderFiles : IDataFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly string inside;

    /// <summary>The folder at <paramref name="folder"/> (made absolute; it need not exist yet).</summary>
    public FolderFiles(string folder)
    {
        Location = Path.GetFullPath(folder);
        inside = Path.TrimEndingDirectorySeparator(Location) + Path.DirectorySeparatorChar;
    }

    /// <inheritdoc />
    public string Location { get; }

    /// <inheritdoc />
    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    /// <inheritdoc />
    public Stream OpenRead(string path) =>
        File.OpenRead(Resolve(path) ?? throw new FileNotFoundException($"'{path}' is outside {Location}", path));

    /// <inheritdoc />
    public IReadOnlyList<string> List(string extension = "")
    {
        if (!Directory.Exists(Location)) return [];
        return Directory.EnumerateFiles(Location, "*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Select(f => Path.GetRelativePath(Location, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <inheritdoc />
    public IAssetFiles Folder(string path) => new FolderFiles(Resolve(path, allowSelf: true) ?? throw Outside(path));

    /// <inheritdoc />
    public void WriteAtomically(string path, string text)
    {
        var full = Required(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        DurableFile.Write(full, Utf8.GetBytes(text));
    }

    /// <inheritdoc />
    public bool TryCreateNew(string path, string text)
    {
        var full = Required(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        try
        {
            using (var stream = new FileStream(full, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Utf8.GetBytes(text));
                // Kept-aside copies are often the only copy of a game once the store lets go of it: on disk, and
                // named in the folder, before this returns.
                stream.Flush(flushToDisk: true);
            }
            DurableFile.SyncFolder(Path.GetDirectoryName(full)!);
            return true;
        }
        catch (IOException) when (File.Exists(full))
        {
            return false;
        }
    }

    /// <inheritdoc />
    public string Describe(string path) => Resolve(path) ?? path;

    // The full path of a relative path, or null when it leads out of the folder (or names the folder itself).
    private string? Resolve(string path, bool allowSelf = false)
    {
        if (Path.IsPathRooted(path)) return null;
        var full = Path.GetFullPath(Path.Combine(Location, path));
        if (allowSelf && Path.TrimEndingDirectorySeparator(full) == Path.TrimEndingDirectorySeparator(Location)) return full;
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : null;
    }

    private string Required(string path) => Resolve(path) ?? throw Outside(path);

    private UnauthorizedAccessException Outside(string path) => new($"'{path}' is outside {Location}");
}
