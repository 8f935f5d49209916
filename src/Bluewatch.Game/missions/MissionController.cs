using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;

namespace Bluewatch.Game.Missions;

/// <summary>City missions. For now it keeps its records as loaded; generation, start, resolution and payout come with the missions work.</summary>
public sealed class MissionController : Controller
{
    private List<MissionSaveData> missions = [];

    /// <summary>Creates the missions controller.</summary>
    public MissionController(GameController gameController) : base(gameController) { }

    /// <summary>The missions, in list order.</summary>
    public IReadOnlyList<MissionSaveData> Missions => missions;

    /// <summary>Whether a mission on the map holds this staff member.</summary>
    public bool HasMissionForStaff(int staffId) => missions.Any(m => m.staffIds?.Contains(staffId) == true);

    /// <summary>The missions, in list order.</summary>
    public MissionControllerSaveData GetSaveData() => new() { missions = missions };

    /// <summary>Without a record the list stays as it is (empty in a new game); with one it is rebuilt from the records.</summary>
    public void LoadSaveGame(MissionControllerSaveData? data)
    {
        if (data is null) return;
        missions = data.missions?.Where(m => m is not null).ToList() ?? [];
    }
}
