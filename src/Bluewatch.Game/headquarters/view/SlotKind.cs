using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>How a slot is drawn: a room on a floor, a street-level vehicle bay at the side, or an open pad on the roof.</summary>
public enum SlotKind
{
    /// <summary>A room on one of the floors.</summary>
    Interior,
    /// <summary>A street-level side slot (vehicle bay).</summary>
    Bay,
    /// <summary>The roof slot.</summary>
    Roof,
}

/// <summary>Which kind of slot a coordinate is.</summary>
public static class SlotKinds
{
    /// <summary>The kind of the slot at <paramref name="coord"/> in a building with <paramref name="floors"/> floors.</summary>
    public static SlotKind Of(GridCoord coord, BuildingLayout layout, int floors)
    {
        if (coord.IsUnassigned) return SlotKind.Interior;
        if (coord.x == -1 || coord.x == layout.HorizontalSlots) return SlotKind.Bay;
        return coord.y >= floors ? SlotKind.Roof : SlotKind.Interior;
    }
}
