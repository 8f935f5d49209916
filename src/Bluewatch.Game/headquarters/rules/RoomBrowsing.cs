namespace Bluewatch.Game.Headquarters.Rules;

/// <summary>
/// The walk behind the details screen's previous and next arrows: around the list, wrapping, to the first entry
/// that qualifies. The walk takes at most one lap, so it ends even when nothing qualifies (it then stays put).
/// </summary>
public static class RoomBrowsing
{
    /// <summary>Index of the next qualifying entry after <paramref name="start"/> (wrapping), or <paramref name="start"/> when none.</summary>
    public static int Next(int count, int start, Func<int, bool> qualifies) => Walk(count, start, +1, qualifies);

    /// <summary>Index of the previous qualifying entry before <paramref name="start"/> (wrapping), or <paramref name="start"/> when none.</summary>
    public static int Previous(int count, int start, Func<int, bool> qualifies) => Walk(count, start, -1, qualifies);

    private static int Walk(int count, int start, int step, Func<int, bool> qualifies)
    {
        if (count <= 0) return start;
        var index = start;
        for (var taken = 0; taken < count; taken++)
        {
            index = ((index + step) % count + count) % count;
            if (qualifies(index)) return index;
        }
        return start;
    }
}
