using Bluewatch.Backend.Tests.Infrastructure;
using Microsoft.Data.Sqlite;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>
/// Runs alone: other suites clear SQLite's connection pools and checkpoint their databases at any moment, which can
/// remove this database's -wal file (or let another connection make it) while its modes are read.
/// </summary>
[CollectionDefinition(nameof(DataFolderTests), DisableParallelization = true)]
public sealed class DataFolderCollection;

/// <summary>The SQLite files are owner-only even in a data folder that already exists and is readable by everyone.</summary>
[Collection(nameof(DataFolderTests))]
public sealed class DataFolderTests
{
    private const UnixFileMode OthersMayTouch =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    [SkippableFact]
    public async Task Database_files_are_created_owner_only_in_an_existing_open_folder()
    {
        if (OperatingSystem.IsWindows())
        {
            throw new SkipException("Unix file modes only.");
        }
        await using var storage = await StorageTarget.CreateAsync(StorageEngine.Sqlite);
        File.SetUnixFileMode(storage.DataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        await using var server = await TestBackend.StartBesideAsync(storage, Transport.InProcess);
        // Held open (outside any pool another test may clear) so the -wal file stays while the modes are read.
        await using var holder = new SqliteConnection($"Data Source={Path.Combine(storage.DataFolder, "bluewatch.db")};Pooling=False");
        await holder.OpenAsync();

        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        await server.Client.WriteSaveAsync(login.Token, Documents.Save("mode"), expectedVersion: 0);

        var files = Directory.GetFiles(storage.DataFolder, "bluewatch.db*");
        Assert.Contains(files, f => f.EndsWith("-wal", StringComparison.Ordinal));
        foreach (var file in files)
        {
            Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(file) & OthersMayTouch);
        }
    }
}
