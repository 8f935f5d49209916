namespace Bluewatch.Game.Activities;

/// <summary>One idle mission of the day: its template, state with the times of that state, and its rewards.</summary>
public sealed class IdleMission
{
    /// <summary>Index of its template.</summary>
    public int id;

    /// <summary>Where it stands.</summary>
    public IdleMissionState state;

    /// <summary>Unix seconds: when the current state began.</summary>
    public long stateStartTime;

    /// <summary>Run time in seconds (recomputed every frame from the list position and the rooms).</summary>
    public long stateDuration;

    /// <summary>What claiming pays, in payment order.</summary>
    public List<TaskReward> rewards = [];

    /// <summary>Unix seconds the run ends (meaningful while started).</summary>
    public long EndTime => stateStartTime + stateDuration;
}
