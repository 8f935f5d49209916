using Bluewatch.Game.Headquarters.Rules;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.Rules;

public sealed class RoomPricingTests
{
    [Theory]
    [InlineData(3, 0, 100, 200)]
    [InlineData(3, 1, 100, 400)]
    [InlineData(2, 0, 100, 300)]
    [InlineData(4, 0, 100, 150)]
    [InlineData(4, 1, 100, 300)]
    [InlineData(4, 2, 100, 450)]
    [InlineData(4, 0, 7, 10)] // 10.5 rounds to the even 10
    [InlineData(4, 0, 5, 8)] // 7.5 rounds to the even 8
    [InlineData(4, 5, int.MaxValue, int.MaxValue)] // saturates instead of wrapping
    public void Upgrade_price_follows_the_level_factor(int maxLevel, int level, int buildPrice, int expected) =>
        Assert.Equal(expected, RoomPricing.UpgradePrice(maxLevel, level, buildPrice));

    [Theory]
    [InlineData(40, 1, 3, 2500, 1f, 460)]
    [InlineData(40, 1, 3, 2500, 0.5f, 230)]
    [InlineData(40, 1, 0, 10, 1f, 1)] // at least one second
    [InlineData(12, 0, 5, 2500, 1f, 5)] // tutorial vehicle room, not built yet
    [InlineData(30, 2, 5, 2500, 1f, 5)]
    [InlineData(68, 2, 5, 2500, 1f, 5)]
    [InlineData(15, 2, 5, 2500, 1f, 3)] // tutorial first rooms
    [InlineData(62, 0, 5, 2500, 1f, 3)]
    [InlineData(12, 1, 3, 2500, 1f, 460)] // once built, the normal formula
    public void Build_duration(int roomId, int state, int unlockRowLevel, int price, float factor, int expected) =>
        Assert.Equal(expected, RoomPricing.BuildDuration(roomId, state, unlockRowLevel, price, factor));

    [Theory]
    [InlineData(19, 1)]
    [InlineData(3600, 180)]
    [InlineData(0, 1)]
    [InlineData(-500, 1)] // a timer that already ran out still costs a gem
    public void Rush_price_is_a_gem_per_twenty_seconds_and_at_least_one(long remaining, int expected) =>
        Assert.Equal(expected, RoomPricing.RushPrice(remaining));

    [Theory]
    [InlineData(0, 1f, 60)]
    [InlineData(1, 1f, 60)]
    [InlineData(9, 1f, 9000)]
    [InlineData(9, 0.5f, 4500)]
    [InlineData(10, 1f, 300)]
    [InlineData(-1, 1f, 300)]
    public void Training_duration(int skillLevel, float factor, int expected) =>
        Assert.Equal(expected, RoomPricing.TrainingDuration(skillLevel, factor));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 8)]
    [InlineData(4, 9)]
    public void Max_training_skill_level(int roomLevel, int expected) =>
        Assert.Equal(expected, RoomPricing.MaxTrainingSkillLevel(roomLevel));

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 0, 1)]
    [InlineData(new[] { 1, 2, 3 }, 1, 2)]
    [InlineData(new[] { 1, 2, 3 }, 2, 3)]
    [InlineData(new[] { 1, 1, 3 }, 1, 3)] // opens with the first level that has at least two slots
    [InlineData(new[] { 1, 1, 1 }, 1, 5)] // no level opens it
    public void Slot_unlock_level_is_the_first_level_with_at_least_that_many_slots(int[] slots, int slotIdx, int expected) =>
        Assert.Equal(expected, RoomPricing.SlotUnlockLevel(slots, slotIdx));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(7, 3)] // past the list: the last entry
    public void Unlocked_slots_never_read_past_the_list(int level, int expected) =>
        Assert.Equal(expected, RoomPricing.UnlockedSlots([1, 2, 3], level));
}
