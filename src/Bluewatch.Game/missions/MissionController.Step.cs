using System.Globalization;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions.Rules;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Missions;

public partial class MissionController
{
    private readonly List<Mission> candidates = [];

    /// <summary>
    /// The per-frame step: running missions whose end lies strictly before now resolve by a draw against their
    /// success chance; expired waiting missions and claimed ones leave the list; free places are filled up to the
    /// maximum from templates whose rooms are built. A start time later than now (the clock was set back) is first
    /// pulled back to now, as the rooms do, so a short run never waits out the hours the clock lost. When anything
    /// changed the HUD, the pins and the save follow.
    /// </summary>
    public void UpdateMissions()
    {
        var now = world.Now;
        var changed = ClampFutureStarts(now);
        changed |= ResolveFinished(now);
        changed |= RemoveFinished(now);
        changed |= Generate(now);
        if (!changed) return;
        world.OnMapMissionsUpdated();
        map?.UpdatePins();
        world.Save();
    }

    private bool ClampFutureStarts(long now)
    {
        var changed = false;
        foreach (var m in activeMissions)
        {
            if (m.stateStartTime <= now) continue;
            m.stateStartTime = now;
            changed = true;
        }
        return changed;
    }

    private bool ResolveFinished(long now)
    {
        var changed = false;
        for (var i = activeMissions.Count - 1; i >= 0; i--)
        {
            var m = activeMissions[i];
            if (m.state != MissionState.Started || m.StateEndTime >= now) continue;
            Resolve(m);
            changed = true;
        }
        return changed;
    }

    private bool RemoveFinished(long now)
    {
        var changed = false;
        for (var i = activeMissions.Count - 1; i >= 0; i--)
        {
            var m = activeMissions[i];
            var expired = m.state == MissionState.Appeared && m.StateEndTime < now;
            if (!expired && m.state != MissionState.ToRemove) continue;
            activeMissions.RemoveAt(i);
            changed = true;
        }
        return changed;
    }

    /// <summary>Draws r in [0, 1]: success when r is below the chance fixed at start. Times stay as they were.</summary>
    private void Resolve(Mission m)
    {
        var r = world.Random.Range(0f, 1f);
        m.state = r < m.successChance ? MissionState.CompletedSuccess : MissionState.CompletedFailure;
    }

    private bool Generate(long now)
    {
        if (map is null) return false;
        var max = world.GetNumSimultaniousMissions();
        var attempts = max - activeMissions.Count;
        var changed = false;
        for (var a = 0; a < attempts; a++)
        {
            BuildCandidates();
            if (candidates.Count == 0) break;
            var template = candidates[world.Random.Range(0, candidates.Count)];
            if (CreateMission(template, now) is null) break;
            changed = true;
        }
        return changed;
    }

    // Every template, in order, whose rooms are all built (or upgrading) and whose kind of place has a free spot.
    private void BuildCandidates()
    {
        candidates.Clear();
        for (var i = 0; i < missionTemplates.Count; i++)
        {
            var t = missionTemplates[i];
            if (RoomsBuilt(t) && map!.HasUnusedLocation(t.locationType)) candidates.Add(t);
        }
    }

    private bool RoomsBuilt(Mission template)
    {
        if (template.requiredRoomUnlockIds.Count == 0) return false;
        foreach (var roomId in template.requiredRoomUnlockIds)
        {
            var state = world.GetRoomState(roomId);
            if (state != Room.StateBuildId && state != Room.StateUpgradingId) return false;
        }
        return true;
    }

    private Mission? CreateMission(Mission candidate, long now)
    {
        var template = GetMissionTemplateForType(candidate.type) ?? candidate;
        var location = map!.GetRandomUnusedLocation(template.locationType);
        if (location is null) return null;
        var mission = new Mission
        {
            type = template.type,
            state = MissionState.Appeared,
            stateStartTime = now,
            duration = CalcMissionDuration(template),
            stateDuration = world.Random.Range(MissionRules.ExpiryMinSeconds, MissionRules.ExpiryMaxSeconds),
            strength = DrawStrength(template),
            successChance = 1f,
            staffIds = [],
            itemId = Mission.NoItem,
            locationId = map.GetLocationId(location),
        };
        activeMissions.Add(mission);
        return mission;
    }

    private int DrawStrength(Mission template)
    {
        var t = MissionRules.StrengthCurveInput(world.PlayerLevel);
        var low = missionMinStrengthCurve.Evaluate(t) * MissionRules.StrengthCurveScale;
        var high = missionMaxStrengthCurve.Evaluate(t) * MissionRules.StrengthCurveScale;
        var s = world.Random.Range(low, high) * template.strengthFactor;
        var strength = MissionRules.Strength(s, template.requiredRoomUnlockIds.Count);
        world.Log("min strength: " + low.ToString(CultureInfo.InvariantCulture) + " max strength: "
            + high.ToString(CultureInfo.InvariantCulture) + " strength: " + strength.ToString(CultureInfo.InvariantCulture));
        return strength;
    }
}
