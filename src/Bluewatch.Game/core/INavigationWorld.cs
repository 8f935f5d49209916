namespace Bluewatch.Game.Core;

/// <summary>The rest of the game as the screen stack sees it: the hub that locks the views, and analytics.</summary>
public interface INavigationWorld
{
    /// <summary>The stack became empty (true) or stopped being empty.</summary>
    void OnNavigationStackUpdated(bool emptyStack);

    /// <summary>Reports an analytics event with its parameters.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}
