namespace Bluewatch.Game.Persistence.Records;

/// <summary>Lifetime statistics.</summary>
public sealed class StatsControllerSaveData
{
    /// <summary>One entry per statistic, in display order.</summary>
    public List<StatSaveData>? stats;
}

/// <summary>The saved value of one statistic.</summary>
public sealed class StatSaveData
{
    /// <summary>The statistic's kind number.</summary>
    public int id;

    /// <summary>Counter value.</summary>
    public int amount;

    /// <summary>Unix seconds the statistic started (total play time only).</summary>
    public long startTime;
}
