namespace Bluewatch.Game.Persistence.Records;

/// <summary>Every room of the layout's room list, built or not, in list order.</summary>
public sealed class RoomsControllerSaveData
{
    /// <summary>One entry per authored room.</summary>
    public List<RoomSaveData>? rooms;
}

/// <summary>The saved state of one room.</summary>
public sealed class RoomSaveData
{
    /// <summary>Room id.</summary>
    public int id;

    /// <summary>Room level (0 = first level once built).</summary>
    public int level;

    /// <summary>0 not built, 1 built, 2 building, 3 upgrading.</summary>
    public int state;

    /// <summary>Unix seconds: start of the running build or upgrade timer.</summary>
    public long stateStartTime;

    /// <summary>Grid column (int.MinValue when not placed).</summary>
    public int gridCoordX;

    /// <summary>Grid floor (int.MinValue when not placed).</summary>
    public int gridCoordY;

    /// <summary>Staff id per slot, -1 for a free slot.</summary>
    public List<int>? staff;

    /// <summary>The room can be bought.</summary>
    public bool unlocked;

    /// <summary>Highest level the room may be upgraded to now.</summary>
    public int maxLevelUnlocked;

    /// <summary>Unix seconds: start of the room's current generation interval.</summary>
    public long regenStartTime;
}
