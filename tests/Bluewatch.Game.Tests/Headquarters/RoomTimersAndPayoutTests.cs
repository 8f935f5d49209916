/*
 * Drives the time-dependent side of a room: construction, upgrades, rush prices, and the payouts
 * of coin, energy and storage rooms. Build puts a single room under construction on a fake clock;
 * the tests then shift world.Now and call rooms.Update, which completes whatever is due and pays
 * out. Timers are stored as start times and compared with the clock, so long absences and a clock
 * set back are covered too. Saves and other side effects are read from the counters of the world.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Tests.Headquarters.Support;
using Xunit;
using static Bluewatch.Game.Tests.Headquarters.Support.TestRooms;

namespace Bluewatch.Game.Tests.Headquarters;

public sealed class RoomTimersAndPayoutTests
{
    private readonly HeadquartersWorld world = new();

    /// <summary>
    /// Loading without a save gives the starting balances that later sums rely on: 500 coins and 30
    /// energy.
    /// </summary>
    public RoomTimersAndPayoutTests() => world.Wallet.LoadSaveGame(null);

    private (RoomsController rooms, Room room) Build(int id, RoomType type = RoomType.TrainStaff, int price = 2500, int generateAmount = 0)
    {
        var rooms = world.Rooms(BuildingLayoutKind.Police, [Def(id, type, price, generateAmount: generateAmount)]);
        var room = rooms.rooms[0];
        Assert.True(rooms.BuildRoom(room, rooms.GetEmptyRoom(0, 0)!));
        // Resets the counters after the build, so a test counts only what happens from here on.
        world.ClearCounters();
        return (rooms, room);
    }

    [Fact]
    public void Construction_of_exactly_the_duration_is_not_finished_and_one_second_more_is()
    {
        world.UnlockRowLevels[40] = 3;
        var (rooms, room) = Build(40);
        // The expected 460 goes with the default price of 2500 and the row level set above.
        Assert.Equal(460, room.getBuildDuration());
        world.Now += 460;
        rooms.Update();
        Assert.Equal(Room.StateBuildingId, room.state);
        // Completion needs more than the full duration: at 460 the room is still building, at 461
        // it is done.
        world.Now += 1;
        rooms.Update();
        Assert.Equal(Room.StateBuildId, room.state);
        Assert.Equal(0, room.level);
        // The state starts when the work was due, Start + 460, while the payout interval starts
        // when the completion was noticed, Start + 461. A room finished during an absence
        // therefore earns nothing for that time.
        Assert.Equal(HeadquartersWorld.Start + 460, room.stateStartTime);
        Assert.Equal(world.Now, room.regenStartTime);
        Assert.Equal(1, world.Saves);
    }

    [Fact]
    public void A_room_finished_while_closed_completes_on_the_first_frame_at_start_plus_duration()
    {
        var (rooms, room) = Build(40);
        world.Now += 10 * 24 * 3600;
        rooms.Update();
        Assert.Equal(Room.StateBuildId, room.state);
        Assert.Equal(HeadquartersWorld.Start + room.getBuildDuration(), room.stateStartTime);
    }

    [Fact]
    public void Fast_forward_halves_running_timers_at_once()
    {
        world.UnlockRowLevels[40] = 3;
        var (_, room) = Build(40);
        // Switched on after the construction began, yet the duration drops from 460 to 230: it is
        // worked out on each call, not stored at the start.
        world.IsFastForwardActive = true;
        Assert.Equal(230, room.getBuildDuration());
    }

    [Fact]
    public void Upgrade_empties_the_slots_and_finishes_a_level_higher()
    {
        var (rooms, room) = Build(40, price: 100);
        world.Now += room.getBuildDuration() + 1;
        rooms.Update();
        // The value -1 marks an empty slot; starting the upgrade must set all three slots to it.
        room.staff = [4, 5, -1];
        room.maxLevelUnlocked = 1;
        Assert.True(room.StartUpgrade());
        Assert.Equal([-1, -1, -1], room.staff);
        Assert.Equal(200, room.getUpgradePrice());
        var duration = room.getUpgradeDuration();
        // The same boundary as for construction: exactly the duration still leaves the upgrade
        // running, and the level rises one second later.
        world.Now += duration;
        rooms.Update();
        Assert.Equal(Room.StateUpgradingId, room.state);
        world.Now += 1;
        rooms.Update();
        Assert.Equal(1, room.level);
        Assert.False(room.StartUpgrade()); // the next level is not unlocked yet
    }

    [Fact]
    public void Rush_prices_follow_the_time_left_and_never_exceed_a_fresh_rush_when_the_clock_went_back()
    {
        var (_, room) = Build(40, price: 90_000); // 3600 seconds
        // 3600 seconds cost 180, or 1 per 20 seconds. With 19 seconds left the price is still 1,
        // not 0.
        Assert.Equal(180, room.getBuildRushPrice());
        world.Now += 3600 - 19;
        Assert.Equal(1, room.getBuildRushPrice());
        // A day before the start, the time left would come to 3600 + 86,400 seconds, or a price of
        // 4500. It is held at the price of a fresh rush.
        world.Now = HeadquartersWorld.Start - 86_400;
        Assert.Equal(180, room.getBuildRushPrice());
    }

    [Fact]
    public void A_clock_set_back_keeps_the_construction_running()
    {
        var (rooms, room) = Build(40, price: 90_000);
        world.Now = HeadquartersWorld.Start - 5000;
        rooms.Update();
        Assert.Equal(Room.StateBuildingId, room.state);
        // Update moves the start to the new, earlier time. The full 3600 seconds then run from
        // there; with the old start the player would wait 5000 seconds longer.
        Assert.Equal(world.Now, room.stateStartTime);
        world.Now += 3601;
        rooms.Update();
        Assert.Equal(Room.StateBuildId, room.state);
    }

    [Fact]
    public void Finishing_now_sets_level_zero_after_building_and_one_higher_after_upgrading()
    {
        var (_, room) = Build(40);
        Assert.True(room.FinishNow());
        Assert.Equal((Room.StateBuildId, 0), (room.state, room.level));
        room.maxLevelUnlocked = 2;
        Assert.True(room.StartUpgrade());
        Assert.True(room.FinishNow());
        Assert.Equal((Room.StateBuildId, 1), (room.state, room.level));
        // With nothing under construction or upgrading there is nothing to finish, so the call
        // reports false.
        Assert.False(room.FinishNow());
    }

    [Fact]
    public void Staff_room_completion_refreshes_the_hud_staff_count()
    {
        var (rooms, room) = Build(40, RoomType.MoreAndBetterStaffMembers, price: 100);
        world.Now += room.getBuildDuration() + 1;
        rooms.Update();
        Assert.Equal(1, world.StaffAmountUpdates);
    }

    [Fact]
    public void Coin_room_pays_at_most_ten_intervals_and_restarts()
    {
        var (rooms, room) = Build(40, RoomType.GeneratesCoins, price: 100, generateAmount: 50);
        room.FinishNow();
        // 25 intervals of 300 seconds have passed, but ten are paid: 10 × 50 = 500 on top of the
        // starting 500. The interval then restarts now, so the other fifteen are dropped and not
        // paid later.
        world.Now += 25 * 300;
        rooms.Update();
        Assert.Equal(1000, world.Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal(500, room.lastRegenerateAmount);
        Assert.Equal(world.Now, room.regenStartTime);
        Assert.Equal(1, world.Saves);
        Assert.Equal([(0, 500)], world.Collected);
    }

    [Fact]
    public void Coin_room_waits_until_a_whole_interval_passed()
    {
        var (rooms, room) = Build(40, RoomType.GeneratesCoins, price: 100, generateAmount: 50);
        room.FinishNow();
        world.Now += 299;
        rooms.Update();
        Assert.Equal(500, world.Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal(0, world.Saves);
    }

    [Fact]
    public void Energy_room_pays_only_up_to_the_cap_and_restarts_when_full()
    {
        var (rooms, room) = Build(40, RoomType.GeneratesEnergy, price: 100, generateAmount: 5);
        room.FinishNow();
        // Leaves space for 3 below the cap of 30. Four intervals of 5 would give 20, so the payout
        // is cut to 3.
        world.Wallet.Subtract(Currency.EnergyId, 3);
        world.ClearCounters();
        world.Now += 4 * 300;
        rooms.Update();
        Assert.Equal(30, world.Wallet.GetBalance(Currency.EnergyId));
        Assert.Equal(3, room.lastRegenerateAmount);
        Assert.Equal(1, world.Saves);

        world.Now += 300;
        rooms.Update();
        // A full store still restarts the interval, so no backlog builds up that would pay out as
        // soon as energy is spent.
        Assert.Equal(world.Now, room.regenStartTime);
        Assert.Equal(1, world.Saves); // nothing paid, no save
    }

    [Fact]
    public void A_generator_whose_interval_starts_in_the_future_pays_nothing_and_restarts_now()
    {
        var (rooms, room) = Build(40, RoomType.GeneratesCoins, price: 100, generateAmount: 50);
        room.FinishNow();
        // The interval now starts 100,000 seconds ahead of the clock. Restarting it at the current
        // time lets payouts resume after one normal interval.
        world.Now -= 100_000;
        rooms.Update();
        Assert.Equal(500, world.Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal(world.Now, room.regenStartTime);
    }

    [Fact]
    public void Storage_room_raises_the_energy_cap_by_level_and_staff()
    {
        var (rooms, room) = Build(40, RoomType.AdditionalEnergyStorage, price: 100);
        rooms.Update();
        Assert.Equal(30, world.Wallet.GetCurrency(Currency.EnergyId)!.maxBalance); // not while building
        room.FinishNow();
        room.level = 2;
        room.staff[0] = 7;
        world.StaffSkills[(7, 0)] = 4;
        rooms.Update();
        // The room gives 5 × (level + 1) = 15 at level 2, and its assigned member adds a skill of
        // 4: 30 + 15 + 4 = 49.
        Assert.Equal(30 + 5 * 2 + 5 + 4, world.Wallet.GetCurrency(Currency.EnergyId)!.maxBalance);
        rooms.Update();
        // The second Update finds the cap unchanged and must not announce it again.
        Assert.Equal(1, world.MaxEnergyUpdates);
    }
}
