/*
 * Turns the command line into benchmark runs and a printed report. Main runs the chosen engines
 * one after another and prints each result before the next starts, so two servers never compete
 * for the machine. Print derives rates from the wall time and formats numbers through F and P,
 * which fix the culture. The exit code is 0 when no problem was logged, 1 when a run logged one
 * and 2 for bad arguments.
 */
using System.Globalization;

namespace Bluewatch.Backend.Load;

/// <summary>Entry point: runs the load on each chosen engine and prints the figures; exits 1 when a write was lost or misplaced.</summary>
public static class Program
{
    /// <summary>
    /// A double, so dividing a long byte count keeps the fraction.
    /// </summary>
    private const double Megabyte = 1024 * 1024;

    /// <summary>Runs the benchmark.</summary>
    public static async Task<int> Main(string[] args)
    {
        // Handled ahead of Parse, which would reject --help as an unknown argument and lead to
        // exit code 2.
        if (args.Contains("--help"))
        {
            Console.WriteLine(LoadSettings.Usage);
            return 0;
        }
        if (LoadSettings.Parse(args, Console.Error) is not { } settings)
        {
            return 2;
        }
        var failed = false;
        foreach (var engine in settings.Engines)
        {
            // Skipping leaves the exit code alone, so a machine without PostgreSQL can still
            // return 0.
            if (engine == "postgres" && settings.PostgresConnectionString is null)
            {
                Console.WriteLine($"postgres: skipped, no connection string (set {LoadSettings.PostgresVariable} or pass --postgres; source .ci/postgres.sh starts a local server)");
                continue;
            }
            Console.WriteLine($"{engine}: {settings.Players} players, {settings.Writes} writes each, second device every {settings.ConflictEvery}...");
            var result = await LoadRun.RunAsync(engine, settings);
            Print(result, settings);
            // Unexpected answers fail the run as well, and |= keeps an earlier engine's failure
            // when a later one passes.
            failed |= result.Problems.Lost + result.Problems.Misattributed + result.Problems.Unexpected > 0;
        }
        return failed ? 1 : 0;
    }

    private static void Print(LoadResult r, LoadSettings settings)
    {
        var seconds = r.Wall.TotalSeconds;
        var requests = r.Latency.Total;
        // Writes / ConflictEvery is whole-number division, the same as the second device's count
        // of turns: 50 / 5 gives 10, so 60 planned writes per player. Requests include refused
        // writes, reads, logins and links.
        var lines = new List<string>
        {
            F($"  wall {seconds:0.00} s for {r.Players} players x ({settings.Writes} + {settings.Writes / settings.ConflictEvery}) accepted writes of {settings.DocumentBytes}-character documents"),
            F($"  requests {requests} ({requests / seconds:0} req/s); accepted writes {r.AcceptedWrites} ({r.AcceptedWrites / seconds:0} writes/s); uploaded {r.UploadedBytes / Megabyte / seconds:0.0} MB/s"),
            F($"  conflicts (409) {r.Conflicts}; reads {r.Latency.Count(CallKind.Read)}; logins {r.Latency.Count(CallKind.Login)}; links {r.Latency.Count(CallKind.Link)}"),
            F($"  latency p50/p99 ms: write {P(r, CallKind.Write, 0.5)}/{P(r, CallKind.Write, 0.99)}  read {P(r, CallKind.Read, 0.5)}/{P(r, CallKind.Read, 0.99)}  login {P(r, CallKind.Login, 0.5)}/{P(r, CallKind.Login, 0.99)}  link {P(r, CallKind.Link, 0.5)}/{P(r, CallKind.Link, 0.99)}"),
            F($"  server resident memory: idle {r.IdleResidentBytes / Megabyte:0} MB, peak {r.PeakResidentBytes / Megabyte:0} MB, after {r.FinalResidentBytes / Megabyte:0} MB"),
            F($"  lost writes {r.Problems.Lost}, misattributed {r.Problems.Misattributed}, unexpected answers {r.Problems.Unexpected}"),
        };
        lines.AddRange(r.Problems.Examples.Select(e => "    problem: " + e));
        var prefix = $"backend.load.{r.Engine}";
        lines.Add(F($"{prefix}.throughput {requests / seconds:0} req/s"));
        lines.Add(F($"{prefix}.accepted-writes {r.AcceptedWrites / seconds:0} writes/s"));
        lines.Add(F($"{prefix}.write.p50 {P(r, CallKind.Write, 0.5)} ms"));
        lines.Add(F($"{prefix}.write.p99 {P(r, CallKind.Write, 0.99)} ms"));
        lines.Add(F($"{prefix}.server.peak-rss {r.PeakResidentBytes / Megabyte:0} MB"));
        lines.Add(F($"{prefix}.lost {r.Problems.Lost} writes"));
        lines.Add(F($"{prefix}.misattributed {r.Problems.Misattributed} writes"));
        foreach (var line in lines)
        {
            Console.WriteLine(line);
        }
    }

    /// <summary>
    /// A kind without calls has no percentile and prints as NaN.
    /// </summary>
    private static string P(LoadResult r, CallKind kind, double share) =>
        r.Latency.Percentile(kind, share).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Taking a FormattableString delays formatting until the invariant culture is applied; a plain
    /// string parameter would arrive already formatted, with 12,5 for 12.5 under a German locale.
    /// </summary>
    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
