namespace Bluewatch.Game.Activities;

/// <summary>One daily mission of the day: its kind and target, the amount asked for and made, state and rewards.</summary>
public sealed class DailyMission
{
    /// <summary>Its kind (the key to its template).</summary>
    public DailyMissionType type;

    /// <summary>Room id, city-mission type or currency id it counts; 0 when none.</summary>
    public int targetType;

    /// <summary>How much is needed.</summary>
    public int amountRequired;

    /// <summary>Progress so far; keeps counting past the requirement.</summary>
    public int amount;

    /// <summary>Where it stands.</summary>
    public DailyMissionState state;

    /// <summary>Unix seconds it was made.</summary>
    public long stateStartTime;

    /// <summary>Always 0 (kept for the record's form).</summary>
    public long stateDuration;

    /// <summary>What claiming pays, in payment order.</summary>
    public List<TaskReward> rewards = [];
}
