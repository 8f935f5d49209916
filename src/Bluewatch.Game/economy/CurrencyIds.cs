namespace Bluewatch.Game.Economy;

/// <summary>The three currency ids the balance and level code pays in.</summary>
public static class CurrencyIds
{
    /// <summary>Coins.</summary>
    public const int CoinsId = 0;

    /// <summary>Gems (diamonds).</summary>
    public const int DiamondsId = 1;

    /// <summary>Energy.</summary>
    public const int EnergyId = 2;
}
