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
}
