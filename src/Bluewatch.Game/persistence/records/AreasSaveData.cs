namespace Bluewatch.Game.Persistence.Records;

/// <summary>The areas of the headquarters; the game writes exactly one and reads only the first.</summary>
public sealed class AreasControllerSaveData
{
    /// <summary>The areas, first one used.</summary>
    public List<AreaSaveData>? areas;
}

/// <summary>One area: the rooms record of its building.</summary>
public sealed class AreaSaveData
{
    /// <summary>The rooms of this area.</summary>
    public RoomsControllerSaveData? sideViewRoomsControllerSaveData;
}
