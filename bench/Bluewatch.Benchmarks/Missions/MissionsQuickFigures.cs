/*
 * Times city missions at two levels. Step runs UpdateMissions alone on a controller with a fixed
 * world and map, while MapFrame starts a headless game and times whole frames. Measure loads the
 * content once, shares it between both Step runs, and yields results lazily, so each part runs
 * only as the caller enumerates.
 */
using Bluewatch.Benchmarks.Quick;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Content;
using Bluewatch.Game.Missions.Map;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Benchmarks.Missions;

/// <summary>
/// City missions per frame with the police content: the step with the list full (the common case), the step while
/// the list is below its maximum and every place is taken (the candidates are rebuilt on every frame), and a whole
/// map frame (update and drawing) with ten vehicles driving.
/// </summary>
public sealed class MissionsQuickFigures : IQuickFigure
{
    private const int Warmup = 2_000;
    private const int Frames = 50_000;
    private const int MapWarmup = 30;
    private const int MapFrames = 240;
    /// <summary>
    /// 240 / 4 = 60 frames, fewer because each one is also rendered to an image.
    /// </summary>
    private const int DrawnFrames = MapFrames / 4;
    private const int Vehicles = 10;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        // Rooms load first because the mission and map loaders both take them.
        var root = new FolderFiles(ContentRoot.Find());
        var rooms = ContentLoader.Load(root, BuildingLayoutKind.Police);
        var missions = MissionsContentLoader.Load(root, BuildingLayoutKind.Police, rooms);
        var map = MapContentLoader.Load(root, BuildingLayoutKind.Police, rooms);

        var (full, fullAlloc) = Step(missions, map, maxMissions: 13);
        yield return new QuickResult("missions.step.full-list-13", full, "us");
        yield return new QuickResult("missions.step.full-list-13.alloc", fullAlloc, "bytes");
        // Only the limit differs from the run above: the new world starts from the same seed and
        // clock value.
        var (below, belowAlloc) = Step(missions, map, maxMissions: 40);
        yield return new QuickResult("missions.step.below-max-all-places-taken", below, "us");
        yield return new QuickResult("missions.step.below-max.alloc", belowAlloc, "bytes");

        var (update, frame, headquarters) = MapFrame();
        yield return new QuickResult("missions.map-frame.10-vehicles.update", update, "ms");
        yield return new QuickResult("missions.map-frame.10-vehicles.update-and-cpu-draw-1920x1080", frame, "ms");
        yield return new QuickResult("missions.headquarters-frame.same-game.update-and-cpu-draw-1920x1080", headquarters, "ms");
    }

    private static (double Us, double Bytes) Step(MissionsContent content, MapContent mapContent, int maxMissions)
    {
        var world = new BenchMissionsWorld { MaxMissions = maxMissions };
        // Declared before it is assigned so that the map's lambda can capture the variable; the
        // lambda reads it when called, by which time it holds the controller.
        MissionController? controller = null;
        controller = new MissionController(content, world);
        controller.AttachMap(new BenchMissionMap(mapContent, () => controller, world.Random));
        controller.UpdateMissions();
        // Lets the mission list and the JIT settle, so start-up work stays out of the measured
        // calls.
        for (var i = 0; i < Warmup; i++) controller.UpdateMissions();
        return QuickGame.PerCall(controller.UpdateMissions, Frames);
    }

    // A late-game map: every mission room built, a pin on every place, ten vehicles on long drives.
    private static (double update, double frame, double headquarters) MapFrame()
    {
        var (host, hub) = QuickGame.Start();
        foreach (var room in hub.roomsController.rooms.Where(r => r.missionStaffType != MissionStaffType.None)) room.state = Room.StateBuildId;
        hub.SwitchToMap();
        var mc = hub.missionController;
        var now = host.Services.Clock.UnixSeconds;
        // The list index doubles as the mission's location id, so the loop must walk
        // validLocations in its own order.
        for (var id = 0; id < hub.mapController.validLocations.Count; id++)
        {
            var location = hub.mapController.validLocations[id];
            var template = mc.missionTemplates.FirstOrDefault(t => t.locationType == location.missionType);
            // A place whose type no template uses gets no mission.
            if (template is null) continue;
            // Added straight to the list, without the controller's random draws. Frames do not
            // move the clock, so these missions do not age while frames are timed.
            mc.activeMissions.Add(new Mission { type = template.type, locationId = id, strength = 20, stateStartTime = now, stateDuration = 7000, duration = 600 });
        }
        hub.mapController.UpdatePins();
        // This is the map's own list, so vehicles added here join the game. Definitions are reused
        // in turn: with 8 present, the ninth copies index 0 and the tenth index 1.
        var fleet = hub.mapController.vehicles;
        while (fleet.Count < Vehicles) fleet.Add(hub.mapController.vehiclesRoot.Add(new MapVehicle(fleet[fleet.Count % 8].definition)));
        // The path with the most points gives the longest drive by that count, as the vehicles
        // must outlast 30 + 240 + 60 = 330 frames.
        var far = hub.mapController.validLocations.OrderByDescending(l => l.path.Count).First();
        foreach (var v in fleet.Take(Vehicles)) v.Setup(hub.mapController.GetPath(far, v), 0f);
        host.Step(MapWarmup);
        var update = QuickGame.StepTime(host, MapFrames);
        var frame = QuickGame.DrawTime(host, DrawnFrames);
        // Checked after timing, since a vehicle that arrived early would make the figures too low.
        // The warning goes to the error stream, apart from the printed results, and the figures
        // are still returned.
        if (fleet.Take(Vehicles).Count(v => v.isDriving) < Vehicles) Console.Error.WriteLine("map frame: not every vehicle was still driving");
        // The headquarters view of the same game, drawn the same way, for comparison.
        hub.SwitchBackFromMap();
        // Update and frame were timed before the switch, so only this last drawing shows the
        // headquarters.
        return (update, frame, QuickGame.DrawTime(host, DrawnFrames));
    }
}
