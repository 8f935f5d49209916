namespace Bluewatch.Game.Headquarters.Rules;

/// <summary>The four states of a room.</summary>
public static class RoomStates
{
    /// <summary>Not built.</summary>
    public const int StateNotBuildId = 0;
    /// <summary>Built and idle: the only state in which a room has an effect.</summary>
    public const int StateBuildId = 1;
    /// <summary>Construction timer running.</summary>
    public const int StateBuildingId = 2;
    /// <summary>Upgrade timer running.</summary>
    public const int StateUpgradingId = 3;
}
