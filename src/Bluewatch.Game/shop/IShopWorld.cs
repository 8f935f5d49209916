using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the shops see it.</summary>
public interface IShopWorld : IBundleGrantTarget
{
    /// <summary>Unix seconds now.</summary>
    long Now { get; }

    /// <summary>The game's event hub.</summary>
    GameEvents Events { get; }

    /// <summary>A currency's balance.</summary>
    int GetBalance(int currencyId);

    /// <summary>Takes an amount when the balance covers it; false, taking nothing, otherwise.</summary>
    bool TrySubtract(int currencyId, int amount);

    /// <summary>Saves the game.</summary>
    void Save();

    /// <summary>Reports an analytics event.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null);

    /// <summary>Writes a line to the game's log.</summary>
    void Log(string line);

    /// <summary>The purchase log file's text, or null when there is none.</summary>
    string? ReadPurchaseLog();

    /// <summary>Replaces the purchase log file.</summary>
    void WritePurchaseLog(string text);

    /// <summary>A video offer paid out: show what it granted.</summary>
    void ShowVideoReward(Bundle granted);

    /// <summary>A video offer ended without reward: show the failure dialog.</summary>
    void ShowVideoFailed();
}
