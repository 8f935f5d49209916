/*
 * Checks that the furnishing of a free slot follows from its grid position and not from the random
 * seed. One test starts whole headless buildings under several seeds and compares their slots with
 * each other and with EmptySlotRoom.LayoutFor. The other calls LayoutFor directly for a few
 * positions and their neighbours.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters;

public sealed class EmptySlotFurnishingTests
{
    // The furnishing of every free slot of a new building, started with the given random seed.
    private static Dictionary<GridCoord, int> FurnishingsOnStart(BuildingLayoutKind layout, int seed)
    {
        var store = new MemoryPreferenceStore();
        // Each start has its own store with an empty JSON object as the save, so equal furnishings
        // cannot come from values saved by an earlier start.
        store.SetString(Game.Core.GameController.SaveGameKey, "{}");
        store.Flush();
        var services = FakePlatform.Create(seed: seed, clock: new ManualClock(), preferences: store);
        var app = new BluewatchApp(layout);
        var host = new HeadlessHost(app, services) { WallClockFollowsFrames = false };
        host.Step();
        return app.GameController!.roomsController.emptySlots.ToDictionary(s => s.gridCoord, s => s.layoutIndex);
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Every_free_slot_keeps_its_furnishing_from_start_to_start(BuildingLayoutKind layout)
    {
        var first = FurnishingsOnStart(layout, seed: 1);
        // Two empty dictionaries are equal, so without this check a building with no free slots
        // would pass.
        Assert.NotEmpty(first);
        foreach (var seed in new[] { 2, 77, 12345 })
            Assert.Equal(first, FurnishingsOnStart(layout, seed));
        Assert.All(first, pair => Assert.Equal(EmptySlotRoom.LayoutFor(pair.Key), pair.Value));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    [InlineData(3, 4)]
    public void Neighbouring_slots_are_furnished_differently(int x, int y)
    {
        var here = EmptySlotRoom.LayoutFor(new GridCoord(x, y));
        // The position (-1, 0) matters here: the C# remainder of a negative number is negative or
        // zero, which could give an index below 0.
        Assert.InRange(here, 0, EmptySlotRoom.LayoutCount - 1);
        Assert.NotEqual(here, EmptySlotRoom.LayoutFor(new GridCoord(x + 1, y)));
        Assert.NotEqual(here, EmptySlotRoom.LayoutFor(new GridCoord(x, y + 1)));
    }
}
