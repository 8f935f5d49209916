namespace Bluewatch.Game.Services;

/// <summary>Analytics events by exact name (sending them comes with the analytics work; for now they are counted).</summary>
public sealed class AnalyticsController
{
    private readonly List<string> tracked = [];

    /// <summary>Events tracked so far, oldest first.</summary>
    public IReadOnlyList<string> Tracked => tracked;

    /// <summary>Reports an event with optional parameters.</summary>
    public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null) => tracked.Add(eventName);
}
