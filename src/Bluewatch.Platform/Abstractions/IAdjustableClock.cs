namespace Bluewatch.Platform.Abstractions;

/// <summary>A wall clock a host may move forward: test clocks, and the desktop clock under a script's "advance".</summary>
public interface IAdjustableClock : IClock
{
    /// <summary>Moves the clock forward by <paramref name="seconds"/> (negative values are ignored).</summary>
    void Advance(double seconds);
}
