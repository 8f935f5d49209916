namespace Bluewatch.Game.Persistence.Records;

/// <summary>One entry per currency of the wallet.</summary>
public sealed class WalletControllerSaveData
{
    /// <summary>The currencies, in the wallet's order.</summary>
    public List<CurrencySaveData>? currencies;
}

/// <summary>The saved balance of one currency.</summary>
public sealed class CurrencySaveData
{
    /// <summary>0 coins, 1 gems, 2 energy.</summary>
    public int id;

    /// <summary>Current balance.</summary>
    public int balance;

    /// <summary>Cap of the balance; read back only for currencies with a dynamic cap.</summary>
    public int maxBalance;

    /// <summary>Unix seconds: start of the current regeneration interval.</summary>
    public long regenStartTime;
}
