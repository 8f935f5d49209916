namespace Bluewatch.Game.Content;

/// <summary>One authored row of the level table, read from the levels file and never written.</summary>
public sealed class LevelDefinition
{
    /// <summary>The level of this row (row i holds level i + 1).</summary>
    public required int level { get; init; }

    /// <summary>Base coins of a mission at this level.</summary>
    public required int missionBaseCoins { get; init; }

    /// <summary>Base experience of a mission at this level.</summary>
    public required int missionBaseXP { get; init; }

    /// <summary>Total experience at which this level is left.</summary>
    public required int experienceRequired { get; init; }

    /// <summary>Authored rewards granted on leaving this level (room rewards are added from the rooms at load).</summary>
    public IReadOnlyList<LevelRewardDefinition> rewards { get; init; } = [];
}

/// <summary>One authored level reward: currency by id and amount (room rewards come from the rooms file).</summary>
public sealed class LevelRewardDefinition
{
    /// <summary>Reward kind: 0 room unlock, 1 currency, 2 room level unlock.</summary>
    public required int type { get; init; }

    /// <summary>The currency id, or the room id for the two room kinds.</summary>
    public required int id { get; init; }

    /// <summary>The currency amount, or the room level that becomes available.</summary>
    public int amount { get; init; }
}
