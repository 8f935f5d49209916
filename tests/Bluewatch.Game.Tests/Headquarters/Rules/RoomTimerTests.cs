/*
 * Pins the boundaries of the room timers and generator payouts, which are computed from a start, a
 * duration and the current time. A timer is over only after its duration has passed, while a
 * payout is due exactly at the end of its interval, so the two rules must not be merged.
 */
using Bluewatch.Game.Headquarters.Rules;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.Rules;

public sealed class RoomTimerTests
{
    private const long Start = 1_000_000;

    [Theory]
    [InlineData(0, false)]
    [InlineData(99, false)]
    [InlineData(100, false)] // exactly the duration is not finished
    [InlineData(101, true)] // one second more is
    [InlineData(-3600, false)] // clock set back: never finished, never negative
    public void Timer_is_over_only_strictly_after_its_duration(long offset, bool over) =>
        Assert.Equal(over, RoomTimers.IsOver(Start, 100, Start + offset));

    [Fact]
    public void Remaining_time_never_exceeds_the_duration_when_the_clock_went_back()
    {
        // The remainder is start + duration − now, capped at the duration: 5100 becomes 100. It
        // has no floor at zero, so 120 seconds into a 100-second timer gives -20.
        Assert.Equal(100, RoomTimers.Remaining(Start, 100, Start - 5000));
        Assert.Equal(40, RoomTimers.Remaining(Start, 100, Start + 60));
        Assert.Equal(-20, RoomTimers.Remaining(Start, 100, Start + 120));
    }

    [Fact]
    public void A_start_in_the_future_is_pulled_back_to_now()
    {
        // The earlier of the two times wins, so a start in the past is left unchanged.
        Assert.Equal(Start - 10, RoomTimers.ClampStart(Start, Start - 10));
        Assert.Equal(Start, RoomTimers.ClampStart(Start, Start + 10));
    }

    [Theory]
    [InlineData(50, 25, 500)] // 25 intervals of 50 coins: ten intervals at most
    [InlineData(50, 3, 150)]
    [InlineData(50, 0, 0)]
    [InlineData(50, -100, 0)] // clock set back
    public void Coin_room_pays_whole_intervals_up_to_ten(int amount, int intervals, int expected) =>
        Assert.Equal(expected, GeneratorPayout.CoinAmount(amount, Start, 300, Start + intervals * 300L));

    [Fact]
    public void Energy_room_pays_only_the_room_below_the_cap()
    {
        // Four intervals of 5 would pay 20, but 47 of 50 leaves room for only 3.
        Assert.Equal(3, GeneratorPayout.EnergyAmount(5, Start, 300, Start + 4 * 300, 50, 47));
        Assert.True(GeneratorPayout.EnergyAmount(5, Start, 300, Start + 4 * 300, 50, 60) < 1); // above the cap
        Assert.Equal(0, GeneratorPayout.EnergyAmount(5, Start, 300, Start - 900, 50, 0));
    }

    [Fact]
    public void Long_absence_does_not_wrap_the_payout()
    {
        // A year holds 210,240 intervals of 150 seconds; times 100,000 that is about 21 billion,
        // beyond an int. Energy saturates, while coins stop at ten intervals.
        var yearLater = Start + 365L * 24 * 3600;
        Assert.Equal(int.MaxValue, GeneratorPayout.EnergyAmount(100_000, Start, 150, yearLater, int.MaxValue, 0));
        Assert.Equal(1_000_000, GeneratorPayout.CoinAmount(100_000, Start, 150, yearLater));
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)] // a payout is due when start + d − now reaches 0
    public void Payout_is_due_at_the_end_of_the_interval(long offset, bool due) =>
        Assert.Equal(due, GeneratorPayout.IsDue(Start, 300, Start + offset));
}
