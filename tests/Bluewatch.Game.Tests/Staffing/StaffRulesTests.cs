using Xunit;
using Bluewatch.Game.Content;
using Bluewatch.Game.Staffing.Rules;

namespace Bluewatch.Game.Tests.Staffing;

/// <summary>The staff formulas as tables: hire price, hire skills, training times and caps, rushes, recovery.</summary>
public sealed class StaffRulesTests
{
    private static readonly StaffBalanceDefinition Curve = StaffBalanceDefinition.Default;

    [Theory]
    [InlineData(0, 21, 1_000)]
    [InlineData(10, 21, 63_000)] // x = 0.5: 0.25 × 249 = 62.25 truncates to 62
    [InlineData(20, 21, 250_000)]
    [InlineData(1, 42, 1_000)] // (1/41)² × 249 = 0.148 truncates to 0
    [InlineData(41, 42, 250_000)]
    [InlineData(0, 1, 1_000)] // a one-member roster cannot divide by N − 1
    public void HirePriceRisesQuadratically(int hired, int roster, int expected) =>
        Assert.Equal(expected, StaffRules.HirePrice(hired, roster, Curve));

    [Theory]
    [InlineData(0f, 1, 2)]
    [InlineData(1f, 4, 8)]
    [InlineData(0.5f, 3, 5)] // round(1.5) = 2 (half to even), round(3) = 3
    [InlineData(0.25f, 2, 4)] // round(0.75) = 1, round(1.5) = 2
    [InlineData(0.75f, 3, 6)] // round(2.25) = 2, round(4.5) = 4 (half to even)
    public void CoinHireSkillRangeRoundsHalvesToEven(float m, int min, int max) =>
        Assert.Equal((min, max), StaffRules.CoinHireSkillRange(m));

    [Theory]
    [InlineData(0, false, 60)]
    [InlineData(1, false, 60)]
    [InlineData(2, false, 300)]
    [InlineData(5, false, 1_800)]
    [InlineData(9, false, 9_000)]
    [InlineData(9, true, 4_500)]
    [InlineData(1, true, 30)]
    [InlineData(10, false, 300)]
    [InlineData(-1, false, 300)]
    public void TrainingDurationByCurrentLevel(int level, bool fastForward, int expected) =>
        Assert.Equal(expected, StaffRules.TrainingDuration(level, fastForward, Curve));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 8)]
    [InlineData(4, 9)]
    [InlineData(7, 9)]
    [InlineData(-1, 9)]
    public void TrainingCapByRoomLevel(int roomLevel, int cap) =>
        Assert.Equal(cap, StaffRules.MaxTrainingSkillLevel(roomLevel, Curve));

    [Theory]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(40, 2)]
    [InlineData(59, 2)] // 2.95 truncates
    [InlineData(3_600, 180)]
    [InlineData(0, 1)]
    [InlineData(-30, 1)]
    public void RushPriceIsOneGemPerTwentySecondsAtLeastOne(long remaining, int gems) =>
        Assert.Equal(gems, StaffRules.RushPrice(remaining));

    [Theory]
    [InlineData(null, false, 3_600)] // not in a med bay
    [InlineData(null, true, 1_800)]
    [InlineData(0, false, 3_060)]
    [InlineData(2, false, 1_979)] // 1 − 0.45 in single precision is just below 0.55
    [InlineData(0, true, 1_530)]
    [InlineData(5, false, 359)] // 0.15 × 6 lands just above 0.9 in single precision
    public void RecoveryTimeWithMedBay(int? medBayLevel, bool fastForward, long expected)
    {
        var factor = medBayLevel is { } l ? 1f - StaffRules.MedBaySpeedUp(l, Curve) : 1f;
        Assert.Equal(expected, StaffRules.TotalRecoveryTime(factor, fastForward, Curve));
    }

    [Theory]
    [InlineData(3_600, 1_800, 3_060, 1_530)] // halfway keeps half of the new total
    [InlineData(3_600, 3_600, 3_060, 0)]
    [InlineData(3_600, -50, 3_060, 3_060)] // already over: all done, never more
    [InlineData(0, 0, 3_060, 0)]
    public void RecoveryShareCarriesIntoMedBay(long totalBefore, long remainingBefore, long totalAfter, long expected) =>
        Assert.Equal(expected, StaffRules.RecoveryCarriedOver(totalBefore, remainingBefore, totalAfter));
}
