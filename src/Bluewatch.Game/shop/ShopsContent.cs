namespace Bluewatch.Game.Shop;

/// <summary>A layout's offers: the three shops' lists in display order and the level-up promotion's reward.</summary>
public sealed class ShopsContent
{
    /// <summary>The gem shop's offers.</summary>
    public required IReadOnlyList<Bundle> Gems { get; init; }

    /// <summary>The coin shop's offers.</summary>
    public required IReadOnlyList<Bundle> Money { get; init; }

    /// <summary>The energy shop's offers.</summary>
    public required IReadOnlyList<Bundle> Energy { get; init; }

    /// <summary>What the level-up promotion grants (three entries or more).</summary>
    public required Bundle LevelUpReward { get; init; }

    /// <summary>The offers of a shop (empty for a promotion).</summary>
    public IReadOnlyList<Bundle> OffersOf(OfferSource shop) => shop switch
    {
        OfferSource.GemsShop => Gems,
        OfferSource.MoneyShop => Money,
        OfferSource.EnergyShop => Energy,
        _ => [],
    };
}
