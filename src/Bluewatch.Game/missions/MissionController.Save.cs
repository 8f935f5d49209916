using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Missions;

public partial class MissionController
{
    /// <summary>One record per live mission, in list order; template fields are never saved.</summary>
    public MissionControllerSaveData GetSaveData()
    {
        var records = new List<MissionSaveData>(activeMissions.Count);
        foreach (var m in activeMissions)
        {
            records.Add(new MissionSaveData
            {
                type = m.type,
                strength = m.strength,
                duration = m.duration,
                locationId = m.locationId,
                state = (int)m.state,
                stateStartTime = m.stateStartTime,
                stateDuration = m.stateDuration,
                successChance = m.successChance,
                staffIds = [.. m.staffIds],
                itemId = m.itemId,
            });
        }
        return new MissionControllerSaveData { missions = records };
    }

    /// <summary>
    /// Without a record nothing changes (a new game keeps its empty list). Otherwise the live list is rebuilt from
    /// the records and the pins follow. A record whose type has no template, whose place is not on the map, whose
    /// state is unknown or whose strength is below 1 is dropped: it could neither be shown nor resolved.
    /// </summary>
    public void LoadSaveGame(MissionControllerSaveData? data)
    {
        if (data is null) return;
        activeMissions.Clear();
        foreach (var r in data.missions ?? [])
        {
            if (r is null || !IsLoadable(r)) continue;
            activeMissions.Add(new Mission
            {
                type = r.type,
                strength = r.strength,
                duration = r.duration,
                locationId = r.locationId,
                state = (MissionState)r.state,
                stateStartTime = r.stateStartTime,
                stateDuration = r.stateDuration,
                successChance = float.IsFinite(r.successChance) ? r.successChance : 0f,
                staffIds = r.staffIds?.ToList() ?? [],
                itemId = r.itemId,
            });
        }
        map?.UpdatePins();
    }

    private bool IsLoadable(MissionSaveData r)
    {
        if (GetMissionTemplateForType(r.type) is null) return false;
        if (!Enum.IsDefined((MissionState)r.state) || r.strength < 1) return false;
        // Two missions never share a place; a later duplicate is dropped.
        if (GetMissionWithLocationId(r.locationId) is not null) return false;
        return map is null || (r.locationId >= 0 && r.locationId < map.LocationCount);
    }

    /// <summary>Whether a live mission, in any state, holds this staff member.</summary>
    public bool HasMissionForStaff(int staffId) => GetMissionForStaffId(staffId) is not null;
}
