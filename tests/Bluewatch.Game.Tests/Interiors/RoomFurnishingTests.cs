/*
 * Checks the furnishing rules against the real layout content rather than made-up rooms. The first
 * tests compare the keys of the sets PropCatalogue.For picks for rooms; the later ones build a
 * RoomInteriorView per room and look at its missing icons, energy stacks and staff figures. Views
 * are disposed after use, and a new room in the content is covered without touching this class.
 */
using Bluewatch.Game.Tests.Content;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Interiors;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Interiors;

/// <summary>Every room of every building gets its own furnishing, drawn from bundled pictures only.</summary>
public sealed class RoomFurnishingTests
{
    public static TheoryData<BuildingLayoutKind> Layouts => new() { BuildingLayoutKind.Police, BuildingLayoutKind.Fire, BuildingLayoutKind.Cruise };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_room_type_of_a_layout_has_its_own_furnishing(BuildingLayoutKind kind)
    {
        var rooms = TestContent.Layout(kind).Rooms;
        // A type with several rooms may use several sets, so the keys are pooled per type. Rooms
        // of one type may share a set; rooms of two types may not.
        var setsByType = rooms.GroupBy(r => r.type).ToDictionary(g => g.Key, g => g.Select(PropCatalogue.For).Select(s => s.Key).ToHashSet());
        foreach (var (type, keys) in setsByType)
            foreach (var (other, otherKeys) in setsByType)
                if (type != other) Assert.Empty(keys.Intersect(otherKeys));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Training_rooms_of_different_skills_and_mission_rooms_of_different_kinds_look_different(BuildingLayoutKind kind)
    {
        var rooms = TestContent.Layout(kind).Rooms;
        // One room stands for each skill, grouped by its first important stat, so a training room
        // needs at least one stat id or the indexing throws.
        var training = rooms.Where(r => r.type == RoomType.TrainStaff).GroupBy(r => r.importantStatIds[0]).Select(g => PropCatalogue.For(g.First()).Key).ToList();
        Assert.Equal(training.Count, training.Distinct().Count());
        var missions = rooms.Where(r => r.type == RoomType.StaffForMissions).GroupBy(r => r.missionStaffType).Select(g => PropCatalogue.For(g.First()).Key).ToList();
        Assert.Equal(missions.Count, missions.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_picture_a_room_or_its_staff_uses_is_bundled(BuildingLayoutKind kind)
    {
        var icons = TestKit.Shared.Icons;
        foreach (var room in TestContent.Layout(kind).Rooms)
        {
            // The icons are passed in here because the test is about finding pictures; the stroll
            // test below passes null.
            using var view = RoomInteriorView.Create(room, InteriorContactSheet.RoomSize.Width, InteriorContactSheet.RoomSize.Height, icons);
            Assert.True(view.MissingIcons.Count == 0, $"{room.name}: {string.Join(", ", view.MissingIcons)}");
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Vehicle_bays_park_the_rooms_own_vehicle(BuildingLayoutKind kind)
    {
        var bays = TestContent.Layout(kind).Rooms.Where(r => r.type == RoomType.StaffForMissions && PropCatalogue.For(r).ConcreteFloor).ToList();
        // Assert.All passes on an empty list, so without this line a layout with no
        // concrete-floored mission room would pass unchecked.
        Assert.NotEmpty(bays);
        Assert.All(bays, r => Assert.False(string.IsNullOrEmpty(r.vehicleIcon), r.name));
        Assert.All(bays, r => Assert.NotNull(PropCatalogue.For(r).Front));
    }

    [Theory]
    // level | stacks shown
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    [InlineData(-3, 0)]
    public void The_energy_store_shows_one_stack_per_level(int level, int stacks)
    {
        var store = TestContent.Layout(BuildingLayoutKind.Police).Rooms.First(r => r.type == RoomType.AdditionalEnergyStorage);
        using var view = RoomInteriorView.Create(store, InteriorContactSheet.RoomSize.Width, InteriorContactSheet.RoomSize.Height, TestKit.Shared.Icons);
        // The count is level + 1 held between 0 and 5: level 2 gives 3, level 9 gives 5 rather
        // than 10, and level -3 gives 0 rather than -2.
        view.SetLevel(level);
        Assert.Equal(stacks, view.EnergyStackCount);
        // An ordinary room goes through the same levels as a control: SetLevel must not give it
        // stacks.
        using var office = RoomInteriorView.Create(TestContent.Layout(BuildingLayoutKind.Police).FindRoom(15)!, 349.2f, 118.8f, null);
        office.SetLevel(level);
        Assert.Equal(0, office.EnergyStackCount);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Staff_stroll_about_their_places_inside_the_room_facing_the_way_they_go(BuildingLayoutKind kind)
    {
        var layout = TestContent.Layout(kind);
        var roster = ProgressionContentLoader.Load(TestContent.Files, kind, layout).Staffs.Take(3).Select(d => new Staff(d)).ToList();
        foreach (var room in layout.Rooms.Where(r => r.type != RoomType.AddsExtraFloor))
        {
            using var view = RoomInteriorView.Create(room, InteriorContactSheet.RoomSize.Width, InteriorContactSheet.RoomSize.Height, null);
            view.SetStaff(roster);
            Assert.Equal(3, view.StaffFigures.Count);
            // The first figure's half width serves as the wall margin for all three, which holds
            // only while the figures are equally wide.
            var bodyHalf = ((StaffFigure)view.StaffFigures[0]).BodyHalfWidth;
            foreach (var figure in view.StaffFigures.Cast<StaffFigure>())
            {
                var last = figure.Position.X;
                // Poses run from 0.25 to 19.75 in quarter steps, 79 per figure, and the first is
                // compared with where SetStaff left the figure.
                for (var t = 0.25f; t < 20f; t += 0.25f)
                {
                    figure.Pose(t);
                    Assert.InRange(figure.Position.X, view.Box.Left + bodyHalf, view.Box.Right - bodyHalf);
                    var moved = figure.Position.X - last;
                    // Steps of half a pixel or less are not judged, since a figure that hardly
                    // moved between two samples shows no clear direction.
                    if (MathF.Abs(moved) > 0.5f) Assert.Equal(moved < 0, figure.FacingLeft);
                    last = figure.Position.X;
                }
            }
        }
    }
}
