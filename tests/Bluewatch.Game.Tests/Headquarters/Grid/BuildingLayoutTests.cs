/*
 * Pins the building geometry of the headquarters against fixed numbers: which grid cells are
 * slots, where they sit in the world, which rooms may go where, and how the shell grows with the
 * floor count. BuildingLayout.For picks the layout of a building kind, and its queries take the
 * number of floors because the roof row rises with it. BuildingOutline.For is checked separately
 * for one and three floors. The theories draw their cases from the two TheoryData tables.
 */
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.Grid;

public sealed class BuildingLayoutTests
{
    private const float Tolerance = 1e-4f;

    private static GridCoord C(int x, int y) => new(x, y);

    /// <summary>
    /// Order is part of the contract here, since Assert.Equal compares the lists element by
    /// element: left side, right side, roof, then the interior from left to right. RoomGridTests
    /// expects the placeholders in this same order.
    /// </summary>
    [Fact]
    public void Police_one_floor_slots_in_list_order() =>
        Assert.Equal([C(-1, 0), C(4, 0), C(2, 1), C(0, 0), C(1, 0), C(2, 0), C(3, 0)],
            BuildingLayout.Police.GetAvailableSlotPositions(1));

    [Fact]
    public void Cruise_one_floor_slots_in_list_order() =>
        Assert.Equal([C(4, 1), C(0, 0), C(1, 0), C(2, 0), C(3, 0), C(4, 0)],
            BuildingLayout.Cruise.GetAvailableSlotPositions(1));

    /// <summary>
    /// With two floors the roof slot is at y = 2, one above the top interior row, and the interior
    /// is listed floor by floor from the bottom.
    /// </summary>
    [Fact]
    public void Fire_has_side_slots_and_its_roof_at_two_from_the_right() =>
        Assert.Equal([C(-1, 0), C(4, 0), C(2, 2), C(0, 0), C(1, 0), C(2, 0), C(3, 0), C(0, 1), C(1, 1), C(2, 1), C(3, 1)],
            BuildingLayout.Fire.GetAvailableSlotPositions(2));

    /// <summary>
    /// Columns are 6 apart: police column 0 is at -9.23, so column 3 is at -9.23 + 18 = 8.77. The
    /// police roof slot in column 2 sits 3 further right, 2.77 + 3 = 5.77, and the side slots lie 1
    /// further out than their column would.
    /// </summary>
    public static TheoryData<BuildingLayoutKind, int, int, int, float, float> Positions => new()
    {
        { BuildingLayoutKind.Police, 2, 1, 1, 5.77f, -5.93f }, // roof slot
        { BuildingLayoutKind.Police, -1, 0, 1, -16.23f, -9.65f }, // left side slot
        { BuildingLayoutKind.Police, 4, 0, 1, 15.77f, -9.65f }, // right side slot
        { BuildingLayoutKind.Police, 0, 0, 1, -9.23f, -8.4f },
        { BuildingLayoutKind.Police, 3, 2, 3, 8.77f, -3.76f },
        { BuildingLayoutKind.Fire, 2, 1, 1, 5.77f, -5.78f }, // fire roof lifts 0.25
        { BuildingLayoutKind.Cruise, 0, 0, 1, -15.22199f, -8.4f },
        { BuildingLayoutKind.Cruise, 4, 1, 1, 8.77801f, -5.56f }, // ship roof: no shift, lift 0.47
        { BuildingLayoutKind.Cruise, 4, 3, 3, 8.77801f, -0.82f },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Slot_positions(BuildingLayoutKind kind, int x, int y, int floors, float px, float py)
    {
        var p = BuildingLayout.For(kind).GetSlotPosition(C(x, y), floors);
        Assert.Equal(px, p.X, Tolerance);
        Assert.Equal(py, p.Y, Tolerance);
        Assert.Equal(0f, p.Z);
    }

    /// <summary>
    /// The same room id can have different places per building: 30 takes the left side slot of the
    /// police building but any interior cell of the ship, and 12 is an interior room in the fire
    /// building.
    /// </summary>
    public static TheoryData<BuildingLayoutKind, int, GridCoord[]> ValidPositions => new()
    {
        { BuildingLayoutKind.Police, 12, [C(-1, 0)] },
        { BuildingLayoutKind.Police, 30, [C(-1, 0)] },
        { BuildingLayoutKind.Police, 13, [C(4, 0)] },
        { BuildingLayoutKind.Police, 31, [C(4, 0)] },
        { BuildingLayoutKind.Police, 6, [C(2, 1)] },
        { BuildingLayoutKind.Police, 32, [C(2, 1)] },
        { BuildingLayoutKind.Police, 15, [C(0, 0), C(1, 0), C(2, 0), C(3, 0)] },
        { BuildingLayoutKind.Fire, 6, [C(2, 1)] },
        { BuildingLayoutKind.Fire, 68, [C(0, 0), C(1, 0), C(2, 0), C(3, 0)] },
        { BuildingLayoutKind.Fire, 12, [C(0, 0), C(1, 0), C(2, 0), C(3, 0)] },
        { BuildingLayoutKind.Cruise, 6, [C(4, 1)] }, // the ship's own roof slot, so room 6 can be placed
        { BuildingLayoutKind.Cruise, 30, [C(0, 0), C(1, 0), C(2, 0), C(3, 0), C(4, 0)] },
    };

    [Theory]
    [MemberData(nameof(ValidPositions))]
    public void Valid_build_positions_per_layout(BuildingLayoutKind kind, int roomId, GridCoord[] expected) =>
        Assert.Equal(expected, BuildingLayout.For(kind).GetValidBuildPositions(roomId, 1));

    [Fact]
    public void Every_valid_position_is_an_available_slot()
    {
        // Going through the enum's values brings a newly added building kind under this check
        // without editing the test.
        foreach (var kind in Enum.GetValues<BuildingLayoutKind>())
        {
            var layout = BuildingLayout.For(kind);
            for (var floors = 1; floors <= 5; floors++)
            {
                var slots = layout.GetAvailableSlotPositions(floors);
                // A room with no valid position passes, as Assert.All accepts an empty list; the
                // rule is only that no position may lie outside the slots.
                foreach (var id in new[] { 6, 12, 13, 15, 30, 31, 32, 62, 68, 69, 1 })
                    Assert.All(layout.GetValidBuildPositions(id, floors), p => Assert.Contains(p, slots));
            }
        }
    }

    /// <summary>
    /// Kind 1 marks the police side and roof slots and the fire roof, kind 0 the interior. The
    /// ship's roof slot is the exception: it reports 0.
    /// </summary>
    [Theory]
    [InlineData(BuildingLayoutKind.Police, -1, 0, 1)]
    [InlineData(BuildingLayoutKind.Police, 4, 0, 1)]
    [InlineData(BuildingLayoutKind.Police, 2, 1, 1)]
    [InlineData(BuildingLayoutKind.Police, 2, 0, 0)]
    [InlineData(BuildingLayoutKind.Fire, 2, 1, 1)]
    [InlineData(BuildingLayoutKind.Cruise, 4, 1, 0)]
    [InlineData(BuildingLayoutKind.Cruise, 0, 0, 0)]
    public void Placeholder_kind(BuildingLayoutKind kind, int x, int y, int expected) =>
        Assert.Equal(expected, BuildingLayout.For(kind).GetEmptySlotType(C(x, y), 1));

    [Fact]
    public void Outline_of_three_floors()
    {
        // One floor adds 2.37 to the roof and wall heights and 30.5 to the back wall scale. From
        // one floor to three the roof goes from -7.1 to -7.1 + 4.74 = -2.36, and the scale from 31
        // to 31 + 61 = 92.
        var outline = BuildingOutline.For(3);
        Assert.Equal(-2.36f, outline.roofY, Tolerance);
        Assert.Equal(92f, outline.backWallScaleY, Tolerance);
        Assert.Equal(7.115f, outline.wallHeight, Tolerance);
        Assert.True(outline.IsSlabShown(3));
        Assert.False(outline.IsSlabShown(4));
    }

    [Fact]
    public void Outline_of_one_floor()
    {
        var outline = BuildingOutline.For(1);
        Assert.Equal(-7.1f, outline.roofY, Tolerance);
        Assert.Equal(31f, outline.backWallScaleY, Tolerance);
        Assert.Equal(2.375f, outline.wallHeight, Tolerance);
    }
}
