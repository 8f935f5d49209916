using Bluewatch.Game.Core;

namespace Bluewatch.Game.Services;

/// <summary>Analytics events by exact name (sending them comes with the analytics work; for now they are counted).</summary>
public sealed partial class AnalyticsController : Controller
{
    private readonly List<string> tracked = [];

    /// <summary>Creates the analytics controller.</summary>
    public AnalyticsController(GameController gameController) : base(gameController) => SubscribeTo(gameController.events);

    /// <summary>Events tracked so far, oldest first.</summary>
    public IReadOnlyList<string> Tracked => tracked;

    /// <summary>Reports an event with optional parameters.</summary>
    public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null) => tracked.Add(eventName);
}
