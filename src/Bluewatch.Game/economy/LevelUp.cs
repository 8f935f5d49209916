namespace Bluewatch.Game.Economy;

/// <summary>One row of the live level table: a copy of the authored row with the room rewards added.</summary>
public sealed class LevelUp
{
    /// <summary>The level of this row (row i holds level i + 1).</summary>
    public int level;

    /// <summary>Base coins of a mission at this level.</summary>
    public int missionBaseCoins;

    /// <summary>Base experience of a mission at this level.</summary>
    public int missionBaseXP;

    /// <summary>Total experience at which this level is left.</summary>
    public int experienceRequired;

    /// <summary>Rewards granted on leaving this level, that is on reaching level + 1, in order.</summary>
    public List<LevelReward> rewards = [];
}
