using Bluewatch.Platform.Desktop;

namespace Bluewatch.Game.Testing;

/// <summary>
/// Flips one random bit of a late game's preference file and starts the game on it, over and over from the same
/// folder: counts the starts that threw (a crash) and those that came up without the late game (a game lost).
/// </summary>
public static class BitFlipFuzz
{
    /// <summary>What a run of damaged starts came to.</summary>
    /// <param name="Runs">Starts made.</param>
    /// <param name="Crashes">Starts that threw.</param>
    /// <param name="Lost">Starts that came up without the late game, or whose next start did not find it.</param>
    /// <param name="Failures">The first few failures, as flipped offset and bit with what went wrong.</param>
    public sealed record Outcome(int Runs, int Crashes, int Lost, IReadOnlyList<string> Failures);

    private const int BitsPerByte = 8;
    private const int FailuresKept = 10;

    /// <summary>Makes <paramref name="runs"/> damaged starts on copies of <paramref name="template"/> in <paramref name="folder"/>.</summary>
    public static Outcome Run(IReadOnlyDictionary<string, byte[]> template, Persistence.SaveGameProgress late, string folder, int seed, int runs)
    {
        var random = new Random(seed);
        var (crashes, lost) = (0, 0);
        var failures = new List<string>();
        var store = template[JsonPreferenceStore.FileName];
        Directory.CreateDirectory(folder);
        for (var run = 0; run < runs; run++)
        {
            var offset = random.Next(store.Length);
            var bit = random.Next(BitsPerByte);
            LateGameFolder.Restore(folder, template);
            var damaged = (byte[])store.Clone();
            damaged[offset] ^= (byte)(1 << bit);
            File.WriteAllBytes(Path.Combine(folder, JsonPreferenceStore.FileName), damaged);
            try
            {
                var found = StartTwice(folder);
                if (found == late) continue;
                lost++;
                Note(failures, $"byte {offset} bit {bit}: came up as {found}");
            }
            catch (Exception e)
            {
                crashes++;
                Note(failures, $"byte {offset} bit {bit}: {e.GetType().Name}: {e.Message}");
            }
        }
        return new Outcome(runs, crashes, lost, failures);
    }

    // The damaged start plays and saves; what counts is what the start after it finds.
    private static Persistence.SaveGameProgress StartTwice(string folder)
    {
        using (var damaged = GameStart.Open(folder, LateGameFolder.NextStartUtc))
        {
            if (damaged.Hub.state == Core.GameController.StateRunning) damaged.Hub.Save();
        }
        using var next = GameStart.Open(folder, LateGameFolder.NextStartUtc.AddMinutes(1));
        return next.Progress;
    }

    private static void Note(List<string> failures, string failure)
    {
        if (failures.Count < FailuresKept) failures.Add(failure);
    }
}
