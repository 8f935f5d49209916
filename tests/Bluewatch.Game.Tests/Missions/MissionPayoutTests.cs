/*
 * Checks what a claimed mission pays and what it does to the fake world. Each test gets a mission
 * with a forced outcome from Resolved, sets the chances, stock or live events on the world, and
 * then calls ClaimMission, because the claim reads those settings. The assertions compare the
 * returned reward with the world's balances, items, injuries and claim log, so a reward that is
 * reported but not credited fails too.
 */
using Bluewatch.Game.Missions;
using Bluewatch.Game.Tests.Missions.Support;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

public sealed class MissionPayoutTests
{
    /// <summary>
    /// Type 1 goes to place 2, the fixture's building, and other types to place 0, a road. Staff 1
    /// and 2 are sent, with -1 for the empty third slot.
    /// </summary>
    private static (MissionsFixture f, Mission m) Resolved(bool success, int type = 1, int level = 10)
    {
        var f = new MissionsFixture();
        f.World.PlayerLevel = level;
        // The level-10 row pays 10 base coins and 20 base experience in the fake table.
        var m = f.Add(type, type == 1 ? 2 : 0);
        f.Controller.StartMission(m, 1, 2, -1, 10);
        // The outcome is written straight into the state, so neither the clock nor a success roll
        // decides it.
        m.state = success ? MissionState.CompletedSuccess : MissionState.CompletedFailure;
        return (f, m);
    }

    /// <summary>
    /// A success pays 1050 coins here, so a multiplier of 1.5 gives 1575 and doubling gives 2100. A
    /// failure gives 346, which pins a share slightly under a third, since 1050 / 3 would be 350.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, 1050)]
    [InlineData(false, false, 1f, 346)]
    [InlineData(true, true, 1f, 2100)]
    [InlineData(true, false, 1.5f, 1575)]
    public void Coins_follow_the_level_row_rooms_level_share_multiplier_and_doubling(bool success, bool doubleMoney, float multiplier, int coins)
    {
        var (f, m) = Resolved(success);
        f.World.CoinsMultiplier = multiplier;
        if (doubleMoney) f.World.LiveEvents.Add(MissionLiveEvent.DoubleMoney);
        f.World.ItemChance = 0;
        f.World.GemsChance = 0;
        var reward = f.Controller.ClaimMission(m)!;
        Assert.Equal(coins, reward.coins);
        Assert.Equal(coins, f.World.Balances[0]);
    }

    /// <summary>
    /// The base of 20 becomes 30 on success, then 45 with the 1.5 multiplier or 60 when doubled. A
    /// failure gives 9 and not 10, again just under a third.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, 30)]
    [InlineData(false, false, 1f, 9)]
    [InlineData(true, true, 1f, 60)]
    [InlineData(true, false, 1.5f, 45)]
    public void Experience_follows_the_level_row_share_multiplier_and_doubling(bool success, bool doubleXp, float multiplier, int xp)
    {
        var (f, m) = Resolved(success);
        f.World.XpMultiplier = multiplier;
        if (doubleXp) f.World.LiveEvents.Add(MissionLiveEvent.DoubleXP);
        var reward = f.Controller.ClaimMission(m)!;
        Assert.Equal(xp, reward.experience);
        Assert.Equal(xp, f.World.ExperienceGained);
    }

    [Fact]
    public void The_payout_reads_the_row_of_the_players_level()
    {
        var (f, _) = Resolved(true, level: 10);
        // Level 10 sits at index 9 of the fake table, so this catches an index that is off by one.
        Assert.Equal(10, f.Controller.GetPayoutLevelRow().level);
    }

    [Fact]
    public void A_success_with_certain_drops_adds_an_item_and_one_to_three_gems()
    {
        var (f, m) = Resolved(true);
        f.World.ItemChance = 1;
        f.World.GemsChance = 1;
        f.World.RandomItem = 4;
        // The fake world refuses items without a maximum, so the entry is needed for the drop to
        // land.
        f.World.ItemMax[4] = 10;
        var reward = f.Controller.ClaimMission(m)!;
        Assert.Equal((4, 1), (reward.itemId, reward.itemAmount));
        Assert.Equal(1, f.World.Items[4]);
        Assert.InRange(reward.gems, 1, 3);
        Assert.Equal(reward.gems, f.World.Balances[1]);
    }

    [Fact]
    public void An_item_that_finds_the_stock_full_is_not_recorded_as_gained_and_doubling_adds_none()
    {
        var (f, m) = Resolved(true);
        f.World.ItemChance = 1;
        f.World.GemsChance = 0;
        f.World.RandomItem = 4;
        f.World.ItemMax[4] = 3;
        f.World.Items[4] = 3;
        var reward = f.Controller.ClaimMission(m)!;
        Assert.Equal((-1, 0, 4), (reward.itemId, reward.itemAmount, reward.itemDroppedButFull));
        // Doubling pays the coins a second time, hence twice the coins in the balance below, but
        // has no gained item to repeat.
        var extra = f.Controller.DoubleReward(reward);
        Assert.Equal((-1, 0), (extra.itemId, extra.itemAmount));
        Assert.Equal(3, f.World.Items[4]);
        Assert.Equal(reward.coins * 2, f.World.Balances[0]);
    }

    [Fact]
    public void Doubling_items_adds_only_up_to_the_maximum()
    {
        var (f, m) = Resolved(true);
        f.World.ItemChance = 1;
        f.World.GemsChance = 0;
        f.World.RandomItem = 4;
        f.World.ItemMax[4] = 3;
        f.World.Items[4] = 2;
        // With 2 of 3 in stock only one of the two doubled items fits, so the reward must report
        // 1.
        f.World.LiveEvents.Add(MissionLiveEvent.DoubleItems);
        var reward = f.Controller.ClaimMission(m)!;
        Assert.Equal((4, 1), (reward.itemId, reward.itemAmount));
        Assert.Equal(3, f.World.Items[4]);
    }

    [Fact]
    public void A_failure_pays_a_third_nothing_else_and_injures_the_team()
    {
        var (f, m) = Resolved(false);
        f.World.ItemChance = 1;
        f.World.GemsChance = 1;
        f.World.RandomItem = 4;
        f.World.ItemMax[4] = 10;
        // Moving the clock after the start tells the claim time from the start time in the injury
        // checks below.
        f.World.Now += 500;
        var reward = f.Controller.ClaimMission(m)!;
        Assert.Equal((-1, 0), (reward.itemId, reward.gems));
        Assert.Equal([1, 2], reward.injuredStaffIds);
        Assert.Equal(f.World.Now, f.World.Injured[1]);
        Assert.Equal(f.World.Now, f.World.Injured[2]);
        Assert.Equal([false], f.World.Finished);
    }

    [Fact]
    public void With_injuries_switched_off_a_failure_hurts_nobody()
    {
        var (f, m) = Resolved(false);
        f.Controller.injureStaffAfterFailedMission = false;
        var reward = f.Controller.ClaimMission(m)!;
        Assert.Empty(reward.injuredStaffIds);
        Assert.Empty(f.World.Injured);
    }
}
