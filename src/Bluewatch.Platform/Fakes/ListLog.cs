using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>A log that keeps its lines in memory, for tests to read.</summary>
public sealed class ListLog : ILog
{
    private readonly List<string> lines = new();
    private readonly Lock gate = new();

    /// <summary>A copy of the lines written so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    /// <inheritdoc />
    public void Line(string text)
    {
        lock (gate) lines.Add(text);
    }

    /// <summary>Whether any line contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment) => Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
