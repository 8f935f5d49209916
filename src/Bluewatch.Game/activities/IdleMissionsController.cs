using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

/// <summary>Idle missions renewed every day. For now it keeps its record as loaded; the missions come with their own work.</summary>
public sealed class IdleMissionsController
{
    private IdleMissionControllerSaveData record = NewRecord();

    /// <summary>What the game's texts call the idle missions (room descriptions, the statistics).</summary>
    public string idleMissionsName = "cold cases";

    private static IdleMissionControllerSaveData NewRecord() => new() { currentDay = null, missions = [] };

    /// <summary>The current day and missions.</summary>
    public IdleMissionControllerSaveData GetSaveData() => record;

    /// <summary>Without a record nothing is loaded (no current day, so the list renews at the first update).</summary>
    public void LoadSaveGame(IdleMissionControllerSaveData? data) =>
        record = data is null ? NewRecord() : new IdleMissionControllerSaveData { currentDay = data.currentDay, missions = data.missions ?? [] };
}
