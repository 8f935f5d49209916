using Bluewatch.Engine.Core;
using Bluewatch.Engine.Pooling;

namespace Bluewatch.Game.Street;

/// <summary>
/// Releases pooled movers of one kind at random intervals: on its first frame it puts out the first ones already
/// part of their way, then releases one with offset 0 after every wait; each mover travels for its lifetime and then
/// goes back to the pool. Every draw is cosmetic and comes from the looks generator. Stepping allocates nothing once
/// the pool holds as many movers as are ever out at once.
/// </summary>
public abstract class MoverSpawner
{
    private readonly ObjectPool<StreetMover> pool = new(() => new StreetMover(), onReturn: m => m.Reset());
    private readonly List<StreetMover> active = new(Capacity);
    private bool started;
    private float untilNext;

    // Enough room for the busiest kind (waves) so the list never grows in play.
    private const int Capacity = 160;

    /// <summary>Makes a spawner releasing movers heading <paramref name="dir"/> with <paramref name="lookCount"/> looks.</summary>
    protected MoverSpawner(SpawnerTiming timing, GameRandom looks, int dir, int lookCount)
    {
        Timing = timing;
        Looks = looks;
        Dir = dir;
        LookCount = Math.Max(1, lookCount);
    }

    /// <summary>How this kind is released.</summary>
    public SpawnerTiming Timing { get; }

    /// <summary>+1 releases movers heading right, -1 heading left.</summary>
    public int Dir { get; }

    /// <summary>How many looks a mover can wear.</summary>
    public int LookCount { get; }

    /// <summary>The cosmetic generator.</summary>
    protected GameRandom Looks { get; }

    /// <summary>The movers out now, oldest first.</summary>
    public IReadOnlyList<StreetMover> Active => active;

    /// <summary>Movers the pool has ever made.</summary>
    public int PoolSize => pool.CountAll;

    /// <summary>Movers released so far.</summary>
    public int Released { get; private set; }

    /// <summary>Movers gone back to the pool so far.</summary>
    public int Returned { get; private set; }

    /// <summary>One frame: the first release on the first frame, every mover moved on, the next release when due.</summary>
    public void Step(float frameSeconds)
    {
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (active[i].Advance(frameSeconds)) continue;
            pool.Return(active[i]);
            active.RemoveAt(i);
            Returned++;
        }
        if (!started)
        {
            started = true;
            OnFirstFrame();
            if (Timing.WaitsFirst) untilNext = NextWait();
            else ReleaseAndWait();
            return;
        }
        untilNext -= frameSeconds;
        while (untilNext <= 0) ReleaseAndWait();
    }

    private void ReleaseAndWait()
    {
        Release(0);
        untilNext += NextWait();
    }

    /// <summary>The first frame's movers; by default one at each of the timing's first offsets.</summary>
    protected virtual void OnFirstFrame()
    {
        foreach (var offset in Timing.FirstOffsets) Release(offset);
    }

    private float NextWait() => Looks.Range(Timing.MinWait, Timing.MaxWait);

    /// <summary>Releases one mover already <paramref name="offset"/> units along its way.</summary>
    public StreetMover Release(float offset)
    {
        var mover = pool.Take();
        mover.Dir = Dir;
        mover.Speed = Timing.Speed;
        mover.Lifetime = Timing.Lifetime;
        mover.Look = Looks.Range(0, LookCount);
        mover.Y = Timing.Range > 0 ? Looks.Range(0f, Timing.Range) : 0f;
        Place(mover);
        mover.X += Dir * offset;
        active.Add(mover);
        Released++;
        return mover;
    }

    /// <summary>Kind-specific placement: draw order, size.</summary>
    protected virtual void Place(StreetMover mover) { }
}
