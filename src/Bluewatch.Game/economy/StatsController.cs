using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Economy;

/// <summary>Lifetime statistics. For now it keeps its record as loaded; the counters and their titles come with the statistics work.</summary>
public sealed partial class StatsController
{
    private StatsControllerSaveData record = new() { stats = [] };

    /// <summary>Creates the statistics, listening to <paramref name="events"/>.</summary>
    public StatsController(GameEvents events) => SubscribeTo(events);

    /// <summary>Experience collected without a level-up.</summary>
    public void OnXPCollected(int amount) { }

    /// <summary>Currency collected (not regenerated or spent).</summary>
    public void OnCurrencyCollected(int currencyId, int amount) { }

    /// <summary>A room's construction started.</summary>
    public void OnRoomBuildCompleted() { }

    /// <summary>Items collected.</summary>
    public void OnItemCollected(int itemId, int amount) { }

    /// <summary>A city mission was claimed with this outcome.</summary>
    public void OnMissionFinished(bool success) { }

    /// <summary>A member was hired.</summary>
    public void OnStaffHired() { }

    /// <summary>A room's upgrade started.</summary>
    public void OnRoomUpgradeCompleted() { }

    /// <summary>A training was collected.</summary>
    public void OnStaffTrainingCompleted() { }

    /// <summary>The record as loaded.</summary>
    public StatsControllerSaveData GetSaveData() => record;

    /// <summary>Keeps the record; without one the list is empty until the configured statistics exist.</summary>
    public void LoadSaveGame(StatsControllerSaveData? data) => record = data ?? new StatsControllerSaveData { stats = [] };
}
