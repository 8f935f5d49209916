using Bluewatch.Game.Activities.Content;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Activities;

/// <summary>
/// The daily missions: every local day seven tasks drawn from the authored templates, each with a random target and
/// amount, and an eighth that asks for the others to be claimed; their progress comes from the game's events. From
/// the second day on, two extra tasks may join them: installing another app of the list and inviting friends, each
/// claimable three minutes after the player acts.
/// </summary>
public sealed partial class DailyMissionsController
{
    /// <summary>Missions on a full day's list (the last one asks for the others).</summary>
    public const int MissionsPerDay = 8;

    /// <summary>Seconds after an install or invite press until its reward can be claimed (nothing is verified).</summary>
    public const long VerifyWaitSeconds = 180;

    /// <summary>Experience of the app and invite tasks.</summary>
    public const int ExtraTaskExperience = 50;

    /// <summary>Gems of the app and invite tasks.</summary>
    public const int ExtraTaskGems = 10;

    /// <summary>Currency id of coins.</summary>
    public const int CoinsCurrencyId = 0;

    /// <summary>Currency id of gems.</summary>
    public const int GemsCurrencyId = 1;

    private readonly IReadOnlyList<DailyMissionTemplate> templates;
    private readonly IReadOnlyList<DailyMissionsConfigApp> apps;
    private readonly IDailyMissionsWorld world;
    private readonly List<DailyMission> missions = [];
    private readonly List<DailyAppInstallData> appInstalls = [];

    /// <summary>Creates the daily missions from their content, listening to the game's events.</summary>
    public DailyMissionsController(ActivitiesContent content, IDailyMissionsWorld world)
    {
        templates = content.DailyTemplates;
        apps = content.Apps;
        this.world = world;
        AddMissingInstallRecords();
        SubscribeTo(world.Events);
    }

    /// <summary>Local day ("yyyyMMdd") of the last renewal; null before the first.</summary>
    public string? currentDay { get; private set; }

    /// <summary>The day's missions in display order.</summary>
    public IReadOnlyList<DailyMission> activeMissions => missions;

    /// <summary>Id of today's app task; null when there is none.</summary>
    public string? currentDayAppInstallId { get; private set; }

    /// <summary>One install record per configured app.</summary>
    public IReadOnlyList<DailyAppInstallData> dailyAppInstallData => appInstalls;

    /// <summary>Where the invite task stands.</summary>
    public ShareTaskState shareState { get; private set; }

    /// <summary>Unix seconds of the last invite press; 0 otherwise.</summary>
    public long shareStartTime { get; private set; }

    /// <summary>The template of a kind; null when the content has none (a saved kind the content dropped).</summary>
    public DailyMissionTemplate? GetMissionTemplateForType(DailyMissionType type) => templates.FirstOrDefault(t => t.type == type);

    /// <summary>The configured app with this id, or null.</summary>
    public DailyMissionsConfigApp? GetAppInstallConfig(string? id) => apps.FirstOrDefault(a => a.id == id);

    /// <summary>The install record of this app, or null.</summary>
    public DailyAppInstallData? GetAppInstallData(string? id) => appInstalls.FirstOrDefault(a => a.id == id);

    /// <summary>Today's app task (config and record), or null when today has none.</summary>
    public (DailyMissionsConfigApp App, DailyAppInstallData Data)? TodaysAppTask =>
        GetAppInstallConfig(currentDayAppInstallId) is { } app && GetAppInstallData(app.id) is { } data ? (app, data) : null;

    /// <summary>This game's own entry of the app list, or null.</summary>
    public DailyMissionsConfigApp? OwnApp => GetAppInstallConfig(world.GameId);

    /// <summary>The HUD badge: missions to claim, plus the app task when it waits for a press, plus the invite task likewise.</summary>
    public int GetImportantMissionsCount()
    {
        var count = missions.Count(m => m.state == DailyMissionState.Completed);
        if (TodaysAppTask is { Data.state: DailyAppInstallState.NotInstalled or DailyAppInstallState.Claimable }) count++;
        if (shareState is ShareTaskState.Offered or ShareTaskState.Claimable) count++;
        return count;
    }

    /// <summary>
    /// Open once an idle or daily mission was ever claimed; before that only while a room shortens the idle
    /// missions. Progress made while closed is not counted.
    /// </summary>
    public bool IsDailyMissionsUnlocked() => world.HasClaimedAnyTask || world.IdleMissionDurationMultiplier < 1f;

    /// <summary>Per frame: a new local day renews the list; on other frames the install and invite waits run out.</summary>
    public void UpdateMissions()
    {
        if (LocalDay.IsNewDay(world.Today, currentDay)) Renew();
        else if (UpdateWaits()) Changed();
    }

    /// <summary>The title of a mission with its amount, room and city-mission placeholders filled.</summary>
    public string GetTitle(DailyMission mission)
    {
        var template = GetMissionTemplateForType(mission.type);
        if (template is null) return "";
        var title = template.title.Replace(ActivitiesContentValidator.AmountPlaceholder, Util.NumUtil.Format(mission.amountRequired), StringComparison.Ordinal);
        if (mission.type == DailyMissionType.TrainStaffsInRoom)
            title = title.Replace(ActivitiesContentValidator.RoomPlaceholder, FindRoom(mission.targetType)?.name ?? "", StringComparison.Ordinal);
        if (mission.type == DailyMissionType.MissionsOfType)
            title = title.Replace(ActivitiesContentValidator.MissionPlaceholder,
                world.MissionTemplates.FirstOrDefault(m => m.type == mission.targetType)?.title ?? "", StringComparison.Ordinal);
        return title;
    }

    private Room? FindRoom(int id) => world.Rooms.FirstOrDefault(r => r.id == id);

    private void Changed()
    {
        world.TasksChanged();
        world.Save();
    }

    // Install records for every configured app that has none (the game's own entry included, as it always was).
    private void AddMissingInstallRecords()
    {
        foreach (var app in apps)
            if (GetAppInstallData(app.id) is null) appInstalls.Add(new DailyAppInstallData(app.id));
    }
}
