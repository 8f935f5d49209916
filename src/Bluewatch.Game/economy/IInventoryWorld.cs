using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Economy;

/// <summary>The rest of the game as the inventory sees it: the game's events, the gems purchases are paid with, the rules generator and saving.</summary>
public interface IInventoryWorld
{
    /// <summary>The hub the inventory raises <see cref="ItemCollected"/> on.</summary>
    GameEvents Events { get; }

    /// <summary>Takes a currency amount from the wallet; false and no change without enough balance.</summary>
    bool SubtractCurrency(int currencyId, int amount);

    /// <summary>The wallet's balance of a currency.</summary>
    int GetCurrencyBalance(int currencyId);

    /// <summary>A uniform random integer from the game's rules generator, lower bound included, upper excluded.</summary>
    int RandomRange(int minInclusive, int maxExclusive);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
