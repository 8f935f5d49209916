namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// How a room picks its side walls' openings each time it is placed: a coin toss between a plain wall and an
/// opening; the opening is a window on the building's outer wall and a door otherwise.
/// </summary>
public static class WallDecorationRules
{
    /// <summary>Number of faces of the toss (0 plain, 1 opening).</summary>
    public const int TossFaces = 2;

    /// <summary>The left wall's decoration for a toss <paramref name="roll"/> (0 or 1) in column <paramref name="column"/>.</summary>
    public static WallDecoration Left(int roll, int column) =>
        roll != 1 ? WallDecoration.None : column == 0 ? WallDecoration.Window : WallDecoration.Door;

    /// <summary>The right wall's decoration for a toss in column <paramref name="column"/> of a floor of <paramref name="horizontalSlots"/>.</summary>
    public static WallDecoration Right(int roll, int column, int horizontalSlots) =>
        roll != 1 ? WallDecoration.None : column + 1 == horizontalSlots ? WallDecoration.Window : WallDecoration.Door;
}
