using Bluewatch.Engine.Core;
using Bluewatch.Game.Util;
using Bluewatch.Engine.Pooling;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core;
using Bluewatch.Game.Missions.Map;
using SkiaSharp;

namespace Bluewatch.Game.Missions;

/// <summary>
/// The city map: the authored places, a pin for every live mission and the fleet that drives from the
/// headquarters to a started mission. It draws the map scene, turns taps on pins into the start or rewards screen,
/// and keeps the map camera. The missions reach it through <see cref="IMissionMap"/>.
/// </summary>
public partial class MapController : IMissionMap
{
    private readonly IMapWorld world;

    /// <summary>The game clock the pins read their timers from.</summary>
    public GameClock Clock => world.Clock;

    /// <summary>The looks generator the pins draw their colour offsets from.</summary>
    public GameRandom Looks => world.Looks;
    private readonly MapContent mapContent;
    private readonly MapLocationIndex index;
    private readonly List<SKPoint> pathBuffer = [];

    /// <summary>Makes a map from given content inside the world's map layer; every vehicle starts hidden.</summary>
    public MapController(MapContent content, IMapWorld world)
    {
        this.world = world;
        mapContent = content;
        index = new MapLocationIndex(content.Locations, IsLocationUsed, world.Rules);
        startWaypoint = content.StartWaypoint;
        var root = world.MapScene;
        HidePlaceholders(root);
        mapView = root.Add(new MapView(content, world.Kit));
        root.Add(new MapAmbience(content, world.Kit.Accent.Blue, world.Clock.GetLocalNow) { DrawOrder = AmbienceDrawOrder });
        pinArt = new PinArt(world.Kit.Icons, world.Kit.Accent);
        vehiclesRoot = root.Add(new Node { Name = "Vehicles", DrawOrder = VehiclesDrawOrder });
        pinsRoot = root.Add(new Node { Name = "Pins", DrawOrder = PinsDrawOrder });
        pinsObjectPool = new ObjectPool<MapPin>(() => new MapPin(world.Kit), onReturn: p =>
        {
            p.Active = false;
            p.Parent?.Remove(p);
        });
        foreach (var definition in content.Vehicles) vehicles.Add(vehiclesRoot.Add(new MapVehicle(definition)));
        mapCamera = world.AddSystem(new MapCamera(root, root.Camera!, world.Input, content.Bounds, content.Headquarters));
        HideVehicles();
    }

    private const int AmbienceDrawOrder = 5;
    private const int VehiclesDrawOrder = 10;
    private const int PinsDrawOrder = 20;

    /// <summary>The map's camera controller; its target is the point the camera follows.</summary>
    public readonly MapCamera mapCamera;

    /// <summary>The drawn city.</summary>
    public readonly MapView mapView;

    /// <summary>Draws the pins.</summary>
    public readonly PinArt pinArt;

    /// <summary>Makes and recycles pins.</summary>
    public readonly ObjectPool<MapPin> pinsObjectPool;

    /// <summary>Parent of every pin.</summary>
    public readonly Node pinsRoot;

    /// <summary>Parent of every vehicle.</summary>
    public readonly Node vehiclesRoot;

    /// <summary>Where every drive begins (the headquarters' exit).</summary>
    public readonly MapWaypoint startWaypoint;

    /// <summary>The fleet, in dispatch order.</summary>
    public readonly List<MapVehicle> vehicles = [];

    /// <summary>The pins shown, one per live mission, in the missions' order.</summary>
    public readonly List<MapPin> activePins = [];

    /// <summary>The start and rewards screens the pins open; set by the screens when they exist.</summary>
    public IMissionScreens? screens;

    /// <summary>The map's content.</summary>
    public MapContent Content => mapContent;

    /// <summary>Every place, in authored order; a place's index is its id.</summary>
    public IReadOnlyList<MapLocation> validLocations => index.validLocations;

    /// <inheritdoc />
    public int LocationCount => index.Count;

    private MissionController missions => world.Missions!;

    private bool IsLocationUsed(int id) => world.Missions?.GetMissionWithLocationId(id) is not null;

    // The hub puts a placeholder ground into the map layer until the map draws itself.
    private static void HidePlaceholders(Node root)
    {
        foreach (var child in root.Children)
            if (child is SceneBackdrop) child.Active = false;
    }

    /// <inheritdoc />
    public MapLocation? GetLocation(int id) => index.GetLocation(id);

    /// <inheritdoc />
    public int GetLocationId(MapLocation location) => index.GetLocationId(location);

    /// <summary>The places of a kind, in list order.</summary>
    public List<MapLocation> GetLocations(LocationType type) => index.GetLocations(type);

    /// <inheritdoc />
    public MapLocation? GetRandomUnusedLocation(LocationType type) => index.GetRandomUnusedLocation(type);

    /// <inheritdoc />
    public bool HasUnusedLocation(LocationType type) => index.HasUnusedLocation(type);

    /// <inheritdoc />
    public void UpdatePins()
    {
        foreach (var pin in activePins) pinsObjectPool.Return(pin);
        activePins.Clear();
        foreach (var mission in missions.activeMissions)
        {
            if (GetLocation(mission.locationId) is not { } location) continue;
            var pin = pinsObjectPool.Take();
            pinsRoot.Add(pin);
            pin.Active = true;
            var template = missions.GetMissionTemplateForType(mission.type);
            pin.Setup(this, mission, location, template?.icon ?? "", missions.defaultMissionStrengthIcon, VehicleIconOf(template));
            // Lower pins stand in front of higher ones.
            pin.DrawOrder = (int)(location.position.Y * 100);
            activePins.Add(pin);
        }
        RefreshCameraArea();
    }

    private string VehicleIconOf(Mission? template)
    {
        if (template is null || template.requiredRoomUnlockIds.Count == 0) return "";
        return world.GetRoomVehicleIcon(template.requiredRoomUnlockIds[0]);
    }

    /// <summary>The active pin that shows exactly this mission object, or null.</summary>
    public MapPin? GetPinForMission(Mission mission)
    {
        foreach (var pin in activePins) if (ReferenceEquals(pin.mission, mission)) return pin;
        return null;
    }

    /// <summary>
    /// A pin was pressed: a resolved mission is claimed (paid out, counted, marked for removal) and the rewards
    /// screen shows what it paid; a waiting or running one opens the start screen and the camera looks at it.
    /// </summary>
    public void OnMapPinPressed(MapPin pin)
    {
        if (pin.mission is not { } mission) return;
        world.PlayClick();
        if (mission.IsCompleted)
        {
            if (missions.ClaimMission(mission) is { } reward) screens?.PresentRewards(mission, reward);
        }
        else if (mission.state is MissionState.Appeared or MissionState.Started)
        {
            CenterOnPin(pin);
            screens?.PresentMissionStart(mission);
        }
    }

    /// <summary>Moves the camera's target to a pin, so the camera brings it into view.</summary>
    public void CenterOnPin(MapPin pin) => mapCamera.MoveTargetTo(pin.Position);

    /// <summary>Moves the camera's target to a mission's pin, if it has one.</summary>
    public void CenterOnMission(Mission mission)
    {
        if (GetPinForMission(mission) is { } pin) CenterOnPin(pin);
    }

    /// <summary>
    /// A vehicle's drive to a place: the headquarters' exit, then (for road vehicles) the place's waypoints, then
    /// the place itself.
    /// </summary>
    public List<SKPoint> GetPath(MapLocation location, MapVehicle vehicle)
    {
        var path = new List<SKPoint> { startWaypoint.position };
        if (vehicle.followsRoad) foreach (var w in location.path) path.Add(w.position);
        path.Add(location.position);
        return path;
    }

    /// <inheritdoc />
    public void SendVehicles(MapLocation location, Mission mission)
    {
        HideVehicles();
        var template = missions.GetMissionTemplateForType(mission.type) ?? mission;
        var delay = 0f;
        var parked = 0;
        foreach (var vehicle in vehicles)
        {
            if (!template.requiredRoomUnlockIds.Contains(vehicle.roomId)) continue;
            var path = GetPath(location, vehicle);
            VehiclePath.TrimEnd(path, parked * ParkingGap);
            vehicle.Setup(path, delay, mission);
            delay += VehicleDispatchInterval;
            parked++;
        }
    }

    /// <summary>Seconds between two vehicles leaving for the same mission.</summary>
    public const float VehicleDispatchInterval = 1f;

    /// <summary>World units between vehicles parked at the same scene.</summary>
    public const float ParkingGap = 1.5f;

    /// <summary>Stops every drive and hides every vehicle.</summary>
    public void HideVehicles()
    {
        foreach (var vehicle in vehicles) vehicle.Hide();
    }

    /// <summary>The map's back button: back to the headquarters.</summary>
    public void OnBackButtonPressed() => LeaveMap();

    /// <summary>The map's headquarters button: back to the headquarters.</summary>
    public void OnBuildingButtonPressed() => LeaveMap();

    private void LeaveMap()
    {
        world.PlayClick();
        world.SwitchBackFromMap();
        HideVehicles();
    }
}
