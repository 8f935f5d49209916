using Bluewatch.Engine.Core;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Map;

namespace Bluewatch.BalanceSim;

/// <summary>
/// The layout's city map without a scene: the authored places answer where missions may appear; vehicles and
/// pins have nothing to show.
/// </summary>
public sealed class SimMissionMap(IReadOnlyList<MapLocation> locations, Func<MissionController> missions, GameRandom random) : IMissionMap
{
    private readonly MapLocationIndex index = new(locations, id => missions().GetMissionWithLocationId(id) is not null, random);

    /// <inheritdoc/>
    public int LocationCount => index.Count;

    /// <inheritdoc/>
    public MapLocation? GetLocation(int id) => index.GetLocation(id);

    /// <inheritdoc/>
    public int GetLocationId(MapLocation location) => index.GetLocationId(location);

    /// <inheritdoc/>
    public MapLocation? GetRandomUnusedLocation(LocationType type) => index.GetRandomUnusedLocation(type);

    /// <inheritdoc/>
    public bool HasUnusedLocation(LocationType type) => index.HasUnusedLocation(type);

    /// <inheritdoc/>
    public void SendVehicles(MapLocation location, Mission mission) { }

    /// <inheritdoc/>
    public void UpdatePins() { }
}
