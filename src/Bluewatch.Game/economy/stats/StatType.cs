namespace Bluewatch.Game.Economy.Stats;

/// <summary>The kinds of lifetime statistic; the numbers are the ones saved.</summary>
public enum StatType
{
    /// <summary>Wall-clock time since the save's first start.</summary>
    TotalPlayTime = 0,
    /// <summary>City missions claimed as successes.</summary>
    MissionsCompleted = 1,
    /// <summary>City missions claimed as failures.</summary>
    MissionsFailed = 2,
    /// <summary>Coins credited.</summary>
    CoinsCollected = 3,
    /// <summary>Gems credited.</summary>
    DiamondsCollected = 4,
    /// <summary>Items added to the inventory.</summary>
    ItemsCollected = 5,
    /// <summary>Energy credited (not regenerated).</summary>
    EnergyCollected = 6,
    /// <summary>Idle missions claimed.</summary>
    IdleMissionsCompleted = 7,
    /// <summary>Daily missions claimed or shared.</summary>
    DailyMissionsCompleted = 8,
    /// <summary>Room constructions started.</summary>
    RoomsBuild = 9,
    /// <summary>Room upgrades started.</summary>
    RoomsUpgraded = 10,
    /// <summary>Members hired.</summary>
    StaffHired = 11,
    /// <summary>Trainings collected.</summary>
    StaffTrainingCompleted = 12,
    /// <summary>Fortune wheel spins.</summary>
    FortuneWheelSpinned = 13,
    /// <summary>Experience gained by grants that did not raise the level.</summary>
    XpCollected = 14,
}
