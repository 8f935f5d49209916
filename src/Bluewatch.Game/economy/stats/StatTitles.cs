using Bluewatch.Game.Util;

namespace Bluewatch.Game.Economy.Stats;

/// <summary>The title shown for each kind of statistic; two of them name things the layout calls by its own words.</summary>
public static class StatTitles
{
    /// <summary>Title of a value that is not a known kind.</summary>
    public const string Unknown = "Unknown";

    /// <summary>The title of <paramref name="type"/>, given the energy's and the idle missions' display names.</summary>
    public static string For(StatType type, string energyName, string idleMissionsName) => type switch
    {
        StatType.TotalPlayTime => "Total time played",
        StatType.MissionsCompleted => "Missions completed",
        StatType.MissionsFailed => "Missions failed",
        StatType.CoinsCollected => "Coins collected",
        StatType.DiamondsCollected => "Diamonds collected",
        StatType.ItemsCollected => "Items collected",
        StatType.EnergyCollected => StringUtil.Capitalize(energyName) + " collected",
        StatType.IdleMissionsCompleted => StringUtil.Capitalize(idleMissionsName) + " completed",
        StatType.DailyMissionsCompleted => "Daily missions completed",
        StatType.RoomsBuild => "Rooms build",
        StatType.RoomsUpgraded => "Rooms upgraded",
        StatType.StaffHired => "Staff hired",
        StatType.StaffTrainingCompleted => "Staff training completed",
        StatType.FortuneWheelSpinned => "Fortune wheel spinned",
        StatType.XpCollected => "XP collected",
        _ => Unknown,
    };
}
