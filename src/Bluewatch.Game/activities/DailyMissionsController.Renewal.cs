using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Activities;

// The day's renewal: which kinds qualify, the draw of seven of them with their targets and amounts, and the extra tasks.
public sealed partial class DailyMissionsController
{
    private const int ClaimOthersGems = 3;
    private const int CoinsMin = 250;
    private const int CoinsMaxInclusive = 999;
    private const int ExperienceMin = 15;
    private const int ExperienceMaxInclusive = 44;
    private const int MaxTrainableSkillLevel = 9;
    private const int SkillsOfTeamRooms = 2;

    private void Renew()
    {
        world.Log("new day");
        var hadPreviousDay = currentDay is not null;
        currentDay = world.Today;
        missions.Clear();
        var now = world.Now;
        var pool = BuildPool();
        // Seven drawn kinds without repeats, then the "claim the others" mission; a day with fewer qualifying kinds
        // holds those that do rather than drawing from an empty pool.
        while (missions.Count < MissionsPerDay - 1 && pool.Count > 0)
        {
            var pick = world.Random.Range(0, pool.Count);
            var (template, targets) = pool[pick];
            pool.RemoveAt(pick);
            missions.Add(Make(template, targets.Count == 0 ? 0 : targets[world.Random.Range(0, targets.Count)], isLast: false, now));
        }
        if (GetMissionTemplateForType(DailyMissionType.DailyMissions) is { } last) missions.Add(Make(last, 0, isLast: true, now));
        if (hadPreviousDay) OfferExtraTasks();
        Changed();
    }

    private DailyMission Make(DailyMissionTemplate template, int target, bool isLast, long now)
    {
        var amountRequired = world.Random.Range(template.rndMinAmount, template.rndMaxAmount + 1);
        var currency = isLast
            ? new TaskReward(TaskRewardType.Currency, GemsCurrencyId, ClaimOthersGems)
            : new TaskReward(TaskRewardType.Currency, CoinsCurrencyId, world.Random.Range(CoinsMin, CoinsMaxInclusive + 1));
        var experience = new TaskReward(TaskRewardType.Experience, 0, world.Random.Range(ExperienceMin, ExperienceMaxInclusive + 1));
        if (template.type == DailyMissionType.MissionsOfType) world.Log("[DAILY] mission.targetType " + target);
        return new DailyMission
        {
            type = template.type,
            targetType = target,
            amountRequired = amountRequired,
            state = DailyMissionState.Appeared,
            stateStartTime = now,
            rewards = [currency, experience],
        };
    }

    // Each kind comes with the targets it may pick; a kind that needs a target and has none stays out of the pool.
    private List<(DailyMissionTemplate Template, List<int> Targets)> BuildPool()
    {
        var pool = new List<(DailyMissionTemplate, List<int>)>();
        foreach (var template in templates)
        {
            if (CandidateTargets(template) is { } targets) pool.Add((template, targets));
        }
        return pool;
    }

    // Null when the kind does not qualify today; an empty list for a kind without a target.
    private List<int>? CandidateTargets(DailyMissionTemplate t)
    {
        var rooms = world.Rooms;
        switch (t.type)
        {
            case DailyMissionType.DailyMissions:
                return null;
            case DailyMissionType.MissionsOfType:
                if (!rooms.Any(r => r.IsBuild() && r.importantStatIds.Count == SkillsOfTeamRooms)) return null;
                var playable = world.MissionTemplates
                    .Where(m => m.requiredRoomUnlockIds.All(id => rooms.FirstOrDefault(r => r.id == id)?.IsBuild() == true))
                    .Select(m => m.type).ToList();
                return NonEmpty(playable);
            case DailyMissionType.BuildRooms:
                return world.BuildableRoomsCount != 0 ? NoTarget(t) : null;
            case DailyMissionType.HireStaffs:
                return world.HasStaffToHire ? NoTarget(t) : null;
            case DailyMissionType.TrainStaffs:
                return CanTrain() ? NoTarget(t) : null;
            case DailyMissionType.TrainStaffsInRoom:
                if (!CanTrain()) return null;
                return NonEmpty(t.validTargetTypes.Where(id => rooms.FirstOrDefault(r => r.id == id)?.unlocked == true).ToList());
            case DailyMissionType.UpgradeRooms:
                return rooms.Any(r => r.unlocked && r.level + 1 < r.maxLevel) ? NoTarget(t) : null;
            default:
                return NoTarget(t);
        }
    }

    private bool CanTrain() =>
        world.Rooms.Any(r => r.type == RoomType.TrainStaff && r.unlocked)
        && world.HiredStaff.Any(s => s.skills.Any(k => k.level < MaxTrainableSkillLevel));

    private static List<int>? NonEmpty(List<int> targets) => targets.Count > 0 ? targets : null;

    // Kinds with authored targets (the collect kinds) draw among them; the others have none.
    private static List<int> NoTarget(DailyMissionTemplate t) => [.. t.validTargetTypes];

    // From the second day on: the first promoted app not yet claimed, and the invite again.
    private void OfferExtraTasks()
    {
        currentDayAppInstallId = null;
        foreach (var app in apps)
        {
            if (app.id == world.GameId || GetAppInstallData(app.id) is not { } data || data.state == DailyAppInstallState.Claimed) continue;
            data.state = DailyAppInstallState.NotInstalled;
            data.startTime = 0;
            currentDayAppInstallId = app.id;
            break;
        }
        shareState = ShareTaskState.Offered;
        shareStartTime = 0;
    }

    // The waits after an install or invite press; true when one ran out.
    private bool UpdateWaits()
    {
        var now = world.Now;
        var changed = false;
        if (TodaysAppTask is { Data: { state: DailyAppInstallState.Pending } data } && now - data.startTime > VerifyWaitSeconds)
        {
            data.state = DailyAppInstallState.Claimable;
            data.startTime = 0;
            changed = true;
        }
        if (shareState == ShareTaskState.Invited && now - shareStartTime > VerifyWaitSeconds)
        {
            shareState = ShareTaskState.Claimable;
            shareStartTime = 0;
            changed = true;
        }
        return changed;
    }
}
