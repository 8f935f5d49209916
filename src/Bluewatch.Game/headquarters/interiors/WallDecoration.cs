namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>What a side wall shows: nothing, a door towards the neighbouring room, or a window on the outer wall.</summary>
public enum WallDecoration
{
    /// <summary>A plain wall.</summary>
    None = 0,
    /// <summary>A door towards the neighbouring room.</summary>
    Door = 1,
    /// <summary>A window on the building's outer wall.</summary>
    Window = 2,
}
