using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Economy;

/// <summary>The rest of the game as the wallet sees it: the HUD, the game's events, the balance formulas and saving.</summary>
public interface IWalletWorld
{
    /// <summary>Current Unix time in seconds.</summary>
    long Now { get; }

    /// <summary>The HUD refreshes its balances; a positive amount plays the collect effect, a negative one the spend effect.</summary>
    void OnCurrencyUpdated(Currency currency, int amount);

    /// <summary>The hub the wallet raises <see cref="CurrencyCollected"/> on.</summary>
    GameEvents Events { get; }

    /// <summary>The regeneration interval of a currency now, in seconds (rooms, staff and live events shorten it).</summary>
    int GetCurrencyRegenDuration(int currencyId);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
