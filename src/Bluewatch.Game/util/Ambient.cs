namespace Bluewatch.Game.Util;

/// <summary>
/// A value the static helpers read, given once by whoever creates the game. Each flow of execution (one running
/// game, one test) sees the value it set itself; a flow that set none sees the one set last anywhere, so the single
/// game of the desktop process works from any thread.
/// </summary>
internal sealed class Ambient<T> where T : class
{
    private readonly AsyncLocal<T?> local = new();
    private volatile T? lastSet;

    /// <summary>The value for this flow, or null when none was ever given.</summary>
    public T? Value => local.Value ?? lastSet;

    /// <summary>Gives the value for this flow (and as the fallback for flows that set none).</summary>
    public void Set(T value)
    {
        local.Value = value;
        lastSet = value;
    }
}
