using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Bluewatch.Backend.Storage;

/// <summary>Opens connections and write transactions on the configured database.</summary>
public sealed class Database : IAsyncDisposable
{
    private readonly string sqliteConnectionString = "";
    private readonly NpgsqlDataSource? postgres;

    // SQLite allows one writer at a time; queueing writers here is fairer and cheaper than its busy-retry loop.
    private readonly SemaphoreSlim sqliteWriteGate = new(1, 1);

    private Database(StorageKind kind, string sqliteConnectionString, NpgsqlDataSource? postgres)
    {
        Kind = kind;
        this.sqliteConnectionString = sqliteConnectionString;
        this.postgres = postgres;
    }

    /// <summary>Which engine this is.</summary>
    public StorageKind Kind { get; }

    /// <summary>A database on one SQLite file.</summary>
    public static Database ForSqlite(string filePath)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        };
        return new Database(StorageKind.Sqlite, builder.ToString(), null);
    }

    /// <summary>A database on a PostgreSQL server.</summary>
    public static Database ForPostgres(string connectionString) =>
        new(StorageKind.PostgreSql, "", NpgsqlDataSource.Create(connectionString));

    /// <summary>Opens a connection for reads (each statement sees one consistent state).</summary>
    public async Task<DbConnection> OpenAsync(CancellationToken cancellationToken)
    {
        if (postgres is not null)
        {
            return await postgres.OpenConnectionAsync(cancellationToken);
        }
        var connection = new SqliteConnection(sqliteConnectionString);
        await connection.OpenAsync(cancellationToken);
        return connection;
    }

    /// <summary>Opens a connection with a write transaction that is rolled back unless committed.</summary>
    public async Task<WriteScope> BeginWriteAsync(CancellationToken cancellationToken)
    {
        var gate = Kind == StorageKind.Sqlite ? sqliteWriteGate : null;
        if (gate is not null)
        {
            await gate.WaitAsync(cancellationToken);
        }
        DbConnection? connection = null;
        try
        {
            connection = await OpenAsync(cancellationToken);
            // Microsoft.Data.Sqlite begins with BEGIN IMMEDIATE, so the write lock is taken up front.
            var transaction = await connection.BeginTransactionAsync(cancellationToken);
            return new WriteScope(connection, transaction, gate);
        }
        catch
        {
            if (connection is not null)
            {
                await connection.DisposeAsync();
            }
            gate?.Release();
            throw;
        }
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        if (postgres is not null)
        {
            await postgres.DisposeAsync();
        }
        sqliteWriteGate.Dispose();
    }
}
