using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Economy;

/// <summary>The rest of the game as the level code sees it: rewards, the HUD, the game's events and saving.</summary>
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

    /// <summary>The hub the levels raise <see cref="LevelReached"/> and <see cref="ExperienceGained"/> on.</summary>
    GameEvents Events { get; }

    /// <summary>Saves the whole game.</summary>
    void Save();
}
