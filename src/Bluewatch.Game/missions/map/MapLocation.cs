using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// An authored place on the city map where missions appear: its kind, its position (the pin's place and the end of
/// every drive) and the road path from the headquarters' exit to it.
/// </summary>
public sealed class MapLocation
{
    /// <summary>Makes a location.</summary>
    public MapLocation(string name, string district, LocationType missionType, SKPoint position, IReadOnlyList<MapWaypoint> path)
    {
        this.name = name;
        this.district = district;
        this.missionType = missionType;
        this.position = position;
        this.path = path;
    }

    /// <summary>Name of the place, shown beside the pin's mission.</summary>
    public readonly string name;

    /// <summary>Name of the district the place lies in.</summary>
    public readonly string district;

    /// <summary>The kind of place, matched against a mission's need.</summary>
    public readonly LocationType missionType;

    /// <summary>Position of the place: the pin stands here and every drive ends here.</summary>
    public readonly SKPoint position;

    /// <summary>The road waypoints, in order, from the headquarters' exit towards the place.</summary>
    public readonly IReadOnlyList<MapWaypoint> path;

    /// <summary>The kind of place.</summary>
    public LocationType GetLocationType() => missionType;
}
