using Bluewatch.Game.Content;
using Bluewatch.Game.Economy.Rules;

namespace Bluewatch.Game.Staffing.Rules;

/// <summary>
/// Staff prices and timers as pure functions of the staff curves: hire price, skill range of a hire, training
/// duration and cap, rush price, med-bay speed-up and recovery time. 32-bit floats, truncated unless rounded.
/// </summary>
public static class StaffRules
{
    /// <summary>Duration factor while the fast-forward offer runs.</summary>
    public const float FastForwardFactor = 0.5f;

    /// <summary>Coins per "thousand" of the hire price curve.</summary>
    public const int CoinsPerThousand = 1000;

    /// <summary>Gems a rush costs per remaining second (one gem per 20 seconds).</summary>
    public const float RushGemsPerSecond = 0.05f;

    /// <summary>Least gems a rush costs, even when the timer has just run out.</summary>
    public const float MinRushGems = 1f;

    /// <summary>Lowest-skill factor of a coin hire: the range starts at round(m × 3) + 1.</summary>
    public const float HireMinSkillFactor = 3f;

    /// <summary>Lowest skill a coin hire gets on top of round(m × 3).</summary>
    public const int HireMinSkillOffset = 1;

    /// <summary>Highest-skill factor of a coin hire: the range ends at round(m × 6) + 2.</summary>
    public const float HireMaxSkillFactor = 6f;

    /// <summary>Highest skill a coin hire gets on top of round(m × 6).</summary>
    public const int HireMaxSkillOffset = 2;

    /// <summary>Skill level a training room trains to beyond its authored levels.</summary>
    public const int TopTrainingCap = 9;

    /// <summary>
    /// Coins of the next hire with <paramref name="hired"/> members hired out of <paramref name="rosterSize"/>:
    /// x = k / (N − 1); trunc(x × x × 249) × 1,000 + 1,000.
    /// </summary>
    public static int HirePrice(int hired, int rosterSize, StaffBalanceDefinition curve)
    {
        if (rosterSize < 2) return curve.hirePriceBaseCoins;
        var x = hired / (float)(rosterSize - 1);
        return FloatMath.Trunc(x * x * curve.hirePriceCurveThousands) * CoinsPerThousand + curve.hirePriceBaseCoins;
    }

    /// <summary>Skill range (both included) of a hire for coins, from the new-staff multiplier m.</summary>
    public static (int min, int max) CoinHireSkillRange(float m) =>
        (FloatMath.RoundHalfEven(m * HireMinSkillFactor) + HireMinSkillOffset,
         FloatMath.RoundHalfEven(m * HireMaxSkillFactor) + HireMaxSkillOffset);

    /// <summary>Training seconds from the member's current level in the trained skill, halved during fast forward.</summary>
    public static int TrainingDuration(int skillLevel, bool fastForward, StaffBalanceDefinition curve)
    {
        var table = curve.trainingDurationSeconds;
        var baseSeconds = skillLevel >= 0 && skillLevel < table.Count ? table[skillLevel] : curve.trainingDurationOtherSeconds;
        return FloatMath.Trunc(baseSeconds * (fastForward ? FastForwardFactor : 1f));
    }

    /// <summary>Highest skill level a training room of this (0-based) level trains to.</summary>
    public static int MaxTrainingSkillLevel(int roomLevel, StaffBalanceDefinition curve)
    {
        var caps = curve.trainingCapByRoomLevel;
        if (roomLevel >= 0 && roomLevel < caps.Count) return caps[roomLevel];
        return TopTrainingCap;
    }

    /// <summary>Gems to finish a training or recovery now: trunc(max(1, remaining × 0.05)).</summary>
    public static int RushPrice(long remainingSeconds) =>
        FloatMath.Trunc(MathF.Max(MinRushGems, remainingSeconds * RushGemsPerSecond));

    /// <summary>The med bay's speed-up, step × (L + 1), for the first med bay's level L.</summary>
    public static float MedBaySpeedUp(int medBayLevel, StaffBalanceDefinition curve) =>
        curve.medBayStepPerLevel * (medBayLevel + 1);

    /// <summary>Recovery seconds: trunc(base × multiplier), the base halved during fast forward.</summary>
    public static long TotalRecoveryTime(float medBayMultiplier, bool fastForward, StaffBalanceDefinition curve)
    {
        var baseSeconds = fastForward ? FloatMath.Trunc(curve.recoveryBaseSeconds * FastForwardFactor) : curve.recoveryBaseSeconds;
        return FloatMath.Trunc(baseSeconds * medBayMultiplier);
    }

    /// <summary>
    /// Seconds to take off a recovery that moves into a med bay so the share already done is kept:
    /// trunc((T1 − R1) / T1 × T2).
    /// </summary>
    public static long RecoveryCarriedOver(long totalBefore, long remainingBefore, long totalAfter)
    {
        if (totalBefore <= 0) return 0;
        var done = Math.Clamp(totalBefore - remainingBefore, 0, totalBefore);
        return FloatMath.Trunc(done / (float)totalBefore * totalAfter);
    }
}
