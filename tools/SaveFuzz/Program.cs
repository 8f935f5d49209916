using System.Diagnostics;
using System.Globalization;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Testing;

// Damages a late game's data folder over and over and starts the game on it, counting crashes and games lost:
//   dotnet run --project tools/SaveFuzz -c Release -- --mode flips|kills [--runs 1000] [--seed 1] [--work DIR]
// "flips" flips one random bit of the preference file before each start; "kills" runs the game in a child process
// that saves as fast as it can and kills it (SIGKILL) at a random moment, then starts the game on what it left.

if (args.Length == 2 && args[0] == "--child") return RunChild(args[1]);

var mode = Option("--mode") ?? "flips";
var runs = int.Parse(Option("--runs") ?? "1000", CultureInfo.InvariantCulture);
var seed = int.Parse(Option("--seed") ?? "1", CultureInfo.InvariantCulture);
var work = Option("--work") ?? Path.Combine(Path.GetTempPath(), "bluewatch-savefuzz-" + Guid.NewGuid().ToString("N"));
if (mode is not ("flips" or "kills"))
{
    Console.Error.WriteLine("usage: --mode flips|kills [--runs N] [--seed S] [--work DIR]");
    return 2;
}

var templateFolder = Path.Combine(work, "template");
var late = LateGameFolder.Create(templateFolder);
var template = LateGameFolder.Snapshot(templateFolder);
var clock = Stopwatch.StartNew();
var (crashes, lost, failures) = mode == "flips" ? Flips() : Kills();
Console.WriteLine($"{mode}: {runs} runs, seed {seed}, late game {late}: {crashes} crashes, {lost} games lost, {clock.Elapsed.TotalSeconds:0} s");
foreach (var failure in failures) Console.WriteLine("  " + failure);
Directory.Delete(work, recursive: true);
return crashes + lost == 0 ? 0 : 1;

(int, int, IReadOnlyList<string>) Flips()
{
    var outcome = BitFlipFuzz.Run(template, late, Path.Combine(work, "run"), seed, runs);
    return (outcome.Crashes, outcome.Lost, outcome.Failures);
}

(int, int, IReadOnlyList<string>) Kills()
{
    const int MaxKillDelayMs = 400;
    const int ProgressEvery = 100;
    var random = new Random(seed);
    var folder = Path.Combine(work, "run");
    Directory.CreateDirectory(folder);
    LateGameFolder.Restore(folder, template);
    var (crashCount, lostCount) = (0, 0);
    var notes = new List<string>();
    for (var run = 0; run < runs; run++)
    {
        var delay = random.Next(MaxKillDelayMs);
        if (run % ProgressEvery == 0) Console.Error.WriteLine($"kill {run}: {crashCount} crashes, {lostCount} lost so far");
        KillChildAfter(folder, delay);
        try
        {
            using var start = GameStart.Open(folder, LateGameFolder.NextStartUtc);
            if (start.Progress == late) continue;
            lostCount++;
            notes.Add($"kill {run} after {delay} ms: came up as {start.Progress}");
        }
        catch (Exception e)
        {
            crashCount++;
            notes.Add($"kill {run} after {delay} ms: {e.GetType().Name}: {e.Message}");
        }
    }
    return (crashCount, lostCount, notes);
}

static void KillChildAfter(string folder, int delayMs)
{
    // The child is this tool again, through the dotnet host so it runs however the tool was started.
    var self = Path.Combine(AppContext.BaseDirectory, "SaveFuzz.dll");
    using var child = new Process { StartInfo = new ProcessStartInfo("dotnet", [self, "--child", folder]) { RedirectStandardOutput = true } };
    var saving = new TaskCompletionSource();
    child.OutputDataReceived += (_, _) => saving.TrySetResult();
    child.Start();
    child.BeginOutputReadLine();
    // On a busy machine a start can be slow; a child that never saved is killed all the same and its folder checked.
    if (!saving.Task.Wait(TimeSpan.FromSeconds(120))) Console.Error.WriteLine("the child game did not save within two minutes");
    Thread.Sleep(delayMs);
    child.Kill(entireProcessTree: true);
    child.WaitForExit();
}

// The child plays on: every save earns a coin, so each one writes a new document, until it is killed.
static int RunChild(string folder)
{
    using var start = GameStart.Open(folder, DateTime.UtcNow);
    for (var saves = 0; ; saves++)
    {
        start.Hub.walletController.Add(Currency.CoinsId, 1);
        start.Hub.Save();
        Console.WriteLine(saves.ToString(CultureInfo.InvariantCulture));
    }
}

string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
