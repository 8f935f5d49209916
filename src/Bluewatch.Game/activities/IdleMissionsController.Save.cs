using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

// The idle missions' record.
public sealed partial class IdleMissionsController
{
    /// <summary>The current day and jobs.</summary>
    public IdleMissionControllerSaveData GetSaveData() => new()
    {
        currentDay = currentDay,
        missions = missions.Select(m => new IdleMissionSaveData
        {
            id = m.id,
            state = (int)m.state,
            stateStartTime = m.stateStartTime,
            stateDuration = m.stateDuration,
            rewards = m.rewards.Select(TaskRewards.ToIdleRecord).ToList(),
        }).ToList(),
    };

    /// <summary>Without a record the list is empty with no current day (so it renews at the first frame); with one the day and jobs are taken.</summary>
    public void LoadSaveGame(IdleMissionControllerSaveData? data)
    {
        missions.Clear();
        currentDay = data?.currentDay;
        if (data is null) return;
        foreach (var record in data.missions ?? [])
        {
            if (record is null) continue;
            missions.Add(new IdleMission
            {
                id = record.id,
                state = Enum.IsDefined((IdleMissionState)record.state) ? (IdleMissionState)record.state : IdleMissionState.Appeared,
                stateStartTime = record.stateStartTime,
                stateDuration = record.stateDuration,
                rewards = (record.rewards ?? []).OfType<IdleMissionRewardSaveData>().Select(TaskRewards.FromIdleRecord).ToList(),
            });
        }
    }
}
