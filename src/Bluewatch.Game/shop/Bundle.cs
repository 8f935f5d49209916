namespace Bluewatch.Game.Shop;

/// <summary>How an offer is paid for.</summary>
public enum PriceType
{
    /// <summary>Paid with an in-game currency.</summary>
    CURRENCY = 0,
    /// <summary>No price; confirming grants the contents at once.</summary>
    FREE = 1,
    /// <summary>Granted after a rewarded video.</summary>
    REWARDED_VIDEO = 2,
}

/// <summary>What a bundle entry gives.</summary>
public enum ObjectType
{
    /// <summary>A currency amount (the id is the currency id).</summary>
    CURRENCY = 0,
    /// <summary>A staff member (the id is the staff template id).</summary>
    STAFF = 1,
    /// <summary>Items (the id is the item id).</summary>
    ITEM = 2,
}

/// <summary>One thing an offer gives: a kind, an id and an amount.</summary>
public sealed class BundleEntry
{
    /// <summary>Kind of thing given.</summary>
    public ObjectType objectType;

    /// <summary>Currency id, staff template id or item id, by kind.</summary>
    public int objectId;

    /// <summary>How many.</summary>
    public int objectAmount;
}

/// <summary>An offer record shared by the shops, promotions, the fortune wheel, the thief and the rewards screen.</summary>
public sealed class Bundle
{
    /// <summary>Offer id (reported with the shops' buy events).</summary>
    public int id;

    /// <summary>What the offer gives, in order.</summary>
    public List<BundleEntry> bundleEntries = [];

    /// <summary>How it is paid.</summary>
    public PriceType priceType;

    /// <summary>Currency id of the price.</summary>
    public int priceObjectId;

    /// <summary>The price.</summary>
    public int priceObjectAmount;

    /// <summary>Cell title.</summary>
    public string title = "";

    /// <summary>Description (not shown by the shops).</summary>
    public string description = "";

    /// <summary>Picture of the offer.</summary>
    public string iconSprite = "";

    /// <summary>Discount badge of a free offer, price text of a video offer.</summary>
    public string discountLabel = "";

    /// <summary>Shows the "most popular" badge in the gem shop.</summary>
    public bool isMostPopular;

    /// <summary>Shows the "best value" badge in the gem shop.</summary>
    public bool isBestValue;

    /// <summary>
    /// Seconds a free offer waits after each claim. Free offers have no other limit, so without it one would be an
    /// endless source of gems or coins.
    /// </summary>
    public long cooldownSeconds;

    /// <summary>The first entry, which the shops show and a video offer grants.</summary>
    public BundleEntry? FirstEntry => bundleEntries.Count > 0 ? bundleEntries[0] : null;
}
