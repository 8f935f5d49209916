/*
 * Builds complete RoomDefinition objects from a few arguments, so a test spells out only the
 * values it depends on and the rest are fixed fillers.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Tests.Headquarters.Support;

/// <summary>Small room definitions for focused tests.</summary>
public static class TestRooms
{
    /// <summary>
    /// Without explicit slots, each level gets one more staff slot up to three: a maxLevel of 5
    /// gives 1, 2, 3, 3, 3. The build currency follows the type, with 1 for an extra floor and 0
    /// otherwise.
    /// </summary>
    public static RoomDefinition Def(int id, RoomType type = RoomType.TrainStaff, int price = 100, int maxLevel = 3,
        bool unlocked = true, int unlockLevel = 1, int generateAmount = 0, int[]? slots = null, int[]? deps = null,
        MissionStaffType mst = MissionStaffType.None) => new()
    {
        id = id,
        type = type,
        missionStaffType = mst,
        generateAmount = generateAmount,
        dependsOnBuildingIds = deps ?? [],
        unlocked = unlocked,
        name = "room " + id,
        employerTitle = "staff",
        buildDescription = "description",
        previewImage = "icon",
        unlockLevel = unlockLevel,
        maxLevel = maxLevel,
        levelsBetweenUpgrades = 2,
        buildPrice = price,
        buildCurrencyId = type == RoomType.AddsExtraFloor ? 1 : 0,
        staffSlotsPerLevel = slots ?? Enumerable.Range(1, maxLevel).Select(i => Math.Min(i, 3)).ToArray(),
        importantStatIds = [0],
        frameColor = "#336699",
    };

    /// <summary>
    /// The price counts as gems because the floor type makes Def choose currency 1. A floor has a
    /// single level and no staff slots.
    /// </summary>
    public static RoomDefinition Floor(int id, int gems = 5, int[]? deps = null) =>
        Def(id, RoomType.AddsExtraFloor, gems, maxLevel: 1, slots: [0], deps: deps);
}
