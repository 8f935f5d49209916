namespace Bluewatch.Game.Activities;

/// <summary>The kinds of daily mission; each authored template has one.</summary>
public enum DailyMissionType
{
    /// <summary>Claim idle missions.</summary>
    IdleMissions = 0,
    /// <summary>Claim city missions.</summary>
    Missions = 1,
    /// <summary>Claim city missions of one kind.</summary>
    MissionsOfType = 2,
    /// <summary>Claim the other daily missions (always the last of the day).</summary>
    DailyMissions = 3,
    /// <summary>Finish trainings.</summary>
    TrainStaffs = 4,
    /// <summary>Finish trainings in one room.</summary>
    TrainStaffsInRoom = 5,
    /// <summary>Hire staff.</summary>
    HireStaffs = 6,
    /// <summary>Build rooms.</summary>
    BuildRooms = 7,
    /// <summary>Start room upgrades.</summary>
    UpgradeRooms = 8,
    /// <summary>Collect coins.</summary>
    CollectSoftCurrency = 9,
    /// <summary>Collect gems.</summary>
    CollectHardCurrency = 10,
    /// <summary>Collect items.</summary>
    CollectItems = 11,
    /// <summary>Collect energy.</summary>
    CollectEnergy = 12,
}
