using Bluewatch.Backend.Storage;

namespace Bluewatch.Backend.Hosting;

/// <summary>
/// "backup FILE": writes a consistent copy of the SQLite database while the server may keep running (VACUUM INTO
/// takes a read snapshot, so writers are not stopped). A PostgreSQL deployment backs up with pg_dump instead.
/// </summary>
public static class BackupCommand
{
    /// <summary>The first argument that selects this command.</summary>
    public const string Verb = "backup";

    /// <summary>Exit code when the copy was written.</summary>
    public const int Done = 0;

    /// <summary>Exit code when it was not (wrong use, PostgreSQL, an existing target file).</summary>
    public const int Refused = 2;

    /// <summary>Runs the command with the server's own settings (appsettings.json, environment, the other arguments).</summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length < 2 || args[1].StartsWith('-'))
        {
            error.WriteLine("usage: Bluewatch.Backend backup FILE [--Bluewatch:DataFolder DIR ...]");
            return Refused;
        }
        var target = Path.GetFullPath(args[1]);
        if (File.Exists(target))
        {
            error.WriteLine($"{target} exists already; choose a new file name.");
            return Refused;
        }
        await using var app = BackendApp.Create(args[2..]);
        var settings = app.Services.GetRequiredService<Microsoft.Extensions.Options.IOptions<BackendOptions>>().Value;
        if (!settings.Storage.Provider.Equals("Sqlite", StringComparison.OrdinalIgnoreCase))
        {
            error.WriteLine("The storage is PostgreSQL: back it up with pg_dump (see docs/backend.md).");
            return Refused;
        }
        // Opening a missing file would create an empty database and "back up" nothing.
        var source = Path.Combine(app.Services.GetRequiredService<DataFolder>().Path, settings.Storage.SqliteFile);
        if (!File.Exists(source))
        {
            error.WriteLine($"There is no database at {source}; check Bluewatch:DataFolder.");
            return Refused;
        }
        var database = app.Services.GetRequiredService<Database>();
        await using var connection = await database.OpenAsync(CancellationToken.None);
        await Sql.ExecuteAsync(connection, null, "VACUUM INTO @target", CancellationToken.None, ("target", target));
        if (!OperatingSystem.IsWindows())
        {
            // The copy holds every account, like the live file in its owner-only folder.
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        output.WriteLine($"Backed up the database to {target}");
        return Done;
    }
}
