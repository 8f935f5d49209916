/*
 * Runs RoomsController.TryStartUpgrade once per Setup value and checks the outcome together with
 * its side effects. The test builds one room, bends it into the wanted condition, sets the wallet
 * to an exact amount and records the announcements. After the call, a refusal must have left
 * state, coins, staff and saves as they were.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Tests.Headquarters.Support;
using Xunit;
using static Bluewatch.Game.Tests.Headquarters.Support.TestRooms;

namespace Bluewatch.Game.Tests.Headquarters;

/// <summary>A paid upgrade: refused without any change, or charged, staff released, started, announced and saved.</summary>
public sealed class RoomUpgradeStartTests
{
    /// <summary>
    /// Ready is the one accepted case; the others each break one condition and leave the rest
    /// fulfilled.
    /// </summary>
    public enum Setup { Ready, StillBuilding, NextLevelLocked, AtLastLevel, CoinsShort }

    [Theory]
    [InlineData(Setup.Ready, RoomUpgradeStartResult.Started)]
    [InlineData(Setup.StillBuilding, RoomUpgradeStartResult.NotAllowed)]
    [InlineData(Setup.NextLevelLocked, RoomUpgradeStartResult.NotAllowed)]
    [InlineData(Setup.AtLastLevel, RoomUpgradeStartResult.NotAllowed)]
    [InlineData(Setup.CoinsShort, RoomUpgradeStartResult.NotEnoughCoins)]
    public void An_upgrade_is_charged_and_started_only_when_the_room_accepts_it_and_the_coins_cover_it(Setup setup, RoomUpgradeStartResult expected)
    {
        var world = new HeadquartersWorld();
        world.Wallet.LoadSaveGame(null);
        var rooms = world.Rooms(BuildingLayoutKind.Police, [Def(40, price: 100, maxLevel: 3)]);
        var room = rooms.rooms[0];
        Assert.True(rooms.BuildRoom(room, rooms.GetEmptyRoom(0, 0)!));
        if (setup != Setup.StillBuilding) room.FinishNow();
        // The room starts at level 0, so a limit of 0 blocks the next level while 2 allows it.
        room.maxLevelUnlocked = setup == Setup.NextLevelLocked ? 0 : 2;
        if (setup == Setup.AtLastLevel) room.level = room.maxLevel - 1;
        // Read after the level is set, because the price depends on the level.
        var price = room.getUpgradePrice();
        // Short by 7 or over by 3, so the missing amount reported and the coins left after payment
        // are both exact.
        var coins = setup == Setup.CoinsShort ? price - 7 : price + 3;
        // Empties the wallet first, so the balance is exactly the chosen amount and not that plus
        // the starting coins.
        world.Wallet.Subtract(Currency.CoinsId, world.Wallet.GetBalance(Currency.CoinsId));
        world.Wallet.Add(Currency.CoinsId, coins);
        var announced = new List<Room>();
        world.Events.RoomUpgradeStarted.Subscribe(e => announced.Add(e.Room));
        var stateBefore = room.state;
        // Clears what the setup itself caused; the counts below belong to TryStartUpgrade alone.
        world.ClearCounters();

        var outcome = rooms.TryStartUpgrade(room);

        var started = expected == RoomUpgradeStartResult.Started;
        // The second value is the number of coins missing; it stays 0 when the room itself
        // refuses.
        Assert.Equal(new RoomUpgradeStart(expected, setup == Setup.CoinsShort ? 7 : 0), outcome);
        Assert.Equal(started ? Room.StateUpgradingId : stateBefore, room.state);
        Assert.Equal(started ? 3 : coins, world.Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal(started ? [room.id] : [], world.ReleasedRooms);
        Assert.Equal(started ? [room] : [], announced);
        Assert.Equal(started ? 1 : 0, world.Saves);
    }
}
