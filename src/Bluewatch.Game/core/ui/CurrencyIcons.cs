using Bluewatch.Game.Economy;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>The picture and colour that stand for each currency wherever a price or balance is shown.</summary>
public static class CurrencyIcons
{
    /// <summary>Picture of coins.</summary>
    public const string Coins = "coin";

    /// <summary>Picture of gems.</summary>
    public const string Gems = "gem-stone";

    /// <summary>Picture of energy.</summary>
    public const string Energy = "high-voltage";

    /// <summary>The picture name for a currency id (coins for an unknown id).</summary>
    public static string PictureFor(int currencyId) => currencyId switch
    {
        Currency.DiamondsId => Gems,
        Currency.EnergyId => Energy,
        _ => Coins,
    };

    /// <summary>The accent colour of a currency id.</summary>
    public static SKColor ColorFor(int currencyId) => currencyId switch
    {
        Currency.DiamondsId => Palette.Gems,
        Currency.EnergyId => Palette.Energy,
        _ => Palette.Coins,
    };
}
