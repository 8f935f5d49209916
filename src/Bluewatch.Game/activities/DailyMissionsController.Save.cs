/*
 * Turns the live daily-mission state into a plain save record and rebuilds it from one. Enums are
 * stored as their numbers, so loading checks each state number and falls back to the starting
 * state when it is unknown. Loading replaces the lists and fields the rest of the class works on,
 * and neither saves nor signals a change.
 */
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

// The daily missions' record.
public sealed partial class DailyMissionsController
{
    /// <summary>The day, missions, install records and invite task.</summary>
    public DailyMissionControllerSaveData GetSaveData() => new()
    {
        currentDay = currentDay,
        missions = missions.Select(m => new DailyMissionSaveData
        {
            type = (int)m.type,
            targetType = m.targetType,
            amountRequired = m.amountRequired,
            amount = m.amount,
            state = (int)m.state,
            stateStartTime = m.stateStartTime,
            stateDuration = m.stateDuration,
            rewards = m.rewards.Select(TaskRewards.ToDailyRecord).ToList(),
        }).ToList(),
        currentDayInstallId = currentDayAppInstallId,
        appInstalls = appInstalls.Select(a => new DailyAppInstallSaveData { id = a.id, state = (int)a.state, startTime = a.startTime }).ToList(),
        shareState = (int)shareState,
        shareStartTime = shareStartTime,
    };

    /// <summary>
    /// With a record the day, missions, today's app and the install records are taken, then the invite task; with
    /// or without one, every configured app gets a record. Missions of a kind the content no longer has are dropped.
    /// </summary>
    public void LoadSaveGame(DailyMissionControllerSaveData? data)
    {
        missions.Clear();
        appInstalls.Clear();
        // Without a record this is null, which LocalDay counts as a new day, so the next
        // UpdateMissions renews the list.
        currentDay = data?.currentDay;
        currentDayAppInstallId = data?.currentDayInstallId;
        shareState = ShareTaskState.NotOffered;
        shareStartTime = 0;
        if (data is not null)
        {
            foreach (var record in data.missions ?? [])
                if (record is not null && FromRecord(record) is { } mission) missions.Add(mission);
            foreach (var record in data.appInstalls ?? [])
            {
                // The lookup searches the records loaded so far, so for a repeated id the first
                // one wins. An id the content no longer lists is still kept.
                if (record?.id is not { } id || GetAppInstallData(id) is not null) continue;
                var state = (DailyAppInstallState)record.state;
                appInstalls.Add(new DailyAppInstallData(id)
                {
                    state = Enum.IsDefined(state) ? state : DailyAppInstallState.NotInstalled,
                    startTime = record.startTime,
                });
            }
        }
        // Must follow the loop above: run earlier, its fresh records would make every saved one of
        // a configured app look like a duplicate and be skipped.
        AddMissingInstallRecords();
        if (data is null) return;
        var share = (ShareTaskState)data.shareState;
        // A stored 3 loads as Claimable; a 9 names no state and becomes NotOffered.
        shareState = Enum.IsDefined(share) ? share : ShareTaskState.NotOffered;
        shareStartTime = data.shareStartTime;
    }

    private DailyMission? FromRecord(DailyMissionSaveData record)
    {
        var type = (DailyMissionType)record.type;
        // The cast accepts any number, so this lookup is what rejects unknown kinds; null makes
        // the caller skip the mission.
        if (GetMissionTemplateForType(type) is null) return null;
        var state = (DailyMissionState)record.state;
        return new DailyMission
        {
            type = type,
            targetType = record.targetType,
            amountRequired = record.amountRequired,
            amount = record.amount,
            state = Enum.IsDefined(state) ? state : DailyMissionState.Appeared,
            stateStartTime = record.stateStartTime,
            stateDuration = record.stateDuration,
            rewards = (record.rewards ?? []).OfType<DailyMissionRewardSaveData>().Select(TaskRewards.FromDailyRecord).ToList(),
        };
    }
}
