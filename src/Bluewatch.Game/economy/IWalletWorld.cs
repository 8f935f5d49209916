namespace Bluewatch.Game.Economy;

/// <summary>The rest of the game as the wallet sees it: the HUD, daily missions, statistics, the balance formulas and saving.</summary>
public interface IWalletWorld
{
    /// <summary>Current Unix time in seconds.</summary>
    long Now { get; }

    /// <summary>The HUD refreshes its balances; a positive amount plays the collect effect, a negative one the spend effect.</summary>
    void OnCurrencyUpdated(Currency currency, int amount);

    /// <summary>Daily missions and statistics count a collected amount.</summary>
    void OnCurrencyCollected(Currency currency, int amount);

    /// <summary>The regeneration interval of a currency now, in seconds (rooms, staff and live events shorten it).</summary>
    int GetCurrencyRegenDuration(int currencyId);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
