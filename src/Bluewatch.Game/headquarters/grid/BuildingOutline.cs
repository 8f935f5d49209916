namespace Bluewatch.Game.Headquarters.Grid;

/// <summary>
/// The outline of the building for a number of floors F (c = F − 1): the roof's height, the back wall's vertical
/// scale, the height of the outer and column walls, and which floor slabs show (slab i while i ≤ F).
/// The same in every layout.
/// </summary>
public readonly record struct BuildingOutline(int floors, float roofY, float backWallScaleY, float wallHeight)
{
    /// <summary>Height the roof gains per floor.</summary>
    public const float RoofRisePerFloor = 2.37f;

    /// <summary>Roof height of a one-floor building.</summary>
    public const float RoofBaseY = -7.1f;

    /// <summary>Back wall scale gained per floor.</summary>
    public const float BackWallScalePerFloor = 30.5f;

    /// <summary>Back wall scale of a one-floor building.</summary>
    public const float BackWallBaseScale = 31f;

    /// <summary>Wall height gained per floor.</summary>
    public const float WallHeightPerFloor = 2.37f;

    /// <summary>Wall height of a one-floor building.</summary>
    public const float WallBaseHeight = 2.375f;

    /// <summary>The outline of a building with <paramref name="floors"/> floors.</summary>
    public static BuildingOutline For(int floors)
    {
        var c = floors - 1;
        return new BuildingOutline(floors,
            c * RoofRisePerFloor + RoofBaseY,
            c * BackWallScalePerFloor + BackWallBaseScale,
            c * WallHeightPerFloor + WallBaseHeight);
    }

    /// <summary>Whether floor slab <paramref name="index"/> (from 0) is shown.</summary>
    public bool IsSlabShown(int index) => index <= floors;
}
