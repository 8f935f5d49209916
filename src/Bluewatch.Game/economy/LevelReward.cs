namespace Bluewatch.Game.Economy;

/// <summary>One reward of a level: a currency amount, a room unlock or a room-level unlock.</summary>
public sealed class LevelReward
{
    /// <summary>What the reward gives.</summary>
    public LevelRewardType type;

    /// <summary>The room id for the two room kinds, the currency id for a currency.</summary>
    public int id;

    /// <summary>The currency amount, or the room level that becomes available; 0 for a room unlock.</summary>
    public int amount;
}
