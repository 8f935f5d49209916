namespace Bluewatch.Game.Shop;

/// <summary>Where an offer is made: one of the three shops or one of the two promotions.</summary>
public enum OfferSource
{
    /// <summary>The gem shop.</summary>
    GemsShop = 0,
    /// <summary>The coin shop.</summary>
    MoneyShop = 1,
    /// <summary>The energy shop.</summary>
    EnergyShop = 2,
    /// <summary>The level-up promotion.</summary>
    LevelUpPromotion = 3,
    /// <summary>The fast-forward offer.</summary>
    FastForward = 4,
}
