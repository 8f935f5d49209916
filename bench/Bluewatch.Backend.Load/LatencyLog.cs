using System.Collections.Concurrent;
using System.Diagnostics;

namespace Bluewatch.Backend.Load;

/// <summary>The kinds of calls the players make.</summary>
public enum CallKind
{
    /// <summary>Device login.</summary>
    Login,

    /// <summary>Linking the second device.</summary>
    Link,

    /// <summary>Conditional write, accepted or refused with a conflict.</summary>
    Write,

    /// <summary>Read of the data changed since a version.</summary>
    Read,
}

/// <summary>Call durations by kind, from every player at once.</summary>
public sealed class LatencyLog
{
    private readonly ConcurrentDictionary<CallKind, ConcurrentQueue<double>> byKind = new();

    /// <summary>Records one call's duration from its start timestamp.</summary>
    public void Record(CallKind kind, long startedAt) =>
        byKind.GetOrAdd(kind, _ => new ConcurrentQueue<double>()).Enqueue(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds);

    /// <summary>How many calls of a kind were made.</summary>
    public int Count(CallKind kind) => byKind.TryGetValue(kind, out var times) ? times.Count : 0;

    /// <summary>Every call of every kind.</summary>
    public int Total => byKind.Values.Sum(times => times.Count);

    /// <summary>The duration below which the given share of calls of a kind finished, in milliseconds (nearest rank).</summary>
    public double Percentile(CallKind kind, double share)
    {
        if (!byKind.TryGetValue(kind, out var queue) || queue.IsEmpty)
        {
            return double.NaN;
        }
        var sorted = queue.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
