/*
 * Stands in for the map in mission tests. Place lookups and the search for free places go to a
 * real MapLocationIndex, so those rules are exercised and not imitated, while vehicle dispatches
 * and pin updates are only recorded for the assertions.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Map;
using SkiaSharp;

namespace Bluewatch.Game.Tests.Missions.Support;

/// <summary>A map of places without a scene: it answers the place questions and records dispatches and pin rebuilds.</summary>
public sealed class FakeMissionMap : IMissionMap
{
    private readonly MapLocationIndex index;

    /// <summary>
    /// The controller comes as a delegate that is called at each occupancy check, so a place counts
    /// as used according to the missions live at that moment.
    /// </summary>
    public FakeMissionMap(Func<MissionController> missions, GameRandom random, params LocationType[] places)
    {
        Locations = places.Select((t, i) => new MapLocation("place " + i, "district", t, new SKPoint(i, i), [])).ToList();
        index = new MapLocationIndex(Locations, id => missions().GetMissionWithLocationId(id) is not null, random);
    }

    public List<MapLocation> Locations { get; }
    public List<(MapLocation location, Mission mission)> Dispatches { get; } = [];
    public int PinUpdates { get; private set; }

    public int LocationCount => index.Count;
    public MapLocation? GetLocation(int id) => index.GetLocation(id);
    public int GetLocationId(MapLocation location) => index.GetLocationId(location);
    public MapLocation? GetRandomUnusedLocation(LocationType type) => index.GetRandomUnusedLocation(type);
    public bool HasUnusedLocation(LocationType type) => index.HasUnusedLocation(type);
    public void SendVehicles(MapLocation location, Mission mission) => Dispatches.Add((location, mission));
    public void UpdatePins() => PinUpdates++;
}
