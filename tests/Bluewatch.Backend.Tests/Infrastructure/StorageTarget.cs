using Npgsql;

namespace Bluewatch.Backend.Tests.Infrastructure;

/// <summary>Which database a test server keeps its data in.</summary>
public enum StorageEngine
{
    /// <summary>A SQLite file in a fresh temporary folder.</summary>
    Sqlite,

    /// <summary>A fresh schema on the PostgreSQL test server.</summary>
    PostgreSql,
}

/// <summary>A fresh, empty place for one test's data, that outlives server restarts within the test.</summary>
public sealed class StorageTarget : IAsyncDisposable
{
    private readonly string? schema;
    private readonly string? adminConnectionString;

    private StorageTarget(StorageEngine engine, string dataFolder, string? schema, string? adminConnectionString, string? connectionString)
    {
        Engine = engine;
        DataFolder = dataFolder;
        this.schema = schema;
        this.adminConnectionString = adminConnectionString;
        PostgresConnectionString = connectionString;
    }

    /// <summary>The engine.</summary>
    public StorageEngine Engine { get; }

    /// <summary>The server's data folder (always a fresh temporary folder).</summary>
    public string DataFolder { get; }

    /// <summary>The connection string of the test's own schema, for PostgreSQL.</summary>
    public string? PostgresConnectionString { get; }

    /// <summary>Makes a fresh target; PostgreSQL tests skip here when no server is available.</summary>
    public static async Task<StorageTarget> CreateAsync(StorageEngine engine)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bluewatch-backend-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (engine == StorageEngine.Sqlite)
        {
            return new StorageTarget(engine, folder, null, null, null);
        }
        Skip.If(PostgresServer.SkipReason is not null, PostgresServer.SkipReason);
        var admin = PostgresServer.ConnectionString!;
        var schema = "test_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            await command.ExecuteNonQueryAsync();
        }
        var own = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema }.ToString();
        return new StorageTarget(engine, folder, schema, admin, own);
    }

    /// <summary>Settings that point a server at this target.</summary>
    public IEnumerable<KeyValuePair<string, string?>> Settings()
    {
        yield return new("Bluewatch:DataFolder", DataFolder);
        yield return new("Bluewatch:Storage:Provider", Engine == StorageEngine.Sqlite ? "Sqlite" : "PostgreSQL");
        if (PostgresConnectionString is not null)
        {
            yield return new("Bluewatch:Storage:PostgresConnectionString", PostgresConnectionString);
        }
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        if (schema is not null && adminConnectionString is not null)
        {
            NpgsqlConnection.ClearAllPools();
            await using var connection = new NpgsqlConnection(adminConnectionString);
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
            await command.ExecuteNonQueryAsync();
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }
    }
}
