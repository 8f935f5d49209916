namespace Bluewatch.Game.Headquarters;

/// <summary>
/// A slot of the headquarters grid: column <see cref="x"/> (−1 and the column count are the side slots) and floor
/// <see cref="y"/> (0 at the bottom; the row above the top floor is the roof row).
/// </summary>
public readonly struct GridCoord : IEquatable<GridCoord>
{
    /// <summary>The value both members hold for a room that has no slot.</summary>
    public const int UnassignedValue = int.MinValue;

    /// <summary>Column.</summary>
    public readonly int x;

    /// <summary>Floor.</summary>
    public readonly int y;

    /// <summary>Makes the coordinate (x, y).</summary>
    public GridCoord(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>The coordinate of a room that has no slot.</summary>
    public static GridCoord Unassigned() => new(UnassignedValue, UnassignedValue);

    /// <summary>True for the coordinate of a room without a slot.</summary>
    public bool IsUnassigned => x == UnassignedValue && y == UnassignedValue;

    /// <summary>True when both members are equal.</summary>
    public bool Equals(GridCoord coord) => x == coord.x && y == coord.y;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is GridCoord other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(x, y);

    /// <summary>Text form "x,y", for example "2,0".</summary>
    public override string ToString() => FormattableString.Invariant($"{x},{y}");

    /// <summary>Equality of both members.</summary>
    public static bool operator ==(GridCoord a, GridCoord b) => a.Equals(b);

    /// <summary>Inequality of either member.</summary>
    public static bool operator !=(GridCoord a, GridCoord b) => !a.Equals(b);
}
