namespace Bluewatch.Game.Core.Events;

/// <summary>
/// One kind of game event and the handlers that hear it, called synchronously in subscription order. Raising
/// allocates nothing: the handlers sit in a plain array that is replaced (never changed in place) when a handler
/// comes or goes, so a handler may subscribe, unsubscribe or raise again while the event is being delivered;
/// such a change applies from the next raise on.
/// </summary>
/// <typeparam name="T">The event's payload, a small read-only struct.</typeparam>
public sealed class EventChannel<T> where T : struct
{
    private Action<T>[] handlers = [];

    /// <summary>Number of handlers subscribed.</summary>
    public int SubscriberCount => handlers.Length;

    /// <summary>Adds a handler; subscribe once, when the listener is made (a handler added twice hears every event twice).</summary>
    public void Subscribe(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var grown = new Action<T>[handlers.Length + 1];
        handlers.CopyTo(grown, 0);
        grown[^1] = handler;
        handlers = grown;
    }

    /// <summary>Removes the first subscription of a handler; false when it was not subscribed.</summary>
    public bool Unsubscribe(Action<T> handler)
    {
        var current = handlers;
        var index = Array.IndexOf(current, handler);
        if (index < 0) return false;
        var shrunk = new Action<T>[current.Length - 1];
        Array.Copy(current, 0, shrunk, 0, index);
        Array.Copy(current, index + 1, shrunk, index, shrunk.Length - index);
        handlers = shrunk;
        return true;
    }

    /// <summary>Tells every handler, in subscription order. A handler's exception reaches the raiser and the later handlers miss the event.</summary>
    public void Raise(in T e)
    {
        var current = handlers;
        for (var i = 0; i < current.Length; i++) current[i](e);
    }
}
