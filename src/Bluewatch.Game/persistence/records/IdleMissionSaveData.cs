namespace Bluewatch.Game.Persistence.Records;

/// <summary>The idle missions of the current day.</summary>
public sealed class IdleMissionControllerSaveData
{
    /// <summary>Local date of the last renewal as "yyyyMMdd".</summary>
    public string? currentDay;

    /// <summary>The idle missions.</summary>
    public List<IdleMissionSaveData>? missions;
}

/// <summary>The saved state of one idle mission.</summary>
public sealed class IdleMissionSaveData
{
    /// <summary>Idle mission id.</summary>
    public int id;

    /// <summary>0 appeared, 1 started, 2 completed, 3 claimed.</summary>
    public int state;

    /// <summary>Unix seconds: start of the current state.</summary>
    public long stateStartTime;

    /// <summary>Seconds the current state lasts.</summary>
    public long stateDuration;

    /// <summary>What claiming pays.</summary>
    public List<IdleMissionRewardSaveData>? rewards;
}

/// <summary>One reward of an idle mission.</summary>
public sealed class IdleMissionRewardSaveData
{
    /// <summary>0 currency, 1 experience.</summary>
    public int type;

    /// <summary>Currency id.</summary>
    public int id;

    /// <summary>Amount paid.</summary>
    public int amount;
}
