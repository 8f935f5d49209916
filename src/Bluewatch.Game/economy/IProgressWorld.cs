namespace Bluewatch.Game.Economy;

/// <summary>The rest of the game as the level code sees it: rewards, the HUD, statistics, analytics and saving.</summary>
public interface IProgressWorld
{
    /// <summary>Adds a currency amount (wallet; no save).</summary>
    void AddCurrency(int currencyId, int amount);

    /// <summary>Makes a room available for building.</summary>
    void UnlockRoom(int roomId);

    /// <summary>Lets a room be upgraded up to this level.</summary>
    void UnlockRoomLevel(int roomId, int level);

    /// <summary>Tells the HUD that experience changed by this amount.</summary>
    void OnExperienceUpdated(int amount);

    /// <summary>Tells the lifetime statistics that this much experience was collected.</summary>
    void OnXPCollected(int amount);

    /// <summary>Reports an analytics event with optional parameters.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
