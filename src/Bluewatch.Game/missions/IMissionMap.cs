using Bluewatch.Game.Missions.Map;

namespace Bluewatch.Game.Missions;

/// <summary>The city map as the missions see it: places, pins and vehicles.</summary>
public interface IMissionMap
{
    /// <summary>Number of locations; valid location ids run from 0 to this minus one.</summary>
    int LocationCount { get; }

    /// <summary>The location with this id, or null outside the list.</summary>
    MapLocation? GetLocation(int id);

    /// <summary>Index of the location in the list, −1 when it is not there.</summary>
    int GetLocationId(MapLocation location);

    /// <summary>A free location of the type, picked uniformly; null when none is free.</summary>
    MapLocation? GetRandomUnusedLocation(LocationType type);

    /// <summary>True when at least one location of the type is free (no draw).</summary>
    bool HasUnusedLocation(LocationType type);

    /// <summary>Sends the vehicles of the mission's rooms to the location.</summary>
    void SendVehicles(MapLocation location, Mission mission);

    /// <summary>Rebuilds the pins from the live missions.</summary>
    void UpdatePins();
}
