using Bluewatch.Game.Missions.Content;
using Bluewatch.Game.Missions.Map;
using Bluewatch.Game.Missions.Rules;

namespace Bluewatch.Game.Missions;

/// <summary>
/// The city missions: the authored templates and strength curves, and the live missions on the map, whose whole
/// life (appearance at a free place, start, resolution, expiry, claim and payout) it runs from a per-frame step.
/// All timers are wall-clock, so missions resolve or expire while the game is closed and catch up on the first frame.
/// </summary>
public partial class MissionController
{
    private readonly IMissionsWorld world;
    private IMissionMap? map;

    /// <summary>Makes the controller over a layout's mission content and the map its missions appear on (attached afterwards when not given).</summary>
    public MissionController(MissionsContent content, IMissionsWorld world, IMissionMap? map = null)
    {
        this.world = world;
        this.map = map;
        missionTemplates = content.Templates;
        missionMinStrengthCurve = content.MinStrengthCurve;
        missionMaxStrengthCurve = content.MaxStrengthCurve;
        defaultMissionStrengthIcon = content.DefaultMissionStrengthIcon;
        dynamicMissionIcons = content.DynamicMissionIcons;
    }

    /// <summary>Authored templates, one per type, read-only.</summary>
    public readonly IReadOnlyList<Mission> missionTemplates;

    /// <summary>Low end of a new mission's strength per required room, before the factor 20.</summary>
    public readonly StrengthCurve missionMinStrengthCurve;

    /// <summary>High end of a new mission's strength per required room, before the factor 20.</summary>
    public readonly StrengthCurve missionMaxStrengthCurve;

    /// <summary>Icon beside the strength on every waiting pin.</summary>
    public readonly string defaultMissionStrengthIcon;

    /// <summary>Opponent icons of the start screen (none, or at least five; indices 0, 3 and 4 are used).</summary>
    public readonly IReadOnlyList<string> dynamicMissionIcons;

    /// <summary>The live missions, in order of appearance.</summary>
    public readonly List<Mission> activeMissions = [];

    /// <summary>When true, a failed mission injures its staff.</summary>
    public bool injureStaffAfterFailedMission = true;

    /// <summary>The city map the missions appear on; set once by the hub.</summary>
    public IMissionMap? Map => map;

    /// <summary>Connects the map whose places, pins and vehicles the missions use.</summary>
    public void AttachMap(IMissionMap missionMap) => map = missionMap;

    /// <summary>The first template of this type, or null.</summary>
    public Mission? GetMissionTemplateForType(int type)
    {
        for (var i = 0; i < missionTemplates.Count; i++)
            if (missionTemplates[i].type == type) return missionTemplates[i];
        return null;
    }

    /// <summary>The first live mission at this location, or null.</summary>
    public Mission? GetMissionWithLocation(MapLocation location)
    {
        var id = map?.GetLocationId(location) ?? -1;
        return id < 0 ? null : GetMissionWithLocationId(id);
    }

    /// <summary>The first live mission whose location id is this one, or null.</summary>
    public Mission? GetMissionWithLocationId(int locationId)
    {
        for (var i = 0; i < activeMissions.Count; i++)
            if (activeMissions[i].locationId == locationId) return activeMissions[i];
        return null;
    }

    /// <summary>The first live mission, in any state, that holds this staff member; null when none does.</summary>
    public Mission? GetMissionForStaffId(int staffId)
    {
        for (var i = 0; i < activeMissions.Count; i++)
            if (activeMissions[i].staffIds.Contains(staffId)) return activeMissions[i];
        return null;
    }

    /// <summary>The map button's badge: resolved missions if any; else 0 while one runs; else the waiting ones.</summary>
    public int GetImportantMissionsCount() => MissionRules.ImportantCount(activeMissions);

    /// <summary>The mission before this one, wrapping to the last; the last when it is not in the list; null when the list is empty.</summary>
    public Mission? GetPrevMission(Mission? mission) => Neighbour(mission, -1);

    /// <summary>The mission after this one, wrapping to the first; null when the list is empty.</summary>
    public Mission? GetNextMission(Mission? mission) => Neighbour(mission, +1);

    private Mission? Neighbour(Mission? mission, int step)
    {
        var index = mission is null ? -1 : activeMissions.IndexOf(mission);
        var i = MissionRules.NeighbourIndex(index, activeMissions.Count, step);
        return i < 0 ? null : activeMissions[i];
    }

    /// <summary>Energy a start of the mission costs: required rooms × the template's energy per room.</summary>
    public int GetEnergyCost(Mission mission)
    {
        var template = GetMissionTemplateForType(mission.type) ?? mission;
        return template.requiredRoomUnlockIds.Count * template.energyCost;
    }

    /// <summary>Number of staff slots of the mission (its number of required rooms).</summary>
    public int GetStaffSlotCount(Mission mission) =>
        (GetMissionTemplateForType(mission.type) ?? mission).requiredRoomUnlockIds.Count;

    /// <summary>Base run time of a new mission: u × 20 × level (u from 0.5 to 2), halved by each speed-up, rounded.</summary>
    public int CalcMissionDuration(Mission mission)
    {
        var u = world.Random.Range(MissionRules.DurationFactorLow, MissionRules.DurationFactorHigh);
        var factor = (GetMissionTemplateForType(mission.type) ?? mission).durationFactor;
        return MissionRules.BaseDuration(u * factor, world.PlayerLevel, world.IsFastForwardActive,
            world.IsLiveEventActive(MissionLiveEvent.MissionsFinishFaster));
    }

    /// <summary>The fast-forward offer began: waiting and running missions take half as long (each truncated).</summary>
    public void HalveMissionDurations()
    {
        foreach (var m in activeMissions)
        {
            if (m.state is not (MissionState.Appeared or MissionState.Started)) continue;
            m.duration /= 2;
            if (m.state == MissionState.Started) m.stateDuration /= 2;
        }
    }
}
