namespace Bluewatch.Backend.Storage;

/// <summary>The database engines the server can keep its data in.</summary>
public enum StorageKind
{
    /// <summary>One SQLite file in the data folder (the default, for one machine).</summary>
    Sqlite,

    /// <summary>A shared PostgreSQL database (for several servers behind a load balancer).</summary>
    PostgreSql,
}
