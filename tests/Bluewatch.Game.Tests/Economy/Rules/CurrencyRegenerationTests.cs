/*
 * Pins the arithmetic that turns elapsed seconds into currency units. Balance and clock are
 * handled apart: units stop at the cap, while the start time moves on by the whole intervals that
 * passed, so the part of the running interval already waited is kept. The saturating addition is
 * tested on its own.
 */
using Bluewatch.Game.Economy.Rules;
using Xunit;

namespace Bluewatch.Game.Tests.Economy.Rules;

public sealed class CurrencyRegenerationTests
{
    private const long Start = 1_700_000_000;
    private const int Interval = 300;

    /// <summary>
    /// Since a unit falls due only after its interval has passed, 3000 seconds count as 2999 / 300
    /// = 9 intervals. Nine units would be due, but from 47 only three fit under 50; the clock still
    /// moves by all nine.
    /// </summary>
    [Fact]
    public void Ten_intervals_closed_with_three_free_adds_three_and_the_tenth_is_not_yet_due()
    {
        var r = CurrencyRegeneration.Apply(47, Start, 50, Interval, Start + 10 * Interval);
        Assert.Equal(50, r.balance);
        Assert.Equal(3, r.unitsAdded);
        Assert.Equal(9, r.intervalsAdvanced); // exactly ten intervals later the tenth is not due
        Assert.Equal(Start + 9 * Interval, r.regenStartTime);
        Assert.True(r.Changed);
    }

    [Fact]
    public void One_second_after_ten_intervals_the_clock_advances_ten()
    {
        var r = CurrencyRegeneration.Apply(47, Start, 50, Interval, Start + 10 * Interval + 1);
        Assert.Equal(10, r.intervalsAdvanced);
        Assert.Equal(Start + 10 * Interval, r.regenStartTime);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(Interval, 0)] // the end of the interval itself is not past it
    [InlineData(Interval + 1, 1)]
    [InlineData(2 * Interval, 1)]
    [InlineData(2 * Interval + 1, 2)]
    public void A_unit_is_due_only_strictly_after_its_interval(long elapsed, int units) =>
        Assert.Equal(units, CurrencyRegeneration.Apply(0, Start, 100, Interval, Start + elapsed).unitsAdded);

    /// <summary>
    /// 907 seconds are three intervals and 7 left over. Changed is true although the balance is
    /// not, because the start time moved.
    /// </summary>
    [Fact]
    public void Above_the_cap_nothing_is_added_but_the_clock_keeps_its_phase()
    {
        var r = CurrencyRegeneration.Apply(80, Start, 50, Interval, Start + 3 * Interval + 7);
        Assert.Equal(80, r.balance);
        Assert.Equal(0, r.unitsAdded);
        Assert.Equal(Start + 3 * Interval, r.regenStartTime);
        Assert.True(r.Changed);
    }

    /// <summary>
    /// A year is exactly 105,120 intervals of 300 seconds. The extra 17 seconds make the last one
    /// due and remain as time already spent in the next.
    /// </summary>
    [Fact]
    public void A_year_closed_fills_to_the_cap_and_keeps_the_running_interval()
    {
        const long year = 365L * 24 * 3600;
        var r = CurrencyRegeneration.Apply(0, Start, 50, Interval, Start + year + 17);
        Assert.Equal(50, r.balance);
        Assert.Equal(year / Interval, r.intervalsAdvanced);
        Assert.Equal(Start + year, r.regenStartTime);
    }

    /// <summary>
    /// The start moves back to the present, so the player doesn't wait a day for the clock to catch
    /// up. Changed stays false even though regenStartTime differs from the value passed in.
    /// </summary>
    [Fact]
    public void A_clock_set_back_pays_nothing_and_restarts_the_interval_now()
    {
        var r = CurrencyRegeneration.Apply(10, Start, 50, Interval, Start - 86_400);
        Assert.Equal(10, r.balance);
        Assert.Equal(Start - 86_400, r.regenStartTime);
        Assert.False(r.Changed);
    }

    /// <summary>
    /// An interval of 0 counts as 1 second, and of the 11 seconds elapsed ten are strictly past
    /// their interval.
    /// </summary>
    [Fact]
    public void An_interval_below_one_second_is_treated_as_one()
    {
        var r = CurrencyRegeneration.Apply(0, Start, 100, 0, Start + 11);
        Assert.Equal(10, r.unitsAdded);
    }

    /// <summary>
    /// The result is held between 0 and int.MaxValue: 5 - 10 gives 0, not -5.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 15)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)] // saturates, never wraps negative
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(5, -10, 0)]
    public void Add_saturates(int balance, int amount, int expected) =>
        Assert.Equal(expected, CurrencyRegeneration.SaturatingAdd(balance, amount));
}
