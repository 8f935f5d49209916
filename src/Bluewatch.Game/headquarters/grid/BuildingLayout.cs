using System.Numerics;
using Bluewatch.Game.Headquarters.Rules;

namespace Bluewatch.Game.Headquarters.Grid;

/// <summary>
/// The geometry and placement rules of one building: which slots exist, where a room may stand, where a slot is
/// drawn (building-local units, y up) and what kind of placeholder an empty slot shows. Pure and stateless: the
/// number of floors is passed in. All arithmetic is in 32-bit floats.
/// </summary>
public sealed class BuildingLayout
{
    /// <summary>Width of a column in building units.</summary>
    public const float ColumnWidth = 6f;

    /// <summary>Height of a floor in building units.</summary>
    public const float FloorHeight = 2.32f;

    /// <summary>Height of floor 0's slot centre.</summary>
    public const float GroundY = -8.4f;

    /// <summary>How far a side slot sits outside the columns.</summary>
    public const float SideSlotOutset = 1f;

    /// <summary>How much lower a side slot sits (0.25 + 1).</summary>
    public const float SideSlotDrop = 0.25f + 1f;

    /// <summary>Extra lift of the roof row per floor.</summary>
    public const float RoofLiftPerFloor = 0.05f;

    /// <summary>Placeholder kind of an interior slot.</summary>
    public const int InteriorSlotType = 0;

    /// <summary>Placeholder kind of a side or roof slot.</summary>
    public const int OutsideSlotType = 1;

    /// <summary>The police station.</summary>
    public static readonly BuildingLayout Police = new(BuildingLayoutKind.Police, 4, -9.23f, true, 2, 3f, 0.1f);

    /// <summary>The fire station.</summary>
    public static readonly BuildingLayout Fire = new(BuildingLayoutKind.Fire, 4, -9.23f, true, 2, 3f, 0.25f);

    /// <summary>The cruise ship: no side slots, the roof slot over its last column.</summary>
    public static readonly BuildingLayout Cruise = new(BuildingLayoutKind.Cruise, 5, -15.22199f, false, 1, 0f, 0.47f);

    private readonly int roofColumnFromRight;

    private BuildingLayout(BuildingLayoutKind kind, int horizontalSlots, float columnOriginX, bool hasSideSlots,
        int roofColumnFromRight, float roofXShift, float roofYLift)
    {
        Kind = kind;
        HorizontalSlots = horizontalSlots;
        ColumnOriginX = columnOriginX;
        HasSideSlots = hasSideSlots;
        this.roofColumnFromRight = roofColumnFromRight;
        RoofXShift = roofXShift;
        RoofYLift = roofYLift;
    }

    /// <summary>The layout of a kind.</summary>
    public static BuildingLayout For(BuildingLayoutKind kind) => kind switch
    {
        BuildingLayoutKind.Fire => Fire,
        BuildingLayoutKind.Cruise => Cruise,
        _ => Police,
    };

    /// <summary>Which building this is.</summary>
    public BuildingLayoutKind Kind { get; }

    /// <summary>Slots per floor (H).</summary>
    public int HorizontalSlots { get; }

    /// <summary>X of column 0's slot centre.</summary>
    public float ColumnOriginX { get; }

    /// <summary>Whether the building has the two street-level side slots (−1, 0) and (H, 0).</summary>
    public bool HasSideSlots { get; }

    /// <summary>Horizontal shift of the roof slot.</summary>
    public float RoofXShift { get; }

    /// <summary>Vertical lift of the roof slot.</summary>
    public float RoofYLift { get; }

    /// <summary>The roof slot of a building with <paramref name="floors"/> floors.</summary>
    public GridCoord RoofSlot(int floors) => new(HorizontalSlots - roofColumnFromRight, floors);

    /// <summary>The left side slot (−1, 0).</summary>
    public GridCoord LeftSideSlot => new(-1, 0);

    /// <summary>The right side slot (H, 0).</summary>
    public GridCoord RightSideSlot => new(HorizontalSlots, 0);

    /// <summary>Every slot of the building, in list order: side slots, roof slot, then the floors row by row.</summary>
    public List<GridCoord> GetAvailableSlotPositions(int floors)
    {
        var list = new List<GridCoord>(HorizontalSlots * floors + 3);
        if (HasSideSlots)
        {
            list.Add(LeftSideSlot);
            list.Add(RightSideSlot);
        }
        list.Add(RoofSlot(floors));
        AddInteriorSlots(list, floors);
        return list;
    }

    /// <summary>
    /// Where a room may stand, before filtering out filled slots. The roof room uses this building's own roof slot
    /// (on the ship that is column H − 1), so it can always be placed.
    /// </summary>
    public List<GridCoord> GetValidBuildPositions(int roomId, int floors)
    {
        switch (Kind)
        {
            case BuildingLayoutKind.Police when roomId is RoomIds.PatrolLeftId or RoomIds.ScooterLeftId:
                return [LeftSideSlot];
            case BuildingLayoutKind.Police when roomId is RoomIds.PatrolRightId or RoomIds.ScooterRightId:
                return [RightSideSlot];
            case BuildingLayoutKind.Police when roomId is RoomIds.HelipadId or RoomIds.DronesId:
                return [RoofSlot(floors)];
            case BuildingLayoutKind.Fire or BuildingLayoutKind.Cruise when roomId == RoomIds.HelipadId:
                return [RoofSlot(floors)];
        }
        var list = new List<GridCoord>(HorizontalSlots * floors);
        AddInteriorSlots(list, floors);
        return list;
    }

    private void AddInteriorSlots(List<GridCoord> list, int floors)
    {
        for (var y = 0; y < floors; y++)
            for (var x = 0; x < HorizontalSlots; x++)
                list.Add(new GridCoord(x, y));
    }

    /// <summary>Where a slot is drawn, in building units (z is always 0).</summary>
    public Vector3 GetSlotPosition(GridCoord coord, int floors)
    {
        var px = coord.x * ColumnWidth + ColumnOriginX;
        var py = coord.y * FloorHeight + GroundY;
        if (coord.x == -1)
        {
            px -= SideSlotOutset;
            py -= SideSlotDrop;
        }
        else if (coord.x == HorizontalSlots)
        {
            px += SideSlotOutset;
            py -= SideSlotDrop;
        }
        if (coord.y == floors)
        {
            px += RoofXShift;
            py += coord.y * RoofLiftPerFloor + RoofYLift;
        }
        return new Vector3(px, py, 0f);
    }

    /// <summary>Placeholder kind: outside (1) for side and roof slots of the station buildings, interior (0) otherwise.</summary>
    public int GetEmptySlotType(GridCoord coord, int floors)
    {
        if (Kind == BuildingLayoutKind.Cruise) return InteriorSlotType;
        return coord.x == -1 || coord.x == HorizontalSlots || coord.y == floors ? OutsideSlotType : InteriorSlotType;
    }

    /// <summary>How roof, walls and dividers fit a building with <paramref name="floors"/> floors.</summary>
    public static BuildingOutline Resize(int floors) => BuildingOutline.For(floors);
}
