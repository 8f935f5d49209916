/*
 * Checks the authored rooms and currencies of the police, fire and cruise buildings against the
 * code that uses them. Each theory takes its cases from Layouts, loads that building through
 * TestContent.Layout and compares it with the validator, the building grid or the pricing rules.
 * An edit to the content that breaks a rule therefore fails for the building concerned.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Rules;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Content;

public sealed class RoomContentTests
{
    public static TheoryData<BuildingLayoutKind> Layouts => new() { BuildingLayoutKind.Police, BuildingLayoutKind.Fire, BuildingLayoutKind.Cruise };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_loads_with_its_required_rooms(BuildingLayoutKind kind)
    {
        var content = TestContent.Layout(kind);
        foreach (var id in RoomContentValidator.RequiredIds(kind)) Assert.NotNull(content.FindRoom(id));
        // Sorting makes the order in the content irrelevant, but the ids must be exactly these
        // three: a fourth currency fails too.
        Assert.Equal([0, 1, 2], content.Currencies.Select(c => c.id).Order());
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_room_fits_into_the_building_when_fully_grown(BuildingLayoutKind kind)
    {
        var content = TestContent.Layout(kind);
        var layout = BuildingLayout.For(kind);
        // One floor to start with plus one for each room that adds a floor, so two such rooms give
        // a grid of three floors.
        var floors = 1 + content.Rooms.Count(r => r.type == RoomType.AddsExtraFloor);
        // Only rooms that may stand in every slot of the full grid are counted; a room restricted
        // to certain slots is left out.
        var interior = content.Rooms.Count(r => r.type != RoomType.AddsExtraFloor &&
            layout.GetValidBuildPositions(r.id, floors).Count == layout.HorizontalSlots * floors);
        Assert.True(interior <= layout.HorizontalSlots * floors, $"{interior} interior rooms for {layout.HorizontalSlots * floors} slots");
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_new_player_can_build_the_first_room_at_once(BuildingLayoutKind kind)
    {
        var content = TestContent.Layout(kind);
        var coins = content.Currencies.First(c => c.id == 0).initialValue;
        // The cheapest room that is open from the start and waits for no other building.
        var first = content.Rooms.Where(r => r.unlocked && r.type != RoomType.AddsExtraFloor && r.dependsOnBuildingIds.Count == 0)
            .OrderBy(r => r.buildPrice).First();
        Assert.True(first.buildPrice <= coins);
        Assert.True(RoomPricing.BuildDuration(first.id, RoomStates.StateNotBuildId, 0, first.buildPrice, 1f) < 60);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Ten_rooms_are_open_by_level_four_and_build_in_minutes(BuildingLayoutKind kind)
    {
        var content = TestContent.Layout(kind);
        var early = content.Rooms.Where(r => r.unlockLevel <= 4).OrderBy(r => r.unlockLevel).ThenBy(r => r.buildPrice).Take(10).ToList();
        Assert.Equal(10, early.Count);
        // Construction time of each: at most ten minutes at these levels.
        Assert.All(early, r => Assert.True(RoomPricing.BuildDuration(r.id, 0, r.unlocked ? 0 : r.unlockLevel - 1, r.buildPrice, 1f) <= 600, r.name));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_room_type_with_an_effect_is_authored(BuildingLayoutKind kind)
    {
        var types = TestContent.Layout(kind).Rooms.Select(r => r.type).ToHashSet();
        // EnergyForCoins is the one type a building may lack. A new enum member fails here until
        // each layout has a room of it.
        foreach (var type in Enum.GetValues<RoomType>().Where(t => t != RoomType.EnergyForCoins))
            Assert.Contains(type, types);
    }
}
