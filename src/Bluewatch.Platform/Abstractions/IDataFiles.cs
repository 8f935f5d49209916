using Bluewatch.Engine.Files;

namespace Bluewatch.Platform.Abstractions;

/// <summary>
/// A folder the game writes files in as well as reads (the per-user data folder): paths are relative to it, as for
/// <see cref="IAssetFiles"/>. Writes create the folders they need; trouble is an <see cref="IOException"/> or an
/// <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IDataFiles : IAssetFiles
{
    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="text"/> (UTF-8) so that a crash leaves the old text or the new, never a mix.</summary>
    void WriteAtomically(string path, string text);

    /// <summary>Writes <paramref name="text"/> (UTF-8) to a new file at <paramref name="path"/>; false, writing nothing, when a file is already there.</summary>
    bool TryCreateNew(string path, string text);

    /// <summary>Where the file at <paramref name="path"/> is, as a log line or a message to the player names it.</summary>
    string Describe(string path);
}
