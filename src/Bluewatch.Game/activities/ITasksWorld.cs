using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Activities;

/// <summary>
/// What the idle and daily missions both need of the game: the clock and local day, the rules' generator, the
/// wallet, experience, the game's events, the HUD badge, log and saving.
/// </summary>
public interface ITasksWorld
{
    /// <summary>Current Unix time in seconds.</summary>
    long Now { get; }

    /// <summary>The device's local date as "yyyyMMdd".</summary>
    string Today { get; }

    /// <summary>The generator of the game's rules.</summary>
    GameRandom Random { get; }

    /// <summary>The hub the tasks raise their claims on and hear the game on.</summary>
    GameEvents Events { get; }

    /// <summary>Credits a currency (no save).</summary>
    void AddCurrency(int currencyId, int amount);

    /// <summary>Grants experience; every level reached is queued for the rewards screen's level-up pass.</summary>
    void AddExperience(int amount);

    /// <summary>The tasks changed: the HUD badge is refreshed, and an open missions screen rebuilds its rows.</summary>
    void TasksChanged();

    /// <summary>Writes a diagnostic line.</summary>
    void Log(string line);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
