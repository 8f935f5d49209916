namespace Bluewatch.Game.Economy.Stats;

/// <summary>One live statistic: its kind, its count and, for the play time only, the Unix second it started.</summary>
public sealed class StatData(StatType statType, int amount, long startTime)
{
    /// <summary>The kind counted.</summary>
    public StatType statType { get; } = statType;

    /// <summary>The count so far.</summary>
    public int amount { get; set; } = amount;

    /// <summary>Unix seconds of the first start (<see cref="StatType.TotalPlayTime"/>); 0 for the other kinds.</summary>
    public long startTime { get; set; } = startTime;
}
