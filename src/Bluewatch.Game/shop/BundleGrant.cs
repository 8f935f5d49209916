namespace Bluewatch.Game.Shop;

/// <summary>Grants an offer's contents and tells what was really granted, so a rewards screen never shows more.</summary>
public static class BundleGrant
{
    /// <summary>
    /// Credits every currency entry and adds every item entry (up to the item's stock); the result holds only what
    /// was granted, in the offer's order. Staff entries are never authored in offers and are not granted.
    /// </summary>
    public static Bundle Grant(Bundle offer, IBundleGrantTarget target)
    {
        var granted = new Bundle { id = offer.id, title = offer.title, iconSprite = offer.iconSprite, priceType = offer.priceType };
        foreach (var entry in offer.bundleEntries) Grant(entry, target, granted);
        return granted;
    }

    /// <summary>Grants one entry alone (a video offer grants only its first).</summary>
    public static Bundle GrantOne(Bundle offer, BundleEntry entry, IBundleGrantTarget target)
    {
        var granted = new Bundle { id = offer.id, title = offer.title, iconSprite = offer.iconSprite, priceType = offer.priceType };
        Grant(entry, target, granted);
        return granted;
    }

    private static void Grant(BundleEntry entry, IBundleGrantTarget target, Bundle granted)
    {
        var amount = entry.objectType switch
        {
            ObjectType.CURRENCY => Credit(target, entry),
            ObjectType.ITEM => target.AddItem(entry.objectId, entry.objectAmount),
            _ => 0,
        };
        if (amount > 0) granted.bundleEntries.Add(new BundleEntry { objectType = entry.objectType, objectId = entry.objectId, objectAmount = amount });
    }

    private static int Credit(IBundleGrantTarget target, BundleEntry entry)
    {
        target.AddCurrency(entry.objectId, entry.objectAmount);
        return entry.objectAmount;
    }
}
