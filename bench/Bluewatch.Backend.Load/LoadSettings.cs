using System.Globalization;

namespace Bluewatch.Backend.Load;

/// <summary>What one load run does; every number can be changed on the command line.</summary>
public sealed class LoadSettings
{
    /// <summary>Environment variable with an Npgsql connection string (the one the backend tests use).</summary>
    public const string PostgresVariable = "BLUEWATCH_TEST_PG";

    /// <summary>Simulated players, all running at once.</summary>
    public int Players { get; private set; } = 200;

    /// <summary>Conditional writes each player's first device gets accepted.</summary>
    public int Writes { get; private set; } = 50;

    /// <summary>The second device writes once every this many accepted writes of the first.</summary>
    public int ConflictEvery { get; private set; } = 5;

    /// <summary>Length of every uploaded "savegame" value (the compressed document as sent and stored).</summary>
    public int DocumentBytes { get; private set; } = 20 * 1024;

    /// <summary>Writes without the expected version (a check of the checker: it must then report lost writes).</summary>
    public bool Unconditional { get; private set; }

    /// <summary>Engines to run: "sqlite", "postgres" or both.</summary>
    public IReadOnlyList<string> Engines { get; private set; } = ["sqlite", "postgres"];

    /// <summary>Connection string of a PostgreSQL database the bench may create a schema in, or null.</summary>
    public string? PostgresConnectionString { get; private set; } =
        Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } value ? value : null;

    /// <summary>The usage text.</summary>
    public const string Usage = """
        Load benchmark of the cloud-save server: simulated players log in with two devices each and make
        conditional writes of a save document while the second device induces version conflicts.

          --engine sqlite|postgres|all   storage to measure (default all; postgres needs a connection string)
          --postgres CONNECTION          Npgsql connection string (default: $BLUEWATCH_TEST_PG)
          --players N                    concurrent players (default 200)
          --writes N                     accepted writes per player's first device (default 50)
          --conflict-every N             the second device writes after every N writes of the first (default 5)
          --document-bytes N             length of each uploaded document (default 20480)
          --quick                        20 players, 10 writes: a smoke run of a few seconds
          --unconditional                write without the expected version; the check must then find lost writes
        """;

    /// <summary>Reads the command line; null (after printing why) when it is wrong or asks for help.</summary>
    public static LoadSettings? Parse(IReadOnlyList<string> args, TextWriter error)
    {
        var settings = new LoadSettings();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            int Number() => int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                ? n : throw new FormatException($"{arg} needs a positive whole number");
            try
            {
                switch (arg)
                {
                    case "--engine":
                        var engine = Next();
                        settings.Engines = engine == "all" ? ["sqlite", "postgres"]
                            : engine is "sqlite" or "postgres" ? [engine] : throw new FormatException("--engine is sqlite, postgres or all");
                        break;
                    case "--postgres": settings.PostgresConnectionString = Next(); break;
                    case "--players": settings.Players = Number(); break;
                    case "--writes": settings.Writes = Number(); break;
                    case "--conflict-every": settings.ConflictEvery = Number(); break;
                    case "--document-bytes": settings.DocumentBytes = Math.Max(Number(), SaveDocuments.MinimumBytes); break;
                    case "--quick": settings.Players = 20; settings.Writes = 10; break;
                    case "--unconditional": settings.Unconditional = true; break;
                    default: throw new FormatException($"unknown argument {arg}");
                }
            }
            catch (FormatException e)
            {
                error.WriteLine(e.Message);
                error.WriteLine(Usage);
                return null;
            }
        }
        return settings;
    }
}
