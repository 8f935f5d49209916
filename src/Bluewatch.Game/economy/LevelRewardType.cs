namespace Bluewatch.Game.Economy;

/// <summary>What a level reward gives.</summary>
public enum LevelRewardType
{
    /// <summary>A room becomes available for building.</summary>
    RoomUnlock = 0,
    /// <summary>An amount of a currency.</summary>
    Currency = 1,
    /// <summary>A further upgrade level of a room becomes available.</summary>
    RoomLevelUnlock = 2,
}
