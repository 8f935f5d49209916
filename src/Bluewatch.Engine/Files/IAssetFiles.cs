namespace Bluewatch.Engine.Files;

/// <summary>
/// A folder of files the engine reads (fonts, icons, authored content), named by paths relative to it with '/'
/// between folders. The host chooses where it lives; a path leading out of the folder is treated as missing.
/// Reads may come from several threads at once.
/// </summary>
public interface IAssetFiles
{
    /// <summary>Where the folder is, for log lines and messages.</summary>
    string Location { get; }

    /// <summary>Whether a file exists at <paramref name="path"/>.</summary>
    bool Exists(string path);

    /// <summary>Opens a file for reading; throws <see cref="IOException"/> (or a subclass) when it cannot be read.</summary>
    Stream OpenRead(string path);

    /// <summary>
    /// Every file under the folder and its sub-folders whose name ends in <paramref name="extension"/> (".svg"; empty
    /// for all), as relative paths in ordinal order; empty when the folder does not exist.
    /// </summary>
    IReadOnlyList<string> List(string extension = "");

    /// <summary>The sub-folder at <paramref name="path"/>, as a folder of its own (which may not exist).</summary>
    IAssetFiles Folder(string path);
}
