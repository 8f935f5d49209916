namespace Bluewatch.Game.Activities;

/// <summary>Where a daily mission stands.</summary>
public enum DailyMissionState
{
    /// <summary>In progress.</summary>
    Appeared = 0,
    /// <summary>Done, claimable.</summary>
    Completed = 1,
    /// <summary>Paid out.</summary>
    Claimed = 2,
}
