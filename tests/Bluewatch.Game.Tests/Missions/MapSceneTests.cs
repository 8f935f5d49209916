/*
 * Plays the map scene through the game harness: pins, the vehicles sent to a mission, claiming by
 * a tap, resolution after a reload, and the drawn picture. The police tests share a setup with one
 * list of missions, picked by index, while the layout test builds its own missions from each
 * layout's templates. A started mission sends vehicles, which drive to the place, park, and return
 * once the mission resolves. Simulated time only moves when a test waits or steps the host, so the
 * waits are matched to the vehicles' delays and drive times.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

public sealed class MapSceneTests
{
    /// <summary>
    /// Each id must exist in the layout, because the room is used without a null check. Rooms 6, 7
    /// and 30 matter again below as the rooms whose vehicles are dispatched.
    /// </summary>
    private static readonly int[] PoliceMissionRooms = [12, 13, 7, 32, 21, 30, 31, 6];

    /// <summary>A new police game with every mission room built, and one mission in each state on the map.</summary>
    private static (GameHarness game, Mission[] missions) GameWithMissionsInEveryState()
    {
        var game = new GameHarness();
        game.StartNewGame();
        var hub = game.Hub;
        foreach (var id in PoliceMissionRooms) hub.roomsController.GetRoom(id)!.state = Room.StateBuildId;
        var mc = hub.missionController;
        mc.activeMissions.Clear();
        var now = game.Clock.UnixSeconds;
        // Finds the place by its exact name and throws if the map has none. The mission goes into
        // the controller's list as well as being returned, so a test holds the same object the
        // game works on.
        Mission Make(int type, string place, MissionState state, int strength)
        {
            var location = hub.mapController.validLocations.First(l => l.name == place);
            var m = new Mission
            {
                type = type, state = state, strength = strength, duration = 300, stateStartTime = now, stateDuration = 3600,
                locationId = hub.mapController.GetLocationId(location),
            };
            mc.activeMissions.Add(m);
            return m;
        }
        // The order matters, since the tests pick by index: 1 is the robbery at the jeweller's, 3
        // the success waiting to be claimed and 5 the mission at sea.
        var missions = new[]
        {
            Make(2, "老城公寓", MissionState.Appeared, 8),
            Make(18, "珠宝店", MissionState.Appeared, 14),
            Make(9, "中央大道路口", MissionState.Started, 9),
            Make(15, "渔人码头", MissionState.CompletedSuccess, 12),
            Make(6, "绿谷森林", MissionState.CompletedFailure, 20),
            Make(16, "外海", MissionState.Appeared, 11),
        };
        hub.mapController.UpdatePins();
        return (game, missions);
    }

    [Fact]
    public void The_map_shows_a_pin_per_mission_and_the_fleet_drives_there_and_hides_at_the_end()
    {
        var (game, missions) = GameWithMissionsInEveryState();
        var hub = game.Hub;
        game.Tap(hub.hudVC.Descendant("MAP"));
        Assert.True(hub.mapNode.Active);
        Assert.False(hub.buildingNode.Active);
        Assert.Equal(missions.Length, hub.mapController.activePins.Count);

        // Currency 2 is the energy a start costs; 0 is coins and 1 is gems. Without enough energy
        // the start would be refused.
        hub.walletController.Add(2, 100);
        var robbery = missions[1];
        // Two staff members, no item (-1), and a team strength of 20 against the mission's 14.
        var result = hub.missionController.StartMission(robbery, hub.staffController.staffs[0].id, hub.staffController.staffs[1].id, -1, 20);
        Assert.Equal(MissionStartResult.Started, result);
        // The jewellery robbery needs the detectives and a scooter: both leave, one second apart.
        var driving = hub.mapController.vehicles.Where(v => v.IsBusy).ToList();
        Assert.Equal([7, 30], driving.Select(v => v.roomId));
        // Longer than the one-second gap between departures, so the second vehicle is on the road
        // too.
        game.Host.Wait(2.2);
        Assert.All(driving, v => Assert.True(v.isDriving));
        Assert.All(driving, v => Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Position.Y)));
        var png = game.Host.RenderPng();
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "bluewatch-map-pins-and-vehicles.png"), png);
        using var bitmap = SKBitmap.Decode(png);
        // A blank or nearly plain picture has far fewer colours, so this catches a map that was
        // not drawn.
        Assert.True(Distinct(bitmap) > 200);

        // At the scene they wait while the mission runs, then drive back and are gone.
        game.Host.Wait(driving.Max(v => v.DriveTime) + 2);
        Assert.All(driving, v => Assert.True(v.IsParked));
        // Road vehicles keep to their lane, a little right of the place; the second parks behind the first.
        Assert.InRange(SKPoint.Distance(hub.mapController.GetLocation(robbery.locationId)!.position, driving[0].Position), 0f, 0.6f);
        Assert.InRange(SKPoint.Distance(driving[0].Position, driving[1].Position), MapController.ParkingGap - 0.6f, MapController.ParkingGap + 0.6f);
        hub.walletController.Add(1, 100);
        // Paying gems resolves the mission at once, and that is what sends the parked vehicles
        // home.
        Assert.True(hub.missionController.TryRushWithGems(robbery));
        game.Host.Wait(0.5);
        Assert.All(driving, v => Assert.True(v.IsReturning));
        game.Host.Wait(driving.Max(v => v.DriveTime) + 1);
        Assert.All(driving, v => Assert.False(v.IsBusy));
        Assert.All(driving, v => Assert.False(v.Active));

        game.Tap(hub.hudVC.Descendant("HQ"));
        Assert.True(hub.buildingNode.Active);
        Assert.False(hub.mapNode.Active);
    }

    [Fact]
    public void Pressing_a_resolved_pin_claims_it_once_and_the_next_step_takes_it_off_the_map()
    {
        var (game, missions) = GameWithMissionsInEveryState();
        var hub = game.Hub;
        var coins = hub.walletController.GetBalance(0);
        var success = missions[3];
        hub.SwitchToMap();
        var pin = hub.mapController.GetPinForMission(success)!;
        // With the pin in the middle of the view, the tap cannot land on the interface at its
        // edges. The screen point is read only after this move, as moving the camera shifts the
        // pin on screen.
        hub.mapController.mapCamera.Camera.Center = pin.Position;
        game.Host.Step();
        var at = hub.mapController.GetPinScreenPoint(pin);
        game.Host.Tap(at.X, at.Y);
        // The tap pays and only marks the mission. It stays in the list until the next step
        // removes it together with its pin.
        Assert.Equal(MissionState.ToRemove, success.state);
        Assert.True(hub.walletController.GetBalance(0) > coins);
        game.Host.Step();
        Assert.DoesNotContain(success, hub.missionController.activeMissions);
        Assert.Null(hub.mapController.GetPinForMission(success));
    }

    [Fact]
    public void A_running_mission_resolves_on_the_first_frame_after_the_game_was_closed_past_its_end()
    {
        var (game, missions) = GameWithMissionsInEveryState();
        var hub = game.Hub;
        hub.walletController.Add(2, 100);
        var sea = missions[5];
        hub.missionController.StartMission(sea, hub.staffController.staffs[0].id, -1, -1, 50);
        game.Host.Save();
        var document = game.SavedDocument!;

        var later = new GameHarness(storedDocument: document);
        // Five seconds beyond the run time, because a mission that ends exactly now is still
        // running.
        later.Clock.Advance(sea.stateDuration + 5);
        later.Host.Step();
        // Loading creates new mission objects, so the mission is matched by its place and not by
        // reference.
        var reloaded = later.Hub.missionController.activeMissions.Single(m => m.locationId == sea.locationId);
        Assert.Equal(MissionState.CompletedSuccess, reloaded.state);
        // Looks at the saved text as well, so the result must have been written and not just held
        // in memory.
        Assert.Contains("\"state\":2", later.SavedDocument);
    }

    [Fact]
    public void Dispatch_sends_each_matching_vehicle_a_second_apart_flyers_straight_and_nobody_for_unmatched_rooms()
    {
        var (game, missions) = GameWithMissionsInEveryState();
        var hub = game.Hub;
        var map = hub.mapController;
        hub.SwitchToMap();
        // A second helicopter of the same helipad flies too, a second after the first.
        var heli = map.vehicles.Single(v => v.roomId == 6);
        // The new vehicle goes both under the scene's vehicle root and into the controller's list,
        // as the fleet the controller works with is that list.
        var second = map.vehiclesRoot.Add(new Game.Missions.Map.MapVehicle(heli.definition));
        map.vehicles.Add(second);
        var sea = missions[5];
        var location = map.GetLocation(sea.locationId)!;
        map.SendVehicles(location, sea);
        // A flyer's path has just two points, the start and the place, whatever road waypoints the
        // place has. The second helicopter ends one parking gap away, so the two do not land on
        // top of each other.
        Assert.Equal([map.startWaypoint.position, location.position], heli.path);
        Assert.Equal(MapController.ParkingGap, SKPoint.Distance(location.position, second.path[^1]), 3);
        Assert.True(heli.IsBusy && second.IsBusy);
        // After 0.5 seconds only the first is moving; 0.6 more makes 1.1, just past the second
        // one's delay.
        game.Host.Wait(0.5);
        Assert.True(heli.isDriving);
        Assert.False(second.isDriving);
        game.Host.Wait(0.6);
        Assert.True(second.isDriving);

        // A road vehicle follows the place's waypoints; a mission whose rooms have no vehicle sends none.
        var robbery = missions[1];
        var robberyPlace = map.GetLocation(robbery.locationId)!;
        var detectives = map.vehicles.Single(v => v.roomId == 7);
        // The path has two points more than the place has waypoints: three waypoints give five
        // points.
        Assert.Equal(robberyPlace.path.Count + 2, map.GetPath(robberyPlace, detectives).Count);
        var stranger = new Mission { type = 12345, locationId = robbery.locationId };
        // No time passes between the last check and this call, and both helicopters were still
        // flying. That no vehicle is busy afterwards shows that a dispatch also clears earlier
        // trips, even when it sends nobody.
        map.SendVehicles(robberyPlace, stranger);
        Assert.All(map.vehicles, v => Assert.False(v.IsBusy));
    }

    // A seed whose mission places keep every layout's first vehicle on the road at the picture's moment.
    private const int FleetSeed = 1;

    [Theory]
    [InlineData(Game.Headquarters.Grid.BuildingLayoutKind.Police)]
    [InlineData(Game.Headquarters.Grid.BuildingLayoutKind.Fire)]
    [InlineData(Game.Headquarters.Grid.BuildingLayoutKind.Cruise)]
    public void Every_layout_draws_its_map_with_pins_in_every_state_and_a_driving_fleet(Game.Headquarters.Grid.BuildingLayoutKind layout)
    {
        // Places are drawn at random below, so the seed is fixed to give the same picture on each
        // run.
        var game = new GameHarness(layout: layout, seed: FleetSeed);
        game.StartNewGame();
        var hub = game.Hub;
        foreach (var room in hub.roomsController.rooms.Where(r => r.missionStaffType != MissionStaffType.None)) room.state = Room.StateBuildId;
        var mc = hub.missionController;
        mc.activeMissions.Clear();
        var states = new[] { MissionState.Appeared, MissionState.Started, MissionState.CompletedSuccess, MissionState.CompletedFailure, MissionState.Appeared, MissionState.Appeared };
        var now = game.Clock.UnixSeconds;
        for (var i = 0; i < states.Length; i++)
        {
            // Takes every third template for variety: 0, 3, 6, 9, 12 and 15, wrapping round if the
            // layout has fewer.
            var template = mc.missionTemplates[i * 3 % mc.missionTemplates.Count];
            // Each mission is added before the next place is drawn, so a place already taken is
            // not drawn again. The template's location type must still have a free place, or the
            // id lookup gets null.
            var location = hub.mapController.GetRandomUnusedLocation(template.locationType)!;
            mc.activeMissions.Add(new Mission
            {
                type = template.type, state = states[i], strength = 6 + i * 3, duration = 900, stateStartTime = now,
                stateDuration = 5400, locationId = hub.mapController.GetLocationId(location),
            });
        }
        hub.mapController.UpdatePins();
        game.Tap(hub.hudVC.Descendant("MAP"));
        hub.walletController.Add(2, 100);
        var started = mc.activeMissions.First(m => m.state == MissionState.Appeared);
        var slots = mc.GetStaffSlotCount(started);
        // The second staff member is passed only if the mission has a slot for one; -1 leaves it
        // empty.
        Assert.Equal(MissionStartResult.Started, mc.StartMission(started, hub.staffController.staffs[0].id, slots > 1 ? hub.staffController.staffs[1].id : -1, -1, 30));
        // Set after the map is open, because opening it may move the camera to frame the pins.
        hub.mapController.mapCamera.Camera.Zoom = 24f;
        game.Host.Wait(2.5);
        Assert.Contains(hub.mapController.vehicles, v => v.isDriving);
        var png = game.Host.RenderPng();
        // The layout is part of the name, so the three cases do not overwrite each other's
        // picture.
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"bluewatch-map-{layout.ToString().ToLowerInvariant()}.png"), png);
        using var bitmap = SKBitmap.Decode(png);
        Assert.True(Distinct(bitmap) > 200);
    }

    /// <summary>
    /// Samples every seventh pixel in both directions, which keeps it quick; a 1000 by 700 picture
    /// gives 143 times 100 samples. The result is therefore a lower bound on the colours really
    /// present. Alpha is part of the compared value.
    /// </summary>
    private static int Distinct(SKBitmap bitmap)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 7)
        for (var x = 0; x < bitmap.Width; x += 7)
            colours.Add((uint)bitmap.GetPixel(x, y));
        return colours.Count;
    }
}
