/*
 * Starts the built desktop game as a separate process several times and reports the median time to
 * its first frame, once for a fresh data folder and once for one holding a late-game save. Measure
 * locates the build, then MedianRun calls RunOnce, which reads the time from a line the game
 * prints. Runs without that line are dropped, and a figure with no usable run is left out.
 * StoreLateGame must have written its document before the second series begins.
 */
using System.Diagnostics;
using System.Globalization;
using Bluewatch.Benchmarks.Quick;
using Bluewatch.Game.Core;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Benchmarks.Core;

/// <summary>
/// Time from process start to the first presented frame of the built desktop game with a late-game document in
/// its data folder (the window host measures it), next to the same for a fresh data folder. Needs a display (run under xvfb-run) and a built
/// src/Bluewatch.Desktop; without either the figure is left out with a note on standard error.
/// </summary>
public sealed class StartupQuickFigures : IQuickFigure
{
    private const int Runs = 5;
    /// <summary>
    /// The trailing space belongs to the prefix, so the number starts right behind it.
    /// </summary>
    private const string FirstFrameLine = "first_frame_after_start ";
    private const string DesktopAssembly = "Bluewatch.dll";
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        var desktop = FindDesktop();
        if (desktop is null || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup figure skipped: needs a display and a built src/Bluewatch.Desktop");
            yield break;
        }
        var folder = Path.Combine(Path.GetTempPath(), "bluewatch-bench-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // A fresh data folder (the first-run card) first, for comparison: what the late game adds is its own.
            var fresh = Path.Combine(folder, "fresh");
            if (MedianRun(desktop, fresh, deleteBetweenRuns: true) is { } first)
                yield return new QuickResult("startup.first-run.first-frame-after-process-start", first, "ms");
            StoreLateGame(folder);
            // The folder is kept between these runs, since deleting it would take the stored save
            // with it.
            if (MedianRun(desktop, folder, deleteBetweenRuns: false) is { } late)
                yield return new QuickResult("startup.late-game.first-frame-after-process-start", late, "ms");
        }
        finally
        {
            // In an iterator this runs when the enumeration ends or the caller disposes it early,
            // for example by leaving a foreach.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double? MedianRun(string desktop, string dataFolder, bool deleteBetweenRuns)
    {
        var times = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            // Deleting before each run, not after, also covers the first one. The folder is not
            // recreated here, so the game starts without one.
            if (deleteBetweenRuns && Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
            if (RunOnce(desktop, dataFolder) is { } ms) times.Add(ms);
        }
        if (times.Count == 0) return null;
        times.Sort();
        // With five usable runs this is the third fastest; with four, index 2 picks the upper of
        // the two middle values.
        return times[times.Count / 2];
    }

    private static void StoreLateGame(string folder)
    {
        // The game is built in its own subfolder, so its preferences stay apart from the store in
        // the measured folder, which receives just the save text.
        var build = Path.Combine(folder, "build");
        Directory.CreateDirectory(build);
        var clock = new SystemClock();
        var text = LateGame.Document(SaveQuickFigures.DesktopServices(build, clock, new ListLog()));
        var store = new JsonPreferenceStore(folder, new ListLog(), clock);
        store.SetString(GameController.SaveGameKey, text);
        // The game reads the save from another process, so it has to be on disk before that
        // process starts.
        store.Flush();
    }

    private static double? RunOnce(string desktop, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so a folder path with spaces needs no
        // quoting.
        foreach (var arg in new[] { desktop, "--data-dir", folder, "--bench-frames", "1" }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read. Left unread,
        // a full error pipe would block the game, and the read below would wait for it.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(RunTimeout)) process.Kill(entireProcessTree: true);
        _ = errors.Result;
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(FirstFrameLine, StringComparison.Ordinal));
        if (line is null) return null;
        // Keeps the text up to the next space: "first_frame_after_start 812.5 ms" gives 812.5. The
        // invariant culture makes the point a decimal separator on any machine.
        var number = line[FirstFrameLine.Length..].Split(' ')[0];
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }

    private static string? FindDesktop()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // The nearest parent folder with the solution file counts as the repository root. The
            // search ends there, with null if nothing is built, and a Release build is preferred
            // to a Debug one.
            if (!File.Exists(Path.Combine(dir.FullName, "Bluewatch.slnx"))) continue;
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var path = Path.Combine(dir.FullName, "src", "Bluewatch.Desktop", "bin", configuration, "net10.0", DesktopAssembly);
                if (File.Exists(path)) return path;
            }
            return null;
        }
        return null;
    }
}
