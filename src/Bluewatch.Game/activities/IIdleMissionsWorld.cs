namespace Bluewatch.Game.Activities;

/// <summary>The game as the idle missions see it: the shared task needs and the rooms' two idle-mission factors.</summary>
public interface IIdleMissionsWorld : ITasksWorld
{
    /// <summary>Factor of idle-mission run times (rooms that shorten them; 1 without).</summary>
    float IdleMissionDurationMultiplier { get; }

    /// <summary>Factor of idle-mission coins, fixed at a mission's start.</summary>
    float IdleMissionRewardMultiplier { get; }
}
