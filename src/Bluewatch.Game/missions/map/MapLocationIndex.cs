using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The map's list of places and the questions the missions ask of it: ids, places of a kind, and a free place of a
/// kind picked at random from <paramref name="random"/>. Which places are in use is asked of <paramref name="isLocationUsed"/>
/// (a live mission there).
/// </summary>
public sealed class MapLocationIndex(IReadOnlyList<MapLocation> validLocations, Func<int, bool> isLocationUsed, GameRandom random)
{
    private readonly List<MapLocation> free = [];

    /// <summary>Every place, in authored order; a place's index is its id.</summary>
    public IReadOnlyList<MapLocation> validLocations { get; } = validLocations;

    /// <summary>Number of places.</summary>
    public int Count => validLocations.Count;

    /// <summary>The place with this id, or null outside the list.</summary>
    public MapLocation? GetLocation(int id) => id >= 0 && id < validLocations.Count ? validLocations[id] : null;

    /// <summary>Index of the place in the list, −1 when it is not there.</summary>
    public int GetLocationId(MapLocation location)
    {
        for (var i = 0; i < validLocations.Count; i++)
            if (ReferenceEquals(validLocations[i], location)) return i;
        return -1;
    }

    /// <summary>The places of a kind, in list order.</summary>
    public List<MapLocation> GetLocations(LocationType type)
    {
        var list = new List<MapLocation>();
        foreach (var l in validLocations) if (l.missionType == type) list.Add(l);
        return list;
    }

    /// <summary>True when at least one place of the kind holds no live mission (no draw).</summary>
    public bool HasUnusedLocation(LocationType type)
    {
        for (var i = 0; i < validLocations.Count; i++)
            if (validLocations[i].missionType == type && !isLocationUsed(i)) return true;
        return false;
    }

    /// <summary>A place of the kind that holds no live mission, picked uniformly; null when there is none.</summary>
    public MapLocation? GetRandomUnusedLocation(LocationType type)
    {
        free.Clear();
        for (var i = 0; i < validLocations.Count; i++)
            if (validLocations[i].missionType == type && !isLocationUsed(i)) free.Add(validLocations[i]);
        return free.Count == 0 ? null : free[random.Range(0, free.Count)];
    }
}
