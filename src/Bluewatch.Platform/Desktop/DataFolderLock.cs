namespace Bluewatch.Platform.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder while one plays there: each copy saves the whole game it holds,
/// so two copies would write over each other's progress. The lock is a file held open without sharing; the system
/// lets it go when the process ends in any way, a kill included.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "bluewatch.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the data folder for this process. A folder that cannot be written at all (read-only) is not locked: the
    /// game still starts and its saves report their own failure.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another copy of the game holds the folder.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataFolderInUseException(folder, e);
        }
        catch (IOException)
        {
            // The lock file could not even be made (full disk): nothing to hold, the start goes on.
            return new DataFolderLock(null);
        }
    }

    /// <summary>Whether this process holds the folder (false when the folder could not be written).</summary>
    public bool Held => stream != null;

    /// <summary>Lets the folder go.</summary>
    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}

/// <summary>Another copy of the game is playing in the same data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"Bluewatch is already running with the data folder {folder}; close it first, or start with another --data-dir.", inner)
{
    /// <summary>The data folder in use.</summary>
    public string Folder { get; } = folder;
}
