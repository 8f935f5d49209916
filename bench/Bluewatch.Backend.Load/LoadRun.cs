/*
 * Measures one storage engine from a clean start: RunAsync makes a temp folder, and for PostgreSQL
 * a schema, of its own, starts a server process on it and drives the players through one shared
 * HttpClient. The players share the latency log, problem log and document maker, while each keeps
 * its own ledger of accepted writes. Once they finish, the ledgers are checked first through the
 * server's answers and then against the database itself. The server is stopped before its storage
 * is removed.
 */
using System.Data.Common;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Bluewatch.Backend.Load;

/// <summary>The figures of one run on one storage engine.</summary>
public sealed record LoadResult(
    string Engine,
    int Players,
    TimeSpan Wall,
    LatencyLog Latency,
    int AcceptedWrites,
    int Conflicts,
    long UploadedBytes,
    long IdleResidentBytes,
    long PeakResidentBytes,
    long FinalResidentBytes,
    ProblemLog Problems);

/// <summary>Runs every simulated player against a fresh server on one storage engine and checks the outcome.</summary>
public static class LoadRun
{
    private const string Title = "bluewatch";

    // Npgsql's default pool of 100 would meet PostgreSQL's default limit of 100 connections; the server shares the rest.
    private const int PostgresPoolSize = 64;

    /// <summary>Runs the load on <paramref name="engine"/> ("sqlite" or "postgres").</summary>
    public static async Task<LoadResult> RunAsync(string engine, LoadSettings settings)
    {
        var work = Path.Combine(Path.GetTempPath(), "bluewatch-load", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        // Lowercase hex needs no quoting in a PostgreSQL identifier, so the name in the SQL and
        // the one in SearchPath match.
        var schema = "load_" + Guid.NewGuid().ToString("N");
        var storage = new Dictionary<string, string> { ["Bluewatch__DataFolder"] = Path.Combine(work, "data") };
        string? serverConnection = null;
        if (engine == "postgres")
        {
            // SearchPath points unqualified table names at this run's schema, both for the server
            // and for the storage check, which opens the same string.
            serverConnection = new NpgsqlConnectionStringBuilder(settings.PostgresConnectionString) { SearchPath = schema, MaxPoolSize = PostgresPoolSize }
                .ToString();
            await ExecuteAsync(settings.PostgresConnectionString!, $"CREATE SCHEMA {schema}");
            storage["Bluewatch__Storage__Provider"] = "PostgreSQL";
            storage["Bluewatch__Storage__PostgresConnectionString"] = serverConnection;
        }
        try
        {
            await using var server = await BackendProcess.StartAsync(work, storage);
            // Each device has one request in flight at a time, so 200 players need 400 connections
            // and the limit becomes 408. A lower limit would queue requests in the client and
            // count that wait as latency.
            using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = settings.Players * 2 + 8 })
            {
                BaseAddress = server.Address,
                Timeout = TimeSpan.FromMinutes(5),
            };
            var idle = server.ResidentBytes;
            var latency = new LatencyLog();
            var problems = new ProblemLog();
            var documents = new SaveDocuments(settings.DocumentBytes, seed: 2026);
            var players = Enumerable.Range(0, settings.Players)
                .Select(_ => new SimulatedPlayer(client, Title, settings, documents, latency, problems)).ToList();

            var watch = Stopwatch.StartNew();
            await Task.WhenAll(players.Select(async player =>
            {
                if (await player.LogInAsync())
                {
                    await player.PlayAsync();
                }
            }));
            var wall = watch.Elapsed;
            // Read before the checks, whose own requests could raise the peak.
            var peak = server.PeakResidentBytes;

            var ledgers = players.Select(p => p.Ledger).ToList();
            await Verification.CheckAnswersAsync(client, Title, ledgers, settings, problems);
            await using (var connection = await OpenAsync(engine, work, serverConnection))
            {
                await Verification.CheckStorageAsync(connection, ledgers, problems);
            }
            var accepted = ledgers.Sum(l => l.InVersionOrder().Count);
            // Refused writes were uploaded too, so the byte count multiplies write calls, not
            // accepted writes. The cast to long matters: at 20480 characters each, an int would
            // overflow from 104,858 writes. The final memory is read while the server still runs.
            return new LoadResult(engine, settings.Players, wall, latency, accepted, ledgers.Sum(l => l.Conflicts),
                latency.Count(CallKind.Write) * (long)documents.TargetLength, idle, peak, server.ResidentBytes, problems);
        }
        finally
        {
            // Pooled connections keep the database file open, which on Windows blocks deleting the
            // folder.
            SqliteConnection.ClearAllPools();
            if (engine == "postgres")
            {
                NpgsqlConnection.ClearAllPools();
                await ExecuteAsync(settings.PostgresConnectionString!, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
            }
            try
            {
                Directory.Delete(work, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }
    }

    /// <summary>
    /// The caller disposes the returned connection. For SQLite the path must match the DataFolder
    /// given to the server, and ReadOnly makes a missing file an error instead of creating an empty
    /// database.
    /// </summary>
    private static async Task<DbConnection> OpenAsync(string engine, string work, string? postgres)
    {
        DbConnection connection = engine == "postgres"
            ? new NpgsqlConnection(postgres)
            : new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(work, "data", "bluewatch.db"),
                Mode = SqliteOpenMode.ReadOnly,
            }.ToString());
        await connection.OpenAsync();
        return connection;
    }

    private static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
