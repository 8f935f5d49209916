namespace Bluewatch.Game.Missions;

/// <summary>Where a live mission is in its life; stored as an int in the save document.</summary>
public enum MissionState
{
    /// <summary>On the map, waiting to be started until its expiry.</summary>
    Appeared = 0,
    /// <summary>Staff are on their way; resolves when the run time has passed.</summary>
    Started = 1,
    /// <summary>Resolved with success; waits for the player to claim it.</summary>
    CompletedSuccess = 2,
    /// <summary>Resolved with failure; waits for the player to claim it.</summary>
    CompletedFailure = 3,
    /// <summary>Claimed; leaves the list in the next per-frame step.</summary>
    ToRemove = 4,
}
