namespace Bluewatch.Game.Activities;

/// <summary>What a reward of an idle or daily mission pays.</summary>
public enum TaskRewardType
{
    /// <summary>A currency, by its id.</summary>
    Currency = 0,
    /// <summary>Experience.</summary>
    Experience = 1,
}
