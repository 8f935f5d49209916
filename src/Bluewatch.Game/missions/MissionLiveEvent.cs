namespace Bluewatch.Game.Missions;

/// <summary>The live-event types a mission looks at, by their event-calendar numbers.</summary>
public static class MissionLiveEvent
{
    /// <summary>Experience from missions doubles.</summary>
    public const int DoubleXP = 0;
    /// <summary>Coins from missions double.</summary>
    public const int DoubleMoney = 1;
    /// <summary>Gems from missions double.</summary>
    public const int DoubleGems = 2;
    /// <summary>New missions run half as long.</summary>
    public const int MissionsFinishFaster = 4;
    /// <summary>Item drops from missions double.</summary>
    public const int DoubleItems = 6;
}
