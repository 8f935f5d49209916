using System.Diagnostics;
using System.Text;
using Bluewatch.Benchmarks.Quick;
using Bluewatch.Game.Persistence;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Benchmarks.Core;

/// <summary>
/// The save of a late game as the desktop does it (whole document rebuilt from the controllers, logged to the log
/// file, written to preferences.json with its backup, durably) against the bare minimum for the same bytes in the
/// same run (serializing the ready document and one atomic durable write), and the document's size.
/// </summary>
public sealed class SaveQuickFigures : IQuickFigure
{
    private const int Warmup = 20;
    private const int Rounds = 400;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bluewatch-bench-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var result in MeasureIn(folder)) yield return result;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<QuickResult> MeasureIn(string folder)
    {
        var clock = new SystemClock();
        // The log file is written as in the game; its echo to standard error is left out so the figures stay readable.
        using var log = new FileLog(folder, clock, echo: TextWriter.Null);
        var services = DesktopServices(folder, clock, log);
        var (app, hub) = LateGame.Create(services);
        using (app)
        {
            var document = hub.BuildSaveGame();
            var text = SaveGameCodec.Serialize(document);
            var barePath = Path.Combine(folder, "bare.json");
            // The two are timed in turns, so a disk that slows down for a while slows both alike.
            var (save, bare) = MedianInTurns(hub.Save,
                () => DurableFile.Write(barePath, Encoding.UTF8.GetBytes(SaveGameCodec.Serialize(document))));
            var compressed = CompressUtil.CompressString(text) ?? "";

            return
            [
                new QuickResult("save.late-game.save", save, "ms"),
                new QuickResult("save.late-game.bare-serialize-and-atomic-write", bare, "ms"),
                new QuickResult("save.late-game.save-to-bare", save / bare, "x"),
                new QuickResult("save.late-game.document", Encoding.UTF8.GetByteCount(text), "bytes"),
                new QuickResult("save.late-game.document-compressed", compressed.Length, "chars"),
            ];
        }
    }

    /// <summary>The services of a desktop run in <paramref name="folder"/>, without sound, window or link opener.</summary>
    public static PlatformServices DesktopServices(string folder, IClock clock, ILog log) => new()
    {
        Log = log,
        Clock = clock,
        Preferences = new JsonPreferenceStore(folder, log, clock),
        Device = new FakeDeviceInfo(),
        Urls = new RecordingUrlOpener(),
        Audio = new SilentAudio(),
        DataDirectory = folder,
        DataFiles = new FolderFiles(folder),
        Assets = ContentRoot.FindAssetFiles(),
    };

    private static (double First, double Second) MedianInTurns(Action first, Action second)
    {
        for (var i = 0; i < Warmup; i++)
        {
            first();
            second();
        }
        var a = new double[Rounds];
        var b = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            a[i] = Time(first);
            b[i] = Time(second);
        }
        Array.Sort(a);
        Array.Sort(b);
        return (a[Rounds / 2], b[Rounds / 2]);
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
