namespace Bluewatch.Game.Headquarters.Rules;

/// <summary>
/// Prices and durations of room construction, upgrades, rushes and training. All arithmetic is in 32-bit floats,
/// truncated toward zero when it becomes an int; results that would not fit an int stop at its largest value.
/// </summary>
public static class RoomPricing
{
    /// <summary>Duration factor while the fast-forward offer runs.</summary>
    public const float FastForwardFactor = 0.5f;

    /// <summary>Duration factor without fast-forward.</summary>
    public const float NormalFactor = 1f;

    /// <summary>Construction seconds of the tutorial's vehicle rooms (12, 30, 68).</summary>
    public const int TutorialVehicleBuildSeconds = 5;

    /// <summary>Construction seconds of the tutorial's first rooms (15, 62).</summary>
    public const int TutorialFirstRoomBuildSeconds = 3;

    /// <summary>Seconds of construction per level of the level-table row that unlocks the room.</summary>
    public const float SecondsPerUnlockLevel = 2 * 60;

    /// <summary>Coins of price per second of construction.</summary>
    public const float PricePerSecond = 25;

    /// <summary>Gems per second of a rush (one gem per 20 seconds).</summary>
    public const float RushGemsPerSecond = 0.05f;

    /// <summary>Skill level a training room trains to when its level is beyond the table.</summary>
    public const int TopTrainingSkillLevel = 9;

    /// <summary>Room level at which a staff slot opens when no level of the room opens it.</summary>
    public const int NeverOpensSlotLevel = 5;

    private static readonly int[] TrainingSeconds = [60, 60, 300, 600, 1200, 1800, 3000, 4500, 6000, 9000];
    private const int TrainingSecondsOffTable = 300;
    private static readonly int[] TrainingCapByRoomLevel = [3, 5, 6, 8];

    /// <summary>The duration factor: <see cref="FastForwardFactor"/> while fast-forward runs, else 1.</summary>
    public static float DurationFactor(bool fastForward) => fastForward ? FastForwardFactor : NormalFactor;

    /// <summary>
    /// Construction seconds: the tutorial rooms are short while not built or building; otherwise
    /// max(1, f × (u × 120 + buildPrice / 25)) with u the level of the row that unlocks the room.
    /// </summary>
    public static int BuildDuration(int roomId, int state, int unlockRowLevel, int buildPrice, float factor)
    {
        if (state is RoomStates.StateNotBuildId or RoomStates.StateBuildingId)
        {
            if (roomId is RoomIds.PatrolLeftId or RoomIds.ScooterLeftId or RoomIds.FireTruck0Id) return TutorialVehicleBuildSeconds;
            if (roomId is RoomIds.ReceptionId or RoomIds.CallCenterId) return TutorialFirstRoomBuildSeconds;
        }
        return TimerSeconds(unlockRowLevel, buildPrice, factor);
    }

    /// <summary>Upgrade seconds: max(1, f × (u × 120 + upgrade price / 25)).</summary>
    public static int UpgradeDuration(int unlockRowLevel, int upgradePrice, float factor) =>
        TimerSeconds(unlockRowLevel, upgradePrice, factor);

    private static int TimerSeconds(int unlockRowLevel, int price, float factor) =>
        Truncate(MathF.Max(1f, factor * (unlockRowLevel * SecondsPerUnlockLevel + price / PricePerSecond)));

    /// <summary>
    /// Upgrade price in coins: k × (level + 1) × buildPrice, k = 2 for three levels, 3 for two, else 1.5,
    /// rounded to the nearest integer with halves to even.
    /// </summary>
    public static int UpgradePrice(int maxLevel, int level, int buildPrice)
    {
        var k = maxLevel switch { 3 => 2f, 2 => 3f, _ => 1.5f };
        return Truncate(MathF.Round(k * (level + 1) * buildPrice, MidpointRounding.ToEven));
    }

    /// <summary>Gems to finish a timer now: max(1, remaining × 0.05), truncated; at least 1 even when it ran out.</summary>
    public static int RushPrice(long remainingSeconds) =>
        Truncate(MathF.Max(1f, remainingSeconds * RushGemsPerSecond));

    /// <summary>Training seconds by the member's current level in the skill, times the duration factor.</summary>
    public static int TrainingDuration(int skillLevel, float factor)
    {
        var seconds = skillLevel >= 0 && skillLevel < TrainingSeconds.Length ? TrainingSeconds[skillLevel] : TrainingSecondsOffTable;
        return Truncate(seconds * factor);
    }

    /// <summary>Highest skill level a training room of this room level trains to.</summary>
    public static int MaxTrainingSkillLevel(int roomLevel) =>
        roomLevel >= 0 && roomLevel < TrainingCapByRoomLevel.Length ? TrainingCapByRoomLevel[roomLevel] : TopTrainingSkillLevel;

    /// <summary>Staff slots usable at a room level; the last entry for levels past the list, 0 for an empty list.</summary>
    public static int UnlockedSlots(IReadOnlyList<int> staffSlotsPerLevel, int level)
    {
        if (staffSlotsPerLevel.Count == 0) return 0;
        return staffSlotsPerLevel[Math.Clamp(level, 0, staffSlotsPerLevel.Count - 1)];
    }

    /// <summary>
    /// The 1-based room level at which staff slot <paramref name="slotIdx"/> opens: the first level with at least
    /// slotIdx + 1 slots; <see cref="NeverOpensSlotLevel"/> when no level has that many.
    /// </summary>
    public static int SlotUnlockLevel(IReadOnlyList<int> staffSlotsPerLevel, int slotIdx)
    {
        for (var i = 0; i < staffSlotsPerLevel.Count; i++)
            if (staffSlotsPerLevel[i] >= slotIdx + 1) return i + 1;
        return NeverOpensSlotLevel;
    }

    /// <summary>Float to int toward zero, stopping at the int range instead of wrapping.</summary>
    public static int Truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }
}
