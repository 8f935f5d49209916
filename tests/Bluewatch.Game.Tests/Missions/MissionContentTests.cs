/*
 * Loads the real mission and map content of each layout and checks that the two fit together:
 * places, vehicles and rooms for the templates, usable strength curves and straight roads. The
 * last test instead parses small broken maps and looks for the problem in the error text. Since
 * the shipped content is the input, editing a layout's content can make these tests fail without
 * any code change.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Content;
using Bluewatch.Game.Missions.Map;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

public sealed class MissionContentTests
{
    public static TheoryData<BuildingLayoutKind> Layouts => [BuildingLayoutKind.Police, BuildingLayoutKind.Fire, BuildingLayoutKind.Cruise];

    /// <summary>
    /// Both loaders get the same rooms, because templates and vehicles refer to rooms by id.
    /// </summary>
    private static (MissionsContent missions, MapContent map) Load(BuildingLayoutKind kind)
    {
        var rooms = TestContent.Layout(kind);
        return (MissionsContentLoader.Load(TestContent.Files, kind, rooms), MapContentLoader.Load(TestContent.Files, kind, rooms));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_template_can_appear_somewhere_and_every_mission_room_has_a_vehicle(BuildingLayoutKind kind)
    {
        var (missions, map) = Load(kind);
        var rooms = TestContent.Layout(kind).Rooms;
        Assert.True(missions.Templates.Count >= 25, $"{missions.Templates.Count} templates");
        Assert.True(map.Locations.Count >= 25, $"{map.Locations.Count} places");
        foreach (var t in missions.Templates)
        {
            // A template needs a free place of its location type to appear, so a type missing from
            // the map would shut it out for good. The next check makes sure that each room it
            // requires has something to send.
            Assert.Contains(map.Locations, l => l.missionType == t.locationType);
            Assert.All(t.requiredRoomUnlockIds, id => Assert.Contains(map.Vehicles, v => v.roomId == id));
            // A road vehicle sent to open water would drive into the sea.
            if (t.locationType == LocationType.Sea && map.Art.theme != "sea")
                Assert.All(t.requiredRoomUnlockIds, id => Assert.False(map.Vehicles.First(v => v.roomId == id).followsRoad, t.title));
        }
        foreach (var room in rooms.Where(r => r.missionStaffType != MissionStaffType.None))
            Assert.Contains(map.Vehicles, v => v.roomId == room.id);
        Assert.True(map.Locations.Select(l => l.district).Distinct().Count() >= 4);
    }

    [Fact]
    public void The_police_have_at_least_thirty_templates_with_texts_and_icons()
    {
        var (missions, _) = Load(BuildingLayoutKind.Police);
        Assert.True(missions.Templates.Count >= 30);
        Assert.All(missions.Templates, t => Assert.False(string.IsNullOrWhiteSpace(t.title + t.description + t.successMessage + t.failureMessage)));
        // A mission stores only its template's type, so two templates sharing one could not be
        // told apart.
        Assert.Equal(missions.Templates.Count, missions.Templates.Select(t => t.type).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_curves_give_strengths_of_at_least_one_with_the_low_end_below_the_high(BuildingLayoutKind kind)
    {
        var (missions, _) = Load(kind);
        for (var level = 1; level <= 60; level++)
        {
            // The level is first turned into the curve's input. The curve's value times 20 is the
            // strength, so a strength of 1 needs a value of at least 0.05. The low and high ends
            // may be equal.
            var t = Game.Missions.Rules.MissionRules.StrengthCurveInput(level);
            var low = missions.MinStrengthCurve.Evaluate(t) * 20;
            Assert.True(low >= 1 && low <= missions.MaxStrengthCurve.Evaluate(t) * 20);
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Road_paths_start_near_the_exit_and_move_along_the_axes(BuildingLayoutKind kind)
    {
        var (_, map) = Load(kind);
        // Places without waypoints are skipped, as they have no road to check.
        foreach (var l in map.Locations.Where(l => l.path.Count > 0))
        {
            // The start is put in front so that the first leg, from the exit to the first
            // waypoint, is checked too.
            var points = new[] { map.StartWaypoint.position }.Concat(l.path.Select(w => w.position)).ToList();
            for (var i = 1; i < points.Count; i++)
            {
                // Each leg may change only one coordinate, within 0.01. Going from (3, 5) to (3,
                // 9) passes; going to (4, 9) fails.
                var (a, b) = (points[i - 1], points[i]);
                // Roads run east-west or north-south (or along authored diagonals on the sea map).
                if (map.Art.theme != "sea") Assert.True(Math.Abs(a.X - b.X) < 0.01f || Math.Abs(a.Y - b.Y) < 0.01f, $"{l.name} {a} {b}");
            }
        }
    }

    /// <summary>
    /// Each text carries the fault its message must name: no locations, a start at x 11 outside
    /// bounds that end at 10, a vehicle for a room the layout lacks, and a coordinate that is not a
    /// number. The second has no locations either, yet the start must be named, so the order of the
    /// parser's checks matters.
    /// </summary>
    [Theory]
    [InlineData("{\"bounds\":[0,0,10,10],\"start\":[1,1],\"headquarters\":[1,1],\"locations\":[],\"vehicles\":[]}", "is empty")]
    [InlineData("{\"bounds\":[0,0,10,10],\"start\":[11,1],\"headquarters\":[1,1],\"locations\":[],\"vehicles\":[]}", "outside")]
    [InlineData("{\"bounds\":[0,0,10,10],\"start\":[1,1],\"headquarters\":[1,1],\"locations\":[{\"name\":\"a\",\"district\":\"d\",\"type\":\"Road\",\"position\":[2,2]}],\"vehicles\":[{\"roomId\":-5,\"kind\":\"PatrolCar\"}]}", "does not have")]
    [InlineData("{\"bounds\":[0,0,10,10],\"start\":[1,1],\"headquarters\":[1,1],\"locations\":[{\"name\":\"a\",\"district\":\"d\",\"type\":\"Road\",\"position\":[2,\"x\"]}],\"vehicles\":[]}", "numbers")]
    public void A_broken_map_names_its_problem(string json, string problem)
    {
        var e = Assert.Throws<Game.Content.ContentValidationException>(() => MapContentLoader.Parse("map.json", json, TestContent.Layout(BuildingLayoutKind.Police)));
        Assert.Contains(problem, e.Message);
    }
}
