using System.Numerics;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// Conversion between building units (y up, a slot 6 wide and 2.32 high) and the scene's pixels (y down), and the
/// boxes the building is drawn from.
/// </summary>
public static class BuildingSpace
{
    /// <summary>Scene pixels per building unit.</summary>
    public const float Unit = 60f;

    /// <summary>Gap left between a room's box and the walls around it, in building units.</summary>
    public const float SlotInset = 0.09f;

    /// <summary>Thickness of a floor slab, in building units.</summary>
    public const float SlabThickness = 0.16f;

    /// <summary>Scene point of a building point.</summary>
    public static SKPoint ToScene(Vector3 p) => new(p.X * Unit, -p.Y * Unit);

    /// <summary>Scene point of building coordinates.</summary>
    public static SKPoint ToScene(float x, float y) => new(x * Unit, -y * Unit);

    /// <summary>Building point of a scene point.</summary>
    public static Vector2 ToBuilding(SKPoint scene) => new(scene.X / Unit, -scene.Y / Unit);

    /// <summary>Size in pixels of a room's box.</summary>
    public static SKSize RoomSize => new((BuildingLayout.ColumnWidth - 2 * SlotInset) * Unit, (BuildingLayout.FloorHeight - 2 * SlotInset - SlabThickness) * Unit);

    /// <summary>Height of the street (or waterline) in building units: the bottom of the side slots.</summary>
    public static float GroundY(BuildingLayout layout) =>
        layout.HasSideSlots ? BuildingLayout.GroundY - BuildingLayout.SideSlotDrop - BuildingLayout.FloorHeight / 2 : BuildingLayout.GroundY - BuildingLayout.FloorHeight / 2 - 1.6f;

    /// <summary>Left edge of the floors in building units.</summary>
    public static float LeftEdge(BuildingLayout layout) => layout.ColumnOriginX - BuildingLayout.ColumnWidth / 2;

    /// <summary>Right edge of the floors in building units.</summary>
    public static float RightEdge(BuildingLayout layout) => LeftEdge(layout) + layout.HorizontalSlots * BuildingLayout.ColumnWidth;

    /// <summary>Bottom of floor <paramref name="row"/> in building units.</summary>
    public static float RowBottom(int row) => BuildingLayout.GroundY + row * BuildingLayout.FloorHeight - BuildingLayout.FloorHeight / 2;
}
