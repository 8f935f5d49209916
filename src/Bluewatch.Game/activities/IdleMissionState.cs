namespace Bluewatch.Game.Activities;

/// <summary>Where an idle mission stands.</summary>
public enum IdleMissionState
{
    /// <summary>Offered, not started.</summary>
    Appeared = 0,
    /// <summary>Running.</summary>
    Started = 1,
    /// <summary>Finished, waiting to be claimed.</summary>
    Completed = 2,
    /// <summary>Paid out.</summary>
    Claimed = 3,
}
