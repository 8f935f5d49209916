namespace Bluewatch.Game.Persistence.Records;

/// <summary>The city missions on the map.</summary>
public sealed class MissionControllerSaveData
{
    /// <summary>The missions, in the controller's order.</summary>
    public List<MissionSaveData>? missions;
}

/// <summary>The saved state of one city mission.</summary>
public sealed class MissionSaveData
{
    /// <summary>Mission template type.</summary>
    public int type;

    /// <summary>Strength the team must match.</summary>
    public int strength;

    /// <summary>Duration in seconds.</summary>
    public int duration;

    /// <summary>Map location id.</summary>
    public int locationId;

    /// <summary>0 appeared, 1 started, 2 success, 3 failure, 4 to be removed.</summary>
    public int state;

    /// <summary>Unix seconds: start of the current state.</summary>
    public long stateStartTime;

    /// <summary>Seconds the current state lasts.</summary>
    public long stateDuration;

    /// <summary>Chance of success fixed at the start.</summary>
    public float successChance;

    /// <summary>The staff sent.</summary>
    public List<int>? staffIds;

    /// <summary>The item used.</summary>
    public int itemId;
}
