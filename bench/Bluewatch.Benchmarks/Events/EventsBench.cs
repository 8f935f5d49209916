using Bluewatch.Benchmarks.Headquarters;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Benchmarks.Events;

/// <summary>
/// A hub with as many listeners on the frame-path events as the game has (statistics, daily missions,
/// notifications, one more to spare), each doing a counter's worth of work; the room and the coins come from the
/// police headquarters scene.
/// </summary>
public sealed class EventsBench
{
    /// <summary>Listeners per channel.</summary>
    public const int Listeners = 4;

    private readonly Room room;
    private readonly Currency coins;
    private long heard;

    /// <summary>Makes the hub, its listeners and the payloads' room and currency.</summary>
    public EventsBench()
    {
        var scene = new HeadquartersScene();
        room = scene.Rooms.rooms[0];
        coins = scene.Wallet.GetCurrency(Currency.CoinsId)!;
        for (var i = 0; i < Listeners; i++)
        {
            Events.CurrencyCollected.Subscribe(OnCurrencyCollected);
            Events.RoomBuilt.Subscribe(OnRoomBuilt);
        }
    }

    /// <summary>The hub.</summary>
    public GameEvents Events { get; } = new();

    /// <summary>Handler calls so far (keeps the work from being optimised away).</summary>
    public long Heard => heard;

    /// <summary>One payout and one finished construction, as a busy frame raises them.</summary>
    public void RaiseFrame(int i)
    {
        Events.CurrencyCollected.Raise(new CurrencyCollected(coins, i));
        Events.RoomBuilt.Raise(new RoomBuilt(room, Rushed: false));
    }

    /// <summary>The same listeners called directly, as the controllers called them before the hub.</summary>
    public void CallFrame(int i)
    {
        for (var l = 0; l < Listeners; l++) OnCurrencyCollected(new CurrencyCollected(coins, i));
        for (var l = 0; l < Listeners; l++) OnRoomBuilt(new RoomBuilt(room, Rushed: false));
    }

    private void OnCurrencyCollected(CurrencyCollected e) => heard += e.Amount;

    private void OnRoomBuilt(RoomBuilt e) => heard += e.Room.level;
}
