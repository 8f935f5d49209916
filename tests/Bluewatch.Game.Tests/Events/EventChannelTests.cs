/*
 * Subscribes handlers to an EventChannel, raises struct payloads and compares what was heard with
 * an exact sequence. The handlers of a test write to one shared list, so the order between
 * handlers is checked as well as the values. The last test counts calls and the thread's allocated
 * bytes instead of keeping a list, since adding to a list could itself allocate.
 */
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Headquarters;
using Xunit;

namespace Bluewatch.Game.Tests.Events;

/// <summary>Delivery order, subscription changes while an event is delivered, and raising without allocating.</summary>
public sealed class EventChannelTests
{
    private readonly record struct Ping(int Value, object? Source);

    [Fact]
    public void Handlers_hear_every_raise_in_subscription_order_and_an_unsubscribed_one_stops_hearing()
    {
        var channel = new EventChannel<Ping>();
        var heard = new List<string>();
        Action<Ping> first = e => heard.Add("first " + e.Value);
        channel.Subscribe(first);
        channel.Subscribe(e => heard.Add("second " + e.Value));
        channel.Raise(new Ping(1, null));
        // The delegate was kept in a variable so that the same one can be removed. The second call
        // finds nothing and returns false.
        Assert.True(channel.Unsubscribe(first));
        Assert.False(channel.Unsubscribe(first));
        channel.Raise(new Ping(2, null));
        Assert.Equal(["first 1", "second 1", "second 2"], heard);
        Assert.Equal(1, channel.SubscriberCount);
    }

    [Fact]
    public void A_handler_added_or_removed_while_an_event_is_delivered_counts_from_the_next_raise()
    {
        var channel = new EventChannel<Ping>();
        var heard = new List<string>();
        Action<Ping> late = e => heard.Add("late " + e.Value);
        // Declared before it is assigned because the lambda has to name itself to unsubscribe; it
        // is set by the time an event arrives.
        Action<Ping>? leaving = null;
        leaving = e =>
        {
            heard.Add("leaving " + e.Value);
            channel.Unsubscribe(leaving!);
            channel.Subscribe(late);
        };
        channel.Subscribe(e => heard.Add("stays " + e.Value));
        channel.Subscribe(leaving);
        channel.Subscribe(e => heard.Add("last " + e.Value));
        channel.Raise(new Ping(1, null));
        channel.Raise(new Ping(2, null));
        // During the first raise, "last" is not skipped although the handler before it leaves, and
        // "late" is not yet heard. In the second, "late" comes at the end because it was
        // subscribed last.
        Assert.Equal(["stays 1", "leaving 1", "last 1", "stays 2", "last 2", "late 2"], heard);
    }

    [Fact]
    public void A_handler_may_raise_the_same_event_again_and_every_handler_hears_both()
    {
        var channel = new EventChannel<Ping>();
        var heard = new List<int>();
        channel.Subscribe(e =>
        {
            heard.Add(e.Value);
            if (e.Value == 1) channel.Raise(new Ping(2, null));
        });
        channel.Subscribe(e => heard.Add(e.Value * 10));
        channel.Raise(new Ping(1, null));
        // The nested raise runs to its end inside the first handler: 2 and 20 are heard before the
        // second handler receives the outer 1 and adds 10.
        Assert.Equal([1, 2, 20, 10], heard);
    }

    [Fact]
    public void Raising_to_several_subscribers_allocates_nothing()
    {
        const int raises = 10_000;
        var channel = new EventChannel<RoomBuilt>();
        var counter = new HandlerCounter();
        channel.Subscribe(counter.OnRoomBuilt);
        channel.Subscribe(counter.OnRoomBuilt);
        channel.Subscribe(_ => counter.lambdaCalls++);
        var room = new Room(Headquarters.Support.TestRooms.Def(1));
        channel.Raise(new RoomBuilt(room, Rushed: false)); // first call compiles the path

        // The count covers this thread alone, so tests running in parallel do not disturb it. The
        // delegates and the room exist already, and the assertions wait until after the second
        // reading.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < raises; i++) channel.Raise(new RoomBuilt(room, Rushed: i % 2 == 0));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // OnRoomBuilt is subscribed twice and runs twice per raise. With the warm-up raise added,
        // that makes 20,002 method calls and 10,001 lambda calls.
        Assert.Equal(2 * (raises + 1), counter.methodCalls);
        Assert.Equal(raises + 1, counter.lambdaCalls);
    }

    /// <summary>
    /// Counts in plain int fields, so the handlers add no allocation of their own to the
    /// measurement.
    /// </summary>
    private sealed class HandlerCounter
    {
        public int methodCalls;
        public int lambdaCalls;

        public void OnRoomBuilt(RoomBuilt e)
        {
            if (e.Room is not null) methodCalls++;
        }
    }
}
