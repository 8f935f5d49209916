/*
 * Pins the arithmetic of MissionRules with tables of inputs and results, and the browsing order of
 * the controller's mission list. The rule tests call static methods with plain values and need no
 * fixture. Only the browsing test builds one, and it grows the list step by step from empty to
 * three missions.
 */
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Rules;
using Bluewatch.Game.Tests.Missions.Support;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

public sealed class MissionRulesTests
{
    /// <summary>
    /// At or above the required strength the chance is the plain ratio, which may exceed 1. Below
    /// it the ratio is cut by a quarter: 9 / 12 = 0.75, times 0.75 = 0.5625.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 1f)]
    [InlineData(20, 12, 20f / 12)]
    [InlineData(0, 12, 0f)]
    [InlineData(9, 12, 0.5625f)]
    [InlineData(6, 12, 0.375f)]
    public void Success_chance(int team, int strength, float chance) => Assert.Equal(chance, MissionRules.SuccessChance(team, strength), 5);

    /// <summary>
    /// One gem for each full 20 seconds, with a minimum of one: 119 seconds still cost 5, and zero
    /// or negative time costs 1.
    /// </summary>
    [Theory]
    [InlineData(19, 1)]
    [InlineData(100, 5)]
    [InlineData(119, 5)]
    [InlineData(0, 1)]
    [InlineData(-30, 1)]
    public void Rush_price(long secondsLeft, int gems) => Assert.Equal(gems, MissionRules.RushPrice(secondsLeft));

    /// <summary>
    /// States 2 and 3 are counted first. Without them the zeros count, but a single 1 in the list
    /// brings that down to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, 0)]
    [InlineData(new[] { 0, 0 }, 2)]
    [InlineData(new[] { 3, 0, 1 }, 1)]
    [InlineData(new[] { 2, 3, 0 }, 2)]
    [InlineData(new int[0], 0)]
    public void Badge_count(int[] states, int expected) =>
        Assert.Equal(expected, MissionRules.ImportantCount(states.Select(s => new Mission { state = (MissionState)s }).ToList()));

    /// <summary>
    /// The expected column holds the rounded product before the minimum is applied: 6.25 * 2 = 12.5
    /// gives 12, while 0.4999 gives 0, which the assertion raises to 1.
    /// </summary>
    [Theory]
    [InlineData(0.4999f, 1, 0)]
    [InlineData(2.5f, 1, 2)]
    [InlineData(7.5f, 1, 8)]
    [InlineData(6.25f, 2, 12)]
    public void Strength_rounds_halves_to_even_and_is_at_least_one(float s, int rooms, int expected) =>
        Assert.Equal(Math.Max(1, expected), MissionRules.Strength(s, rooms));

    [Theory]
    [InlineData(50, 1f)]
    [InlineData(80, 1f)]
    [InlineData(10, 0.2f)]
    public void Levels_above_fifty_use_the_curves_at_one(int level, float t) => Assert.Equal(t, MissionRules.StrengthCurveInput(level));

    [Fact]
    public void Browsing_wraps_and_an_empty_list_or_an_absent_mission_never_reads_past_the_list()
    {
        var f = new MissionsFixture();
        Assert.Null(f.Controller.GetNextMission(null));
        Assert.Null(f.Controller.GetPrevMission(new Mission()));
        var a = f.Add(0, 0);
        Assert.Same(a, f.Controller.GetNextMission(a));
        Assert.Same(a, f.Controller.GetPrevMission(a));
        var b = f.Add(0, 1);
        var c = f.Add(1, 2);
        Assert.Same(c, f.Controller.GetPrevMission(a));
        Assert.Same(a, f.Controller.GetNextMission(c));
        Assert.Same(b, f.Controller.GetNextMission(a));
        var absent = new Mission();
        // A mission outside the list is treated as if it stood first: next is the second mission,
        // previous wraps to the last.
        Assert.Same(b, f.Controller.GetNextMission(absent));
        Assert.Same(c, f.Controller.GetPrevMission(absent));
    }

    /// <summary>
    /// The result is 20 seconds * level * u, so 50 * 20 * 0.5 = 500. Each flag halves it: 20, 10,
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 1f, 20)]
    [InlineData(1, true, false, 1f, 10)]
    [InlineData(1, true, true, 1f, 5)]
    [InlineData(50, false, false, 0.5f, 500)]
    [InlineData(50, false, false, 2f, 2000)]
    public void Base_duration(int level, bool fastForward, bool faster, float u, int seconds) =>
        Assert.Equal(seconds, MissionRules.BaseDuration(u, level, fastForward, faster));
}
