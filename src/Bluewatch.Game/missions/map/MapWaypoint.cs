using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>An authored point on the city map (world units, y down); it has no behaviour.</summary>
public sealed class MapWaypoint
{
    /// <summary>Makes a waypoint at a map position.</summary>
    public MapWaypoint(SKPoint position) => this.position = position;

    /// <summary>Where the point lies on the map.</summary>
    public readonly SKPoint position;
}
