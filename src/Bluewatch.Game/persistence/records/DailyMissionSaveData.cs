namespace Bluewatch.Game.Persistence.Records;

/// <summary>The daily missions, the app-install tasks and the share task.</summary>
public sealed class DailyMissionControllerSaveData
{
    /// <summary>Local date of the current list as "yyyyMMdd".</summary>
    public string? currentDay;

    /// <summary>Today's missions.</summary>
    public List<DailyMissionSaveData>? missions;

    /// <summary>The app of today's install mission, or null.</summary>
    public string? currentDayInstallId;

    /// <summary>One entry per configured app.</summary>
    public List<DailyAppInstallSaveData>? appInstalls;

    /// <summary>State of the share task.</summary>
    public int shareState;

    /// <summary>Unix seconds: when the share task started.</summary>
    public long shareStartTime;
}

/// <summary>The saved state of one daily mission.</summary>
public sealed class DailyMissionSaveData
{
    /// <summary>Mission type 0–12.</summary>
    public int type;

    /// <summary>The mission's target; its meaning depends on the type.</summary>
    public int targetType;

    /// <summary>Progress needed.</summary>
    public int amountRequired;

    /// <summary>Progress made.</summary>
    public int amount;

    /// <summary>0 appeared, 1 completed, 2 claimed.</summary>
    public int state;

    /// <summary>Unix seconds: start of the current state.</summary>
    public long stateStartTime;

    /// <summary>Seconds the current state lasts.</summary>
    public long stateDuration;

    /// <summary>What claiming pays.</summary>
    public List<DailyMissionRewardSaveData>? rewards;
}

/// <summary>One reward of a daily mission.</summary>
public sealed class DailyMissionRewardSaveData
{
    /// <summary>0 currency, 1 experience.</summary>
    public int type;

    /// <summary>Currency id.</summary>
    public int id;

    /// <summary>Amount paid.</summary>
    public int amount;
}

/// <summary>The saved state of one app-install task.</summary>
public sealed class DailyAppInstallSaveData
{
    /// <summary>App id.</summary>
    public string? id;

    /// <summary>0 not installed, 1 pending, 2 claimable, 3 claimed.</summary>
    public int state;

    /// <summary>Unix seconds: when the task started.</summary>
    public long startTime;
}
