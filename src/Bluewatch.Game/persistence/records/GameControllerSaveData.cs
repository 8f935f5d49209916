namespace Bluewatch.Game.Persistence.Records;

/// <summary>The hub's own saved values: when it saved, the state version and the account links.</summary>
public sealed class GameControllerSaveData
{
    /// <summary>Local date and time of the save in the device culture's default text; only ever shown.</summary>
    public string? lastSaveDate;

    /// <summary>Version of the stored game state (1 in every document written so far).</summary>
    public int gameStateVersion;

    /// <summary>The backend account is linked to the social network.</summary>
    public bool facebookLinked;

    /// <summary>The backend account is linked to the iOS game services.</summary>
    public bool gameCenterLinked;

    /// <summary>The backend account is linked to the Android game services.</summary>
    public bool googlePlayGamesLinked;
}
