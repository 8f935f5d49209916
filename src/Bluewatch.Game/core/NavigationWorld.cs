namespace Bluewatch.Game.Core;

/// <summary>The rest of the game as the screen stack sees it, answered through the hub and its analytics.</summary>
public sealed class NavigationWorld(GameController gameController) : INavigationWorld
{
    /// <inheritdoc />
    public void OnNavigationStackUpdated(bool emptyStack) => gameController.OnNavigationStackUpdated(emptyStack);

    // The stack is built before analytics, but nothing is presented until every controller exists.
    /// <inheritdoc />
    public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        gameController.analyticsController.Track(eventName, parameters);
}
