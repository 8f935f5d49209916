namespace Bluewatch.Game.Headquarters;

/// <summary>What a room does for the headquarters; the balance formulas and the mission needs are keyed by it.</summary>
public enum RoomType
{
    /// <summary>Staff train the room's first important skill here.</summary>
    TrainStaff = 0,
    /// <summary>Injured staff recover here.</summary>
    RecoveryStaff = 1,
    /// <summary>Staff are sent on missions from here with the room's vehicle or team.</summary>
    StaffForMissions = 2,
    /// <summary>More missions stand on the map.</summary>
    MoreMissions = 3,
    /// <summary>Missions run shorter.</summary>
    LowerMissionsDuration = 4,
    /// <summary>Missions pay more experience.</summary>
    MoreXpFromMissions = 5,
    /// <summary>Missions pay more coins.</summary>
    MoreCoinsFromMissions = 6,
    /// <summary>Missions yield items and gems more often.</summary>
    MoreItemsFromMissions = 7,
    /// <summary>Idle missions run shorter.</summary>
    LowerIdleMissionsDuration = 8,
    /// <summary>Idle missions pay more coins.</summary>
    MoreCoinsFromIdleMissions = 9,
    /// <summary>More staff can be employed and new staff are better.</summary>
    MoreAndBetterStaffMembers = 10,
    /// <summary>Energy regenerates faster.</summary>
    RegenerateEnergyFaster = 11,
    /// <summary>A floor room: buying it adds a floor to the building.</summary>
    AddsExtraFloor = 12,
    /// <summary>Reserved kind with no effect of its own.</summary>
    EnergyForCoins = 13,
    /// <summary>Pays out energy on its own interval.</summary>
    GeneratesEnergy = 14,
    /// <summary>Raises the energy cap.</summary>
    AdditionalEnergyStorage = 15,
    /// <summary>Pays out coins on its own interval.</summary>
    GeneratesCoins = 16,
}
