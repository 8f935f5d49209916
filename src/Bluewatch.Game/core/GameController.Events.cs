using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Core;

// The game's event hub. It exists before any controller, so every listener subscribes to it when it is made.
public partial class GameController
{
    /// <summary>The events the controllers raise and the listeners (statistics, daily missions, tutorial, analytics, notifications) hear.</summary>
    public readonly GameEvents events = new();
}
