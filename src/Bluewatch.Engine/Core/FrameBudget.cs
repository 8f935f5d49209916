namespace Bluewatch.Engine.Core;

/// <summary>
/// An allowance that renews every frame of one loop, shared by every draw of that loop that asks for it (raster
/// copies made per frame, say), so a screen full of changes spreads its work over frames instead of stalling one.
/// Each loop has its own, so games running side by side never spend each other's allowance.
/// </summary>
public sealed class FrameBudget
{
    private readonly GameTime time;
    private long frame = -1;
    private long spent;

    /// <summary>An allowance of <paramref name="perFrame"/> units a frame, frames counted by <paramref name="time"/>.</summary>
    public FrameBudget(GameTime time, long perFrame)
    {
        this.time = time;
        PerFrame = perFrame;
    }

    /// <summary>Units allowed in one frame.</summary>
    public long PerFrame { get; }

    /// <summary>Spends <paramref name="amount"/> units of this frame's allowance; false (nothing spent) when it would overrun.</summary>
    public bool TrySpend(long amount)
    {
        if (time.FrameCount != frame)
        {
            frame = time.FrameCount;
            spent = 0;
        }
        if (spent + amount > PerFrame) return false;
        spent += amount;
        return true;
    }
}
