using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>The validated city map of a layout: its places, the headquarters' exit, the fleet and the look.</summary>
public sealed class MapContent
{
    /// <summary>World rectangle the camera stays inside.</summary>
    public required SKRect Bounds { get; init; }

    /// <summary>Where every drive begins (the headquarters' exit).</summary>
    public required MapWaypoint StartWaypoint { get; init; }

    /// <summary>Where the headquarters is drawn.</summary>
    public required SKPoint Headquarters { get; init; }

    /// <summary>Every place missions may appear at; a place's index is its id.</summary>
    public required IReadOnlyList<MapLocation> Locations { get; init; }

    /// <summary>The fleet, in dispatch order.</summary>
    public required IReadOnlyList<MapVehicleDefinition> Vehicles { get; init; }

    /// <summary>The look of the map.</summary>
    public required MapArt Art { get; init; }
}
