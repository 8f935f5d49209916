/*
 * Answers the questions a MissionController asks of the game and the map, with fixed values and
 * methods that do nothing, so that timing the controller measures mission logic and little else.
 * The world is passed to the controller's constructor, and the map is attached afterwards because
 * it has to ask that controller which places are taken. Mission draws and place draws share one
 * random sequence when the caller hands the world's Random to the map.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Map;

namespace Bluewatch.Benchmarks.Missions;

/// <summary>The rest of the game for the missions benchmark: every room built, plenty of energy, a still clock.</summary>
public sealed class BenchMissionsWorld : IMissionsWorld
{
    private readonly LevelUp row = new() { level = 20, missionBaseCoins = 100, missionBaseXP = 30, experienceRequired = 1_000_000 };

    // Mission draws come from a seeded generator, so every run measures the same missions.
    private const int RulesSeed = 1;

    public long Now { get; set; } = 1_800_000_000;
    public GameRandom Random { get; } = new(RulesSeed);
    public int PlayerLevel => 20;
    /// <summary>
    /// Returned by GetNumSimultaniousMissions as well, so setting this one value moves the limit in
    /// both places.
    /// </summary>
    public int MaxMissions { get; set; } = 13;
    /// <summary>
    /// The same object for any index, so a lookup allocates nothing and never runs out of levels.
    /// </summary>
    public LevelUp GetLevelUpData(int index) => row;
    public LevelUp? AddExperience(int amount) => null;
    public int GetRoomState(int roomId) => 1;
    public int GetNumSimultaniousMissions() => MaxMissions;
    public float GetMissionDurationMultiplier() => 1f;
    public float GetMissionCoinsRewardMultiplier() => 1f;
    public float GetMissionXpRewardMultiplier() => 1f;
    public float GetMissionItemChance() => 0.5f;
    public float GetMissionGemsChance() => 0.5f;
    public bool IsFastForwardActive => false;
    public bool IsLiveEventActive(int liveEventType) => false;
    public void AddCurrency(int currencyId, int amount) { }
    /// <summary>
    /// Payment succeeds without a balance being kept, just as AddCurrency discards what it is
    /// given.
    /// </summary>
    public bool SubtractCurrency(int currencyId, int amount) => true;
    public int GetItemAmount(int itemId) => 0;
    public int GetItemMaxAmount(int itemId) => 0;
    public bool AddItem(int itemId, int amount) => false;
    public bool SubtractItem(int itemId, int amount) => false;
    public int? GetRandomItemId() => null;
    public bool InjureStaff(int staffId, long now) => true;
    public void OnMapMissionsUpdated() { }
    public GameEvents Events { get; } = new();
    public void Log(string line) { }
    public void Save() { }
}

/// <summary>The authored places of a map without its scene.</summary>
public sealed class BenchMissionMap : IMissionMap
{
    private readonly MapLocationIndex index;

    /// <summary>
    /// The controller is fetched through the function each time the index tests a place, so a
    /// mission that starts or ends changes the answer without the map being told.
    /// </summary>
    public BenchMissionMap(MapContent content, Func<MissionController> missions, GameRandom random) =>
        index = new MapLocationIndex(content.Locations, id => missions().GetMissionWithLocationId(id) is not null, random);

    public int LocationCount => index.Count;
    public MapLocation? GetLocation(int id) => index.GetLocation(id);
    public int GetLocationId(MapLocation location) => index.GetLocationId(location);
    public MapLocation? GetRandomUnusedLocation(LocationType type) => index.GetRandomUnusedLocation(type);
    public bool HasUnusedLocation(LocationType type) => index.HasUnusedLocation(type);
    public void SendVehicles(MapLocation location, Mission mission) { }
    public void UpdatePins() { }
}
