using Npgsql;

namespace Bluewatch.Backend.Tests.Infrastructure;

/// <summary>Finds the PostgreSQL server the tests may use, from BLUEWATCH_TEST_PG.</summary>
public static class PostgresServer
{
    /// <summary>Environment variable with the Npgsql connection string (set by .ci/postgres.sh).</summary>
    public const string Variable = "BLUEWATCH_TEST_PG";

    private static readonly Lazy<string?> Unavailable = new(FindProblem);

    /// <summary>The connection string, or null when unset.</summary>
    public static string? ConnectionString => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;

    /// <summary>Why the PostgreSQL tests cannot run here, or null when they can (or must, in CI).</summary>
    public static string? SkipReason => Unavailable.Value;

    private static string? FindProblem()
    {
        if (ConnectionString is not { } connectionString)
        {
            return $"PostgreSQL tests skipped: {Variable} is not set (source .ci/postgres.sh to start a local server).";
        }
        // In CI a configured server must work: an unreachable one fails the tests instead of skipping them.
        if (Environment.GetEnvironmentVariable("CI") == "true")
        {
            return null;
        }
        try
        {
            var builder = new NpgsqlConnectionStringBuilder(connectionString) { Timeout = 3, Pooling = false };
            using var connection = new NpgsqlConnection(builder.ToString());
            connection.Open();
            return null;
        }
        catch (Exception e) when (e is NpgsqlException or ArgumentException or InvalidOperationException)
        {
            return $"PostgreSQL tests skipped: no server reachable through {Variable} ({e.Message}).";
        }
    }
}
