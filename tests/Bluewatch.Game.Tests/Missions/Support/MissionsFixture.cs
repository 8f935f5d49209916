using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Content;
using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Tests.Missions.Support;

/// <summary>A missions controller over small made-up templates, a fake world and a fake map, with a seeded generator.</summary>
public sealed class MissionsFixture
{
    public const int GarageId = 12;
    public const int DetectivesId = 7;
    public const int HelipadId = 6;

    public MissionsFixture(int seed = 11, params LocationType[] places)
    {
        World = new MissionsFakeWorld { Random = new GameRandom(seed) };
        Controller = new MissionController(Content(), World);
        Map = new FakeMissionMap(() => Controller, World.Random, places.Length > 0 ? places : [LocationType.Road, LocationType.Road, LocationType.Building, LocationType.Sea]);
        Controller.AttachMap(Map);
    }

    public MissionsFakeWorld World { get; }
    public MissionController Controller { get; }
    public FakeMissionMap Map { get; }

    /// <summary>Templates: 0 road with the garage; 1 building with garage and detectives; 2 sea with the helipad.</summary>
    public static MissionsContent Content() => new()
    {
        Templates =
        [
            new Mission { type = 0, title = "Speeding", icon = "i", requiredRoomUnlockIds = [GarageId], locationType = LocationType.Road },
            new Mission { type = 1, title = "Robbery", icon = "i", requiredRoomUnlockIds = [GarageId, DetectivesId], locationType = LocationType.Building },
            new Mission { type = 2, title = "Sea chase", icon = "i", requiredRoomUnlockIds = [HelipadId], locationType = LocationType.Sea },
        ],
        MinStrengthCurve = new StrengthCurve([[0f, 0.3f], [1f, 0.8f]]),
        MaxStrengthCurve = new StrengthCurve([[0f, 0.5f], [1f, 1f]]),
        DefaultMissionStrengthIcon = "mdi/shield-star",
        DynamicMissionIcons = [],
    };

    /// <summary>Builds rooms (state 1).</summary>
    public MissionsFixture Built(params int[] roomIds)
    {
        foreach (var id in roomIds) World.RoomStates[id] = 1;
        return this;
    }

    /// <summary>A live waiting mission of a type at a place, added by hand.</summary>
    public Mission Add(int type, int locationId, int strength = 10, int duration = 60, long expiry = 3600)
    {
        var m = new Mission
        {
            type = type, state = MissionState.Appeared, locationId = locationId, strength = strength, duration = duration,
            stateStartTime = World.Now, stateDuration = expiry,
        };
        Controller.activeMissions.Add(m);
        return m;
    }
}
