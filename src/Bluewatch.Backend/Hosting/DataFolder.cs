using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Hosting;

/// <summary>The server's data folder (SQLite file, generated signing key), created owner-only when missing.</summary>
public sealed class DataFolder
{
    /// <summary>Resolves the folder against the content root and creates it.</summary>
    public DataFolder(IOptions<BackendOptions> options, IHostEnvironment environment)
    {
        Path = System.IO.Path.GetFullPath(System.IO.Path.Combine(environment.ContentRootPath, options.Value.DataFolder));
        if (!Directory.Exists(Path))
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(Path);
            }
            else
            {
                Directory.CreateDirectory(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
    }

    /// <summary>The absolute folder path.</summary>
    public string Path { get; }

    /// <summary>
    /// The path of a file in the folder, created empty and owner-only when missing. SQLite would otherwise create it
    /// under the process umask (usually readable by everyone) and gives its -wal and -shm files the same mode.
    /// </summary>
    public string OwnerOnlyFile(string name)
    {
        var file = System.IO.Path.Combine(Path, name);
        if (!OperatingSystem.IsWindows() && !File.Exists(file))
        {
            try
            {
                using var created = new FileStream(file, new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
                });
            }
            catch (IOException) when (File.Exists(file))
            {
                // Another server process created it a moment ago.
            }
        }
        return file;
    }
}
