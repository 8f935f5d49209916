using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

/// <summary>Daily missions, the app-install tasks and the share task. For now it keeps its record as loaded.</summary>
public sealed partial class DailyMissionsController
{
    private DailyMissionControllerSaveData record = NewRecord();

    /// <summary>Creates the daily missions, listening to <paramref name="events"/>.</summary>
    public DailyMissionsController(GameEvents events) => SubscribeTo(events);

    // The configured apps of the install task come with the daily missions' content; until then the list is empty.
    private static DailyMissionControllerSaveData NewRecord() => new() { missions = [], appInstalls = [] };

    /// <summary>A room was built (or a floor added): counts for the build missions.</summary>
    public void OnRoomBuild(Room room) { }

    /// <summary>A city mission was claimed: counts for the mission tasks.</summary>
    public void OnMissionClaimed(Missions.Mission mission) { }

    /// <summary>A member was hired: counts for the hiring tasks.</summary>
    public void OnStaffMemberHired(Staffing.Staff member) { }

    /// <summary>A room's upgrade started: counts for the upgrade tasks.</summary>
    public void OnRoomUpgraded(Room room) { }

    /// <summary>A training was collected in a room: counts for the training tasks.</summary>
    public void OnTrainingFinished(Room room) { }

    /// <summary>Currency was credited (rewards included): counts for the collect tasks of that currency.</summary>
    public void OnCurrencyCollected(Economy.Currency currency, int amount) { }

    /// <summary>Items were added: counts for the item tasks.</summary>
    public void OnItemCollected(Economy.Item item, int amount) { }

    /// <summary>The day, missions, install and share tasks.</summary>
    public DailyMissionControllerSaveData GetSaveData() => record;

    /// <summary>With a record the day, missions, installs and share task are restored; without one only the (empty) install list is built.</summary>
    public void LoadSaveGame(DailyMissionControllerSaveData? data)
    {
        if (data is null)
        {
            record = NewRecord();
            return;
        }
        record = new DailyMissionControllerSaveData
        {
            currentDay = data.currentDay,
            missions = data.missions ?? [],
            currentDayInstallId = data.currentDayInstallId,
            appInstalls = data.appInstalls ?? [],
            shareState = data.shareState,
            shareStartTime = data.shareStartTime,
        };
    }
}
