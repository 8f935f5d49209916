using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Services;

/// <summary>Analytics events by exact name (sending them comes with the analytics work; for now they are counted).</summary>
public sealed partial class AnalyticsController
{
    private readonly List<string> tracked = [];

    /// <summary>Creates the analytics controller, listening to <paramref name="events"/>.</summary>
    public AnalyticsController(GameEvents events) => SubscribeTo(events);

    /// <summary>Events tracked so far, oldest first.</summary>
    public IReadOnlyList<string> Tracked => tracked;

    /// <summary>Reports an event with optional parameters.</summary>
    public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null) => tracked.Add(eventName);
}
