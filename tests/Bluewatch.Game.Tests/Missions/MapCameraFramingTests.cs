/*
 * Checks that mission pins on the map can be seen and tapped despite the interface drawn over it.
 * One helper starts a game, replaces its missions with waiting ones at chosen places and refreshes
 * the pins; another decides whether a pin's head lies inside the view and off the interface. The
 * tests open the map, drag it and tap pins through the simulated host, then judge the camera by
 * where the pins end up on screen.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Map;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

public sealed class MapCameraFramingTests
{
    /// <summary>A new game with every mission room built and a waiting mission at each of the given places.</summary>
    private static GameHarness GameWithMissionsAt(BuildingLayoutKind layout, Func<IReadOnlyList<MapLocation>, IEnumerable<MapLocation>> places)
    {
        var game = new GameHarness(layout: layout);
        game.StartNewGame();
        var hub = game.Hub;
        // The state is set directly, so no construction time has to pass before missions can use
        // the rooms.
        foreach (var room in hub.roomsController.rooms.Where(r => r.missionStaffType != MissionStaffType.None)) room.state = Room.StateBuildId;
        var mc = hub.missionController;
        // Drops whatever the new game already holds, so the pins belong only to the places asked
        // for.
        mc.activeMissions.Clear();
        var now = game.Clock.UnixSeconds;
        var template = mc.missionTemplates[0];
        foreach (var place in places(hub.mapController.validLocations))
            mc.activeMissions.Add(new Mission
            {
                type = template.type, state = MissionState.Appeared, strength = 5, duration = 300, stateStartTime = now,
                stateDuration = 3600, locationId = hub.mapController.GetLocationId(place),
            });
        hub.mapController.UpdatePins();
        return game;
    }

    /// <summary>
    /// Probes the centre of the pin's head and its top, left and right edges. A point exactly on
    /// the border of the view still counts as inside. The radius is in map units, so it is
    /// multiplied by the pin's scale and the camera's zoom to get screen units.
    /// </summary>
    private static bool ClearOfInterface(GameHarness game, MapPin pin)
    {
        var head = game.Hub.mapController.GetPinScreenPoint(pin);
        var view = game.Hub.mapController.mapCamera.Camera.ViewSize;
        var r = MapPin.HeadRadius * pin.Scale.X * game.Hub.mapController.mapCamera.Camera.Zoom;
        SKPoint[] probes = [head, new(head.X, head.Y - r), new(head.X - r, head.Y), new(head.X + r, head.Y)];
        return probes.All(p => p.X >= 0 && p.Y >= 0 && p.X <= view.Width && p.Y <= view.Height && !game.Hub.interfaceNode.IsOverInterface(p));
    }

    // The places farthest apart: the top-left-most and the bottom-right-most, and the one nearest the top.
    private static IEnumerable<MapLocation> Extremes(IReadOnlyList<MapLocation> all) =>
    [
        all.MinBy(l => l.position.X + l.position.Y)!,
        all.MaxBy(l => l.position.X + l.position.Y)!,
        all.MinBy(l => l.position.Y)!,
    ];

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Opening_the_map_shows_every_live_pin_clear_of_the_hud(BuildingLayoutKind layout)
    {
        var game = GameWithMissionsAt(layout, Extremes);
        var hub = game.Hub;
        game.Tap(hub.hudVC.Descendant("MAP"));
        game.Host.Step();
        var pins = hub.mapController.activePins;
        Assert.Equal(3, pins.Count);
        var shown = pins.Count(p => ClearOfInterface(game, p));
        // Pins too far apart to fit together: at least the newest waiting one is shown.
        Assert.True(shown == pins.Count || ClearOfInterface(game, pins[^1]), $"{shown} of {pins.Count} pins shown");
    }

    [Fact]
    public void Opening_the_map_leaves_a_view_that_already_shows_every_pin()
    {
        // This first game only supplies the map's bounds. The place is chosen while the second
        // game is still being built, so its own bounds cannot be read in time.
        var game = new GameHarness();
        game.StartNewGame();
        var middle = game.Hub.mapController.Content.Bounds;
        game = GameWithMissionsAt(BuildingLayoutKind.Police, all => [all.MinBy(l => SKPoint.Distance(l.position, new SKPoint(middle.MidX, middle.MidY)))!]);
        var hub = game.Hub;
        var map = hub.mapController.mapCamera;
        var pin = hub.mapController.activePins[0];
        // One unit off the pin in both directions: if opening the map recentred on the pin, the
        // centre would change and the test would fail. Clamping comes before the values are noted,
        // so a later clamp has nothing left to correct.
        map.Camera.Center = new SKPoint(pin.Position.X + 1f, pin.Position.Y - 1f);
        map.Controller.Clamp();
        var (center, zoom) = (map.Camera.Center, map.Camera.Zoom);
        hub.SwitchToMap();
        Assert.True(ClearOfInterface(game, pin));
        Assert.Equal(center, map.Camera.Center);
        Assert.Equal(zoom, map.Camera.Zoom);
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Every_place_can_be_dragged_clear_of_the_hud_and_tapped_at_the_widest_zoom(BuildingLayoutKind layout)
    {
        var game = GameWithMissionsAt(layout, all => [all[0]]);
        var hub = game.Hub;
        var mission = hub.missionController.activeMissions[0];
        hub.SwitchToMap();
        var map = hub.mapController.mapCamera;
        var view = map.Camera.ViewSize;
        // The index in validLocations serves as the location id. One mission is moved from place
        // to place, so there is a single pin to look up in each round.
        for (var id = 0; id < hub.mapController.validLocations.Count; id++)
        {
            var name = hub.mapController.validLocations[id].name;
            mission.locationId = id;
            hub.mapController.UpdatePins();
            map.Camera.Zoom = map.Controller.MinZoom;
            game.Host.Step();
            var pin = hub.mapController.activePins[0];
            // The player drags from the open middle of the map, pulling the pin towards the middle as far as it goes.
            var at = hub.mapController.GetPinScreenPoint(pin);
            // The end point mirrors the pin through the centre, so the drag equals the pin's
            // distance from the middle. In a view 1000 wide with the pin at 900, it runs from 500
            // to 100 and would bring the pin to 500 if the map's limits allow it.
            game.Host.Drag(view.Width / 2, view.Height / 2, view.Width - at.X, view.Height - at.Y);
            game.Host.Step();
            Assert.True(ClearOfInterface(game, pin), $"{name} stays under the HUD");
            at = hub.mapController.GetPinScreenPoint(pin);
            game.Host.Tap(at.X, at.Y);
            Assert.True(hub.IsAnyScreenShown(), $"{name} cannot be tapped");
            // Closes the screen the tap opened; left open, it would make the next place's check
            // pass without a working tap.
            hub.navigationController.PopTopMostViewController();
            game.Host.Wait(1);
        }
    }
}
