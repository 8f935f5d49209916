using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Game.Testing;

/// <summary>
/// A data folder holding a late game played over two sessions on the desktop store: every slot built at its top
/// level with staff, the player at the top level. The store, its backup, the last good copy and the kept saves all
/// hold it, as on a real player's disk.
/// </summary>
public static class LateGameFolder
{
    /// <summary>When the late game was saved.</summary>
    public static readonly DateTime SavedUtc = new(2026, 12, 25, 14, 2, 0, DateTimeKind.Utc);

    /// <summary>When the game starts again on the folder afterwards.</summary>
    public static readonly DateTime NextStartUtc = SavedUtc.AddHours(2);

    /// <summary>Plays the late game into <paramref name="folder"/>; how far it came.</summary>
    public static SaveGameProgress Create(string folder)
    {
        Directory.CreateDirectory(folder);
        var bootstrap = new JsonPreferenceStore(folder, new ListLog(), new ManualClock(SavedUtc));
        // An empty document enters the game at once, past the first-run screens.
        bootstrap.SetString(GameController.SaveGameKey, "{}");
        bootstrap.Flush();
        using (var first = GameStart.Open(folder, SavedUtc))
        {
            var hub = first.Hub;
            hub.progressController.level = hub.progressController.GetMaxLevel();
            RoomsShowcase.BuildEverySlot(hub.roomsController, hub.staffController);
            hub.ResizeBuilding();
            hub.Save();
            hub.Save();
        }
        using var second = GameStart.Open(folder, SavedUtc);
        second.Hub.Save();
        return second.Progress;
    }

    /// <summary>Every file of <paramref name="folder"/> by name, to put the folder back between damaged starts.</summary>
    public static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>Makes <paramref name="folder"/> hold exactly the files of <paramref name="snapshot"/>.</summary>
    public static void Restore(string folder, IReadOnlyDictionary<string, byte[]> snapshot)
    {
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        foreach (var (name, bytes) in snapshot) File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }
}
