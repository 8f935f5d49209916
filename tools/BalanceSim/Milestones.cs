using Bluewatch.Game.Headquarters;

namespace Bluewatch.BalanceSim;

/// <summary>
/// The moments the first-week claims are about: when the player's first and tenth rooms were finished and when it
/// reached levels 2, 8 and 15. Checked after every step; the first step that meets a goal is its time.
/// </summary>
public sealed class Milestones(SimWorld world)
{
    private const int FirstRoom = 1;
    private const int TenthRoom = 10;
    private const int FirstLevelUp = 2;
    private const int LevelAfterTwoDays = 8;
    private const int LevelAfterAWeek = 15;

    private static readonly (string label, Func<SimWorld, bool> reached)[] Goals =
    [
        ("first room finished", w => FinishedRooms(w) >= FirstRoom),
        ("tenth room finished", w => FinishedRooms(w) >= TenthRoom),
        ($"level {FirstLevelUp}", w => w.Progress.level >= FirstLevelUp),
        ($"level {LevelAfterTwoDays}", w => w.Progress.level >= LevelAfterTwoDays),
        ($"level {LevelAfterAWeek}", w => w.Progress.level >= LevelAfterAWeek),
    ];

    // Rooms whose building is over (an upgrade keeps a room standing), the floors left out.
    private static int FinishedRooms(SimWorld w) =>
        w.BuiltRooms().Count(r => r.state is Room.StateBuildId or Room.StateUpgradingId);

    private readonly long?[] reachedAt = new long?[Goals.Length];

    /// <summary>Notes every goal first met at <paramref name="elapsed"/> seconds into the run.</summary>
    public void Check(long elapsed)
    {
        for (var i = 0; i < Goals.Length; i++)
            if (reachedAt[i] is null && Goals[i].reached(world)) reachedAt[i] = elapsed;
    }

    /// <summary>Each goal with the time it was met (formatted by <paramref name="when"/>), or "not reached".</summary>
    public IEnumerable<(string label, string when)> Results(Func<long, string> when) =>
        Goals.Select((g, i) => (g.label, reachedAt[i] is { } t ? when(t) : "not reached"));
}
