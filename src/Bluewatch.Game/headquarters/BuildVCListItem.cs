namespace Bluewatch.Game.Headquarters;

/// <summary>A row of the build list: the room that can be bought.</summary>
public sealed class BuildVCListItem
{
    /// <summary>Makes a row model for a room.</summary>
    public BuildVCListItem(Room buildableRoom) => this.buildableRoom = buildableRoom;

    /// <summary>The room.</summary>
    public readonly Room buildableRoom;
}
