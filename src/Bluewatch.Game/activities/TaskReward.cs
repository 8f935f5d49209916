namespace Bluewatch.Game.Activities;

/// <summary>One reward of an idle or daily mission: a currency amount or experience.</summary>
public sealed class TaskReward(TaskRewardType type, int id, int amount)
{
    /// <summary>Currency or experience.</summary>
    public TaskRewardType type = type;

    /// <summary>Currency id for <see cref="TaskRewardType.Currency"/>; 0 otherwise.</summary>
    public int id = id;

    /// <summary>Amount paid.</summary>
    public int amount = amount;
}
