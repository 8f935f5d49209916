namespace Bluewatch.Game.Activities;

/// <summary>
/// The idle missions: eight timed jobs a local day, run one at a time without staff or energy, paying coins and
/// experience when claimed. Positions further down the list run longer and pay more; rooms shorten the runs and add
/// to the coins. The list is renewed at the first frame of every new local day, keeping finished unclaimed jobs.
/// </summary>
public sealed partial class IdleMissionsController
{
    /// <summary>Jobs on a day's list.</summary>
    public const int MissionsPerDay = 8;

    /// <summary>Currency of the coin reward.</summary>
    public const int CoinsCurrencyId = 0;

    // Run time by list position: 1 minute, 3, 15 and 30 minutes, then 1, 2, 4 and 8 hours.
    private static readonly long[] DurationsByPosition = [60, 180, 900, 1800, 3600, 7200, 14400, 28800];
    private const int CoinsBase = 250;
    private const int CoinsPerPosition = 100;
    private const int ExperienceBase = 15;
    private const int ExperiencePerPosition = 4;

    private readonly IReadOnlyList<IdleMissionTemplate> templates;
    private readonly IIdleMissionsWorld world;
    private readonly List<IdleMission> missions = [];

    /// <summary>Creates the idle missions from their templates (at least one) and their display name.</summary>
    public IdleMissionsController(IReadOnlyList<IdleMissionTemplate> templates, string idleMissionsName, IIdleMissionsWorld world)
    {
        if (templates.Count == 0) throw new ArgumentException("idle missions need a template", nameof(templates));
        this.templates = templates;
        this.idleMissionsName = idleMissionsName;
        this.world = world;
    }

    /// <summary>What the game calls its idle missions; room descriptions and statistics use it.</summary>
    public string idleMissionsName { get; }

    /// <summary>Local day ("yyyyMMdd") of the last renewal; null before the first.</summary>
    public string? currentDay { get; private set; }

    /// <summary>The day's jobs in display order.</summary>
    public IReadOnlyList<IdleMission> activeMissions => missions;

    /// <summary>Run time of a list position before the rooms' factor: 60 seconds at 0 and beyond the list.</summary>
    public static long GetMissionDuration(int idx) =>
        idx >= 0 && idx < DurationsByPosition.Length ? DurationsByPosition[idx] : DurationsByPosition[0];

    /// <summary>The template of a job's id; null for an id beyond the list (content changed since the save).</summary>
    public IdleMissionTemplate? GetMissionTemplateForType(int id) => id >= 0 && id < templates.Count ? templates[id] : null;

    /// <summary>True while a job runs or waits unclaimed: no other may start.</summary>
    public bool HasActiveMission() => missions.Any(m => m.state is IdleMissionState.Started or IdleMissionState.Completed);

    /// <summary>The HUD badge: 1 for a job to claim; else 0 while one runs; else 1 while one may start; else 0.</summary>
    public int GetImportantMissionsCount()
    {
        if (missions.Any(m => m.state == IdleMissionState.Completed)) return 1;
        if (missions.Any(m => m.state == IdleMissionState.Started)) return 0;
        return missions.Any(m => m.state == IdleMissionState.Appeared) ? 1 : 0;
    }

    /// <summary>
    /// The amount a reward shows: coins of a job not started yet follow the rooms' factor of this moment; once a
    /// job starts its coins are fixed.
    /// </summary>
    public int GetShownAmount(IdleMission mission, TaskReward reward) =>
        mission.state == IdleMissionState.Appeared && reward.type == TaskRewardType.Currency
            ? ScaleCoins(reward.amount)
            : reward.amount;

    /// <summary>Per frame: run times follow the rooms, finished runs complete, and a new local day renews the list.</summary>
    public void UpdateMissions()
    {
        var changed = UpdateDurations();
        changed |= RenewIfNewDay();
        if (!changed) return;
        world.TasksChanged();
        world.Save();
    }

    /// <summary>Starts a waiting job while none runs or waits unclaimed; its coins are fixed now. False when it cannot start.</summary>
    public bool Start(IdleMission mission)
    {
        if (mission.state != IdleMissionState.Appeared || HasActiveMission() || !missions.Contains(mission)) return false;
        mission.state = IdleMissionState.Started;
        mission.stateStartTime = world.Now;
        foreach (var reward in mission.rewards)
            if (reward.type == TaskRewardType.Currency) reward.amount = ScaleCoins(reward.amount);
        world.TasksChanged();
        world.Save();
        return true;
    }

    /// <summary>Pays a finished job in reward order and marks it claimed. False for a job that is not finished.</summary>
    public bool Claim(IdleMission mission)
    {
        if (mission.state != IdleMissionState.Completed || !missions.Contains(mission)) return false;
        foreach (var reward in mission.rewards)
        {
            if (reward.type == TaskRewardType.Currency) world.AddCurrency(reward.id, reward.amount);
            else world.AddExperience(reward.amount);
        }
        mission.state = IdleMissionState.Claimed;
        mission.stateStartTime = world.Now;
        world.Events.IdleMissionClaimed.Raise(new Core.Events.IdleMissionClaimed(mission));
        world.TasksChanged();
        world.Save();
        return true;
    }

    // Banker's rounding, as the coins have always been rounded.
    private int ScaleCoins(int amount) => (int)Math.Round(amount * world.IdleMissionRewardMultiplier, MidpointRounding.ToEven);

    // Last to first; the run time is recomputed every frame so a running job speeds up at once when a room is built.
    private bool UpdateDurations()
    {
        var multiplier = world.IdleMissionDurationMultiplier;
        var now = world.Now;
        var completed = false;
        for (var p = missions.Count - 1; p >= 0; p--)
        {
            var mission = missions[p];
            mission.stateDuration = (long)(GetMissionDuration(p) * multiplier);
            if (mission.state != IdleMissionState.Started || mission.EndTime >= now) continue;
            mission.state = IdleMissionState.Completed;
            world.Log("mark done");
            completed = true;
        }
        return completed;
    }

    // Finished unclaimed jobs survive the night at the front; everything else (a running job too) makes way.
    private bool RenewIfNewDay()
    {
        var today = world.Today;
        if (!LocalDay.IsNewDay(today, currentDay)) return false;
        currentDay = today;
        missions.RemoveAll(m => m.state != IdleMissionState.Completed);
        var now = world.Now;
        while (missions.Count < MissionsPerDay)
        {
            var k = missions.Count;
            missions.Add(new IdleMission
            {
                id = world.Random.Range(0, templates.Count),
                state = IdleMissionState.Appeared,
                stateStartTime = now,
                stateDuration = GetMissionDuration(k),
                rewards =
                [
                    new TaskReward(TaskRewardType.Currency, CoinsCurrencyId, CoinsPerPosition * k + CoinsBase),
                    new TaskReward(TaskRewardType.Experience, 0, ExperiencePerPosition * k + ExperienceBase),
                ],
            });
        }
        return true;
    }
}
