using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Activities;

// The progress hooks: each adds to the matching missions of the day while the feature is open. Amounts keep
// counting past the requirement and after the claim; only the "claim the others" mission stops once claimed.
public sealed partial class DailyMissionsController
{
    /// <summary>An idle mission was claimed.</summary>
    public void OnIdleMissionClaimed(IdleMission idleMission) => Count(Source.IdleMission, 0, 1);

    /// <summary>A city mission was claimed: counts for all mission tasks and for those of its kind.</summary>
    public void OnMissionClaimed(Mission mission) => Count(Source.Mission, mission.type, 1);

    /// <summary>A daily task was claimed (a mission, the app or the invite task): counts for the "claim the others" mission.</summary>
    public void OnDailyMissionClaimed() => Count(Source.DailyMission, 0, 1);

    /// <summary>A training was collected in a room: counts for all training tasks and for those of that room.</summary>
    public void OnTrainingFinished(Room room) => Count(Source.Training, room.id, 1);

    /// <summary>A member was hired.</summary>
    public void OnStaffMemberHired(Staff member) => Count(Source.Hire, 0, 1);

    /// <summary>A room's construction started, or a floor was added.</summary>
    public void OnRoomBuild(Room room) => Count(Source.Build, 0, 1);

    /// <summary>A room's upgrade started.</summary>
    public void OnRoomUpgraded(Room room) => Count(Source.Upgrade, 0, 1);

    /// <summary>Currency was credited (rewards included): counts for the collect tasks aimed at that currency.</summary>
    public void OnCurrencyCollected(Currency currency, int amount) => Count(Source.Currency, currency.id, amount);

    /// <summary>Items were added.</summary>
    public void OnItemCollected(Item item, int amount) => Count(Source.Item, 0, amount);

    private enum Source { IdleMission, Mission, DailyMission, Training, Hire, Build, Upgrade, Currency, Item }

    // Which missions a source counts for; target is the city-mission kind, room or currency it came with. Payouts
    // arrive on the frame path, so matching allocates nothing.
    private static bool Matches(DailyMission m, Source source, int target) => source switch
    {
        Source.IdleMission => m.type == DailyMissionType.IdleMissions,
        Source.Mission => m.type == DailyMissionType.Missions || (m.type == DailyMissionType.MissionsOfType && m.targetType == target),
        Source.DailyMission => m.type == DailyMissionType.DailyMissions && m.state != DailyMissionState.Claimed,
        Source.Training => m.type == DailyMissionType.TrainStaffs || (m.type == DailyMissionType.TrainStaffsInRoom && m.targetType == target),
        Source.Hire => m.type == DailyMissionType.HireStaffs,
        Source.Build => m.type == DailyMissionType.BuildRooms,
        Source.Upgrade => m.type == DailyMissionType.UpgradeRooms,
        Source.Currency => m.type is DailyMissionType.CollectSoftCurrency or DailyMissionType.CollectHardCurrency or DailyMissionType.CollectEnergy
            && m.targetType == target,
        _ => m.type == DailyMissionType.CollectItems,
    };

    private void Count(Source source, int target, int added)
    {
        if (added <= 0 || !IsDailyMissionsUnlocked()) return;
        var completed = false;
        foreach (var mission in missions)
        {
            if (!Matches(mission, source, target)) continue;
            mission.amount = (int)Math.Min((long)mission.amount + added, int.MaxValue);
            if (mission.state != DailyMissionState.Appeared || mission.amount < mission.amountRequired) continue;
            mission.state = DailyMissionState.Completed;
            completed = true;
        }
        if (completed) world.TasksChanged();
    }
}
