/*
 * Kills a child process at random moments while it keeps flushing a counter and a matching payload
 * to a preference store, then opens the store here and checks what survived. RunAndKill starts the
 * child, collects the counters it prints and kills it after a short delay. All runs share one
 * folder, so each continues from the counter the previous one left.
 */
using System.Diagnostics;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Platform.Tests;

public sealed class PreferenceKillTests
{
    private const int Kills = 20;
    private const int MaxDelayAfterStartMs = 80;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    [Fact]
    public void Killing_a_process_while_it_flushes_never_tears_the_store_or_loses_a_completed_flush()
    {
        using var folder = new TempFolder();
        // The fixed seed repeats the same delays, though where in a flush a kill lands still
        // varies.
        var random = new Random(20261222);
        var highest = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            var run = RunAndKill(folder.Path, random.Next(MaxDelayAfterStartMs));
            // The child must start from the value this process read after the previous kill.
            Assert.Equal(highest, run.StartCounter);
            // A child killed before it printed a counter has completed no flush, so its starting
            // value is the one that must survive.
            var lastCompleted = run.Completed.Count > 0 ? run.Completed[^1] : run.StartCounter;

            var log = new ListLog();
            var store = new JsonPreferenceStore(folder.Path, log, new ManualClock());
            var counter = store.GetInt(KillTargetKeys.Counter);

            Assert.Null(store.RecoveryNote);
            // The flush in progress at the kill may or may not have landed; nothing before it may be lost.
            Assert.InRange(counter, lastCompleted, lastCompleted + 1);
            // Counter and payload must come from the same flush. At counter 0 nothing may have
            // been stored yet, so the default stands in for the payload.
            Assert.Equal(KillTargetKeys.PayloadFor(counter), store.GetString(KillTargetKeys.Payload, KillTargetKeys.PayloadFor(0)));
            // The previous good copy must read too: it is what a later damaged file would fall back to.
            if (File.Exists(store.BackupPath))
                Assert.NotNull(PreferenceDocument.TryDecode(File.ReadAllBytes(store.BackupPath), out _));
            highest = counter;
        }

        // Guards against a test that passes because the children were killed before they flushed
        // anything: 20 runs must reach at least 21.
        Assert.True(highest > Kills, $"the child flushed only {highest} times over {Kills} runs");
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + JsonPreferenceStore.CorruptSuffix + "*"));
    }

    private sealed record Run(int StartCounter, List<int> Completed);

    private static Run RunAndKill(string dataDir, int delayMs)
    {
        var started = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var completed = new List<int>();
        using var child = new Process { StartInfo = ChildStart(dataDir) };
        // The child prints "start N" once it has opened the store, then a bare counter per line.
        // Null marks the end of the stream.
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (e.Data.StartsWith("start ", StringComparison.Ordinal)) started.TrySetResult(int.Parse(e.Data[6..]));
            else lock (completed) completed.Add(int.Parse(e.Data));
        };
        // Error output before the start line fails the wait at once with the child's own text.
        // After the start has been reported, TrySetException has no effect.
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) started.TrySetException(new InvalidOperationException("child: " + e.Data));
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        Assert.True(started.Task.Wait(StartTimeout), "the child did not start");
        var startCounter = started.Task.Result;
        // The delay counts from the reported start, so slow process startup does not use it up.
        Thread.Sleep(delayMs);
        child.Kill(entireProcessTree: true);
        // Waits for the output pipe to drain too, so every counter printed before the kill is read.
        child.WaitForExit();
        lock (completed) return new Run(startCounter, completed.ToList());
    }

    private static ProcessStartInfo ChildStart(string dataDir)
    {
        var childDll = Path.Combine(AppContext.BaseDirectory, "Bluewatch.Platform.Tests.KillTarget.dll");
        // Prefers the dotnet host named by the environment if that file exists, and otherwise
        // leaves the search to the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(childDll);
        start.ArgumentList.Add(dataDir);
        return start;
    }
}
