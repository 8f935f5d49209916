/*
 * Runs BackupCommand inside the test process and judges it by its exit code and by the files it
 * leaves. One test copies the database of a running server, writes once more, puts the copy in
 * place during a restart and expects the earlier state back. The other passes arguments the
 * command must refuse and checks that the folder is unharmed.
 */
using System.Net;
using Bluewatch.Backend.Hosting;
using Bluewatch.Backend.Tests.Infrastructure;
using Microsoft.Data.Sqlite;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>The backup command copies a running server's SQLite database, and the copy restores accounts and data.</summary>
public sealed class BackupTests
{
    [Fact]
    public async Task A_backup_taken_while_the_server_runs_restores_accounts_links_and_data()
    {
        await using var server = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.Loopback);
        var device = Calls.NewDeviceId();
        var login = await server.Client.DeviceLoginAsync(device);
        var backedUp = Documents.Save("backed up");
        await server.Client.WriteSaveAsync(login.Token, backedUp, expectedVersion: 0);
        var backup = Path.Combine(server.Storage.DataFolder, "backup", "copy.db");
        Directory.CreateDirectory(Path.GetDirectoryName(backup)!);

        var exit = await BackupCommand.RunAsync(["backup", backup, "--Bluewatch:DataFolder", server.Storage.DataFolder],
            TextWriter.Null, TextWriter.Null);
        // Moves the live database past the copy, to version 2. Without this write, a restore that
        // did nothing would pass as well.
        await server.Client.WriteSaveAsync(login.Token, Documents.Save("after the backup"), expectedVersion: 1);
        await server.RestartAsync(() =>
        {
            // Pooled connections can keep the database file open after use, which would block
            // replacing it or leave later connections on the old file.
            SqliteConnection.ClearAllPools();
            var live = Path.Combine(server.Storage.DataFolder, "bluewatch.db");
            // The -wal and -shm files belong to the old database. Left in place, they could bring
            // newer pages into the restored copy. File.Delete accepts a file that is not there.
            foreach (var journal in new[] { live + "-wal", live + "-shm" })
            {
                File.Delete(journal);
            }
            File.Copy(backup, live, overwrite: true);
        });

        Assert.Equal(BackupCommand.Done, exit);
        var again = await server.Client.DeviceLoginAsync(device);
        Assert.Equal(login.PlayerId, again.PlayerId);
        var read = await server.Client.ReadAsync(again.Token, 0);
        // Version 1 with the first text shows that the state is the one from the backup.
        Assert.Equal(1u, read.Body.GetProperty("version").GetUInt32());
        Assert.Equal(backedUp, read.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
    }

    /// <summary>
    /// Tries an existing target, a folder without a database and a call without a target file.
    /// </summary>
    [Fact]
    public async Task The_backup_command_refuses_to_overwrite_a_file_or_copy_a_missing_database()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bluewatch-backend-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var existing = Path.Combine(folder, "existing.db");
        await File.WriteAllTextAsync(existing, "keep me");
        try
        {
            var overwrite = await BackupCommand.RunAsync(["backup", existing, "--Bluewatch:DataFolder", folder], TextWriter.Null, TextWriter.Null);
            var missing = await BackupCommand.RunAsync(["backup", Path.Combine(folder, "new.db"), "--Bluewatch:DataFolder", folder],
                TextWriter.Null, TextWriter.Null);
            var noFile = await BackupCommand.RunAsync(["backup"], TextWriter.Null, TextWriter.Null);

            Assert.Equal([BackupCommand.Refused, BackupCommand.Refused, BackupCommand.Refused], new[] { overwrite, missing, noFile });
            Assert.Equal("keep me", await File.ReadAllTextAsync(existing));
            // SQLite by default creates a database file when it opens a missing one, so the
            // refusal must also leave no new file behind.
            Assert.False(File.Exists(Path.Combine(folder, "bluewatch.db")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
