namespace Bluewatch.Game.Shop;

/// <summary>One line of the local purchase log: when, where, which offer, what was paid and what was granted.</summary>
public sealed class PurchaseRecord
{
    /// <summary>Unix seconds of the purchase.</summary>
    public long time { get; set; }

    /// <summary>Where it was bought (<see cref="OfferSource"/> name).</summary>
    public string source { get; set; } = "";

    /// <summary>The offer's id.</summary>
    public int offerId { get; set; }

    /// <summary>The offer's title.</summary>
    public string title { get; set; } = "";

    /// <summary>How it was paid (<see cref="PriceType"/> name).</summary>
    public string priceType { get; set; } = "";

    /// <summary>Currency id of the price (currency-priced offers).</summary>
    public int priceId { get; set; }

    /// <summary>The price paid (0 for free and video offers).</summary>
    public int priceAmount { get; set; }

    /// <summary>What was granted: "CURRENCY 1 x50" entries.</summary>
    public List<string> granted { get; set; } = [];
}
