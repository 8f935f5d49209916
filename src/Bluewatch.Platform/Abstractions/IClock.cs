namespace Bluewatch.Platform.Abstractions;

/// <summary>The wall clock. Nothing in the game reads the system time any other way, so tests can move time.</summary>
public interface IClock
{
    /// <summary>Current UTC time in Unix seconds.</summary>
    long UnixSeconds { get; }

    /// <summary>Current device-local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>Current UTC date and time.</summary>
    DateTime UtcNow { get; }
}
