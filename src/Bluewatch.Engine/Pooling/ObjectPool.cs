namespace Bluewatch.Engine.Pooling;

/// <summary>
/// Hands out instances made from a template (a factory) and takes them back for reuse. <c>onTake</c> runs on every
/// instance handed out and <c>onReturn</c> (the reset hook) on every instance taken back. Returning an instance twice,
/// or one the pool never made, is ignored.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T> factory;
    private readonly Action<T>? onTake;
    private readonly Action<T>? onReturn;
    private readonly Stack<T> idle = new();
    private readonly HashSet<T> all = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> idleSet = new(ReferenceEqualityComparer.Instance);

    /// <summary>Creates a pool making instances with <paramref name="factory"/>.</summary>
    public ObjectPool(Func<T> factory, Action<T>? onTake = null, Action<T>? onReturn = null)
    {
        this.factory = factory;
        this.onTake = onTake;
        this.onReturn = onReturn;
    }

    /// <summary>Instances the pool has made.</summary>
    public int CountAll => all.Count;

    /// <summary>Instances waiting to be handed out.</summary>
    public int CountIdle => idle.Count;

    /// <summary>Instances handed out and not yet returned.</summary>
    public int CountActive => all.Count - idle.Count;

    /// <summary>Makes instances ahead of time so the first takes do not allocate.</summary>
    public void Prewarm(int count)
    {
        for (var i = CountAll; i < count; i++)
        {
            var item = factory();
            all.Add(item);
            onReturn?.Invoke(item);
            idle.Push(item);
            idleSet.Add(item);
        }
    }

    /// <summary>Hands out an idle instance, or a new one when none is idle.</summary>
    public T Take()
    {
        T item;
        if (idle.Count > 0)
        {
            item = idle.Pop();
            idleSet.Remove(item);
        }
        else
        {
            item = factory();
            all.Add(item);
        }
        onTake?.Invoke(item);
        return item;
    }

    /// <summary>Takes an instance back; returns false when it was already idle or not from this pool.</summary>
    public bool Return(T item)
    {
        if (!all.Contains(item) || !idleSet.Add(item)) return false;
        onReturn?.Invoke(item);
        idle.Push(item);
        return true;
    }
}
