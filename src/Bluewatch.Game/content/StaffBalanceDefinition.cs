namespace Bluewatch.Game.Content;

/// <summary>
/// The staff curves of a layout (balance.json): training times, training caps, recovery time and hire prices.
/// Kept as data so the balance run can try other values without touching code.
/// </summary>
public sealed class StaffBalanceDefinition
{
    /// <summary>Training seconds by the member's current level in the trained skill (index = level).</summary>
    public required IReadOnlyList<int> trainingDurationSeconds { get; init; }

    /// <summary>Training seconds for a level outside the table.</summary>
    public required int trainingDurationOtherSeconds { get; init; }

    /// <summary>Highest skill level a training room trains to, by room level; the last entry holds for higher levels.</summary>
    public required IReadOnlyList<int> trainingCapByRoomLevel { get; init; }

    /// <summary>Recovery seconds of an injured member outside a med bay and without fast forward.</summary>
    public required int recoveryBaseSeconds { get; init; }

    /// <summary>Share of the recovery time a med bay saves per room level (level L saves step × (L + 1)).</summary>
    public required float medBayStepPerLevel { get; init; }

    /// <summary>Coins of the first hire.</summary>
    public required int hirePriceBaseCoins { get; init; }

    /// <summary>Thousands of coins the hire price rises by over the roster (quadratically).</summary>
    public required int hirePriceCurveThousands { get; init; }

    /// <summary>Gems of the alternative hire.</summary>
    public required int hirePriceGems { get; init; }

    /// <summary>Lowest skill level of a hire for gems.</summary>
    public required int gemHireSkillMin { get; init; }

    /// <summary>Highest skill level of a hire for gems.</summary>
    public required int gemHireSkillMax { get; init; }

    /// <summary>The values the game is tuned with, for tests and tools that run without content files.</summary>
    public static StaffBalanceDefinition Default { get; } = new()
    {
        trainingDurationSeconds = [60, 60, 300, 600, 1200, 1800, 3000, 4500, 6000, 9000],
        trainingDurationOtherSeconds = 300,
        trainingCapByRoomLevel = [3, 5, 6, 8, 9],
        recoveryBaseSeconds = 3600,
        medBayStepPerLevel = 0.15f,
        hirePriceBaseCoins = 1000,
        hirePriceCurveThousands = 249,
        hirePriceGems = 100,
        gemHireSkillMin = 4,
        gemHireSkillMax = 8,
    };
}
