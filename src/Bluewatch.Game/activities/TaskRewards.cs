using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

/// <summary>Rewards to and from their saved form.</summary>
public static class TaskRewards
{
    /// <summary>An idle mission's reward as saved.</summary>
    public static IdleMissionRewardSaveData ToIdleRecord(TaskReward r) => new() { type = (int)r.type, id = r.id, amount = r.amount };

    /// <summary>A saved idle mission reward.</summary>
    public static TaskReward FromIdleRecord(IdleMissionRewardSaveData r) => new(TypeOf(r.type), r.id, r.amount);

    /// <summary>A daily mission's reward as saved.</summary>
    public static DailyMissionRewardSaveData ToDailyRecord(TaskReward r) => new() { type = (int)r.type, id = r.id, amount = r.amount };

    /// <summary>A saved daily mission reward.</summary>
    public static TaskReward FromDailyRecord(DailyMissionRewardSaveData r) => new(TypeOf(r.type), r.id, r.amount);

    // An unknown kind pays experience rather than some currency the save did not mean.
    private static TaskRewardType TypeOf(int type) => type == (int)TaskRewardType.Currency ? TaskRewardType.Currency : TaskRewardType.Experience;
}
