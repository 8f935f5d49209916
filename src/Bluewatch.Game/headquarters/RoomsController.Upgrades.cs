using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Headquarters;

/// <summary>Paid upgrades of built rooms.</summary>
public sealed partial class RoomsController
{
    /// <summary>
    /// The upgrade a player pays for: the room must accept it (<see cref="Room.CanStartUpgrade"/>) and the coins
    /// must cover its price. Then the price is taken, the room's members are settled and leave their slots
    /// (finished trainings granted first), the upgrade starts (raising <see cref="RoomUpgradeStarted"/>) and the
    /// game saves. Otherwise nothing changes.
    /// </summary>
    public RoomUpgradeStart TryStartUpgrade(Room room)
    {
        if (!room.CanStartUpgrade()) return new RoomUpgradeStart(RoomUpgradeStartResult.NotAllowed, 0);
        var price = room.getUpgradePrice();
        var wallet = world.Wallet;
        if (!wallet.Subtract(Currency.CoinsId, price))
            return new RoomUpgradeStart(RoomUpgradeStartResult.NotEnoughCoins, price - wallet.GetBalance(Currency.CoinsId));
        world.ReleaseStaff(room);
        room.StartUpgrade();
        world.Save();
        return new RoomUpgradeStart(RoomUpgradeStartResult.Started, 0);
    }
}
