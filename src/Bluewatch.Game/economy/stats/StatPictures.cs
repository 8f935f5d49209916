using Bluewatch.Game.Core.Ui;

namespace Bluewatch.Game.Economy.Stats;

/// <summary>The picture beside each statistic, one meaning each (the currencies keep their own).</summary>
public static class StatPictures
{
    /// <summary>The emoji name of <paramref name="type"/>'s picture.</summary>
    public static string For(StatType type) => type switch
    {
        StatType.TotalPlayTime => "hourglass-not-done",
        StatType.MissionsCompleted => "check-mark-button",
        StatType.MissionsFailed => "cross-mark-button",
        StatType.CoinsCollected => CurrencyIcons.Coins,
        StatType.DiamondsCollected => CurrencyIcons.Gems,
        StatType.ItemsCollected => "package",
        StatType.EnergyCollected => CurrencyIcons.Energy,
        StatType.IdleMissionsCompleted => "file-cabinet",
        StatType.DailyMissionsCompleted => "spiral-calendar",
        StatType.RoomsBuild => "building-construction",
        StatType.RoomsUpgraded => "up-button",
        StatType.StaffHired => "handshake",
        StatType.StaffTrainingCompleted => "person-lifting-weights",
        StatType.FortuneWheelSpinned => "slot-machine",
        StatType.XpCollected => "glowing-star",
        _ => "red-question-mark",
    };
}
