/*
 * Turns a layout's offers text into ShopsContent in two steps: the JSON is parsed into private
 * file classes, then each offer is checked and copied into a Bundle. Load only finds and reads the
 * text; Parse does the rest and can run on text alone. The currency ids come from the layout
 * content and the item ids from the progression content, so both must be loaded first. Checking
 * stops at the first problem, so the caller gets either fully built content or an exception.
 */
using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Shop;

/// <summary>
/// Reads a layout's shops.json (the three shops' offers and the level-up promotion's reward) and checks it against
/// the layout's currencies and items. Any problem throws <see cref="ContentValidationException"/> naming the entry.
/// </summary>
public static class ShopsContentLoader
{
    /// <summary>File name of a layout's offers.</summary>
    public const string FileName = "shops.json";

    /// <summary>Fewest entries the level-up promotion's reward has (its screen shows three).</summary>
    public const int LevelUpRewardEntries = 3;

    private sealed class EntryFile
    {
        public required ObjectType type { get; init; }
        public required int id { get; init; }
        public required int amount { get; init; }
    }

    /// <summary>
    /// Members that are not required keep their defaults when the JSON leaves them out, and
    /// CheckPrice decides which defaults are acceptable. A FREE offer without cooldownSeconds, for
    /// example, arrives with 0 and is refused.
    /// </summary>
    private sealed class OfferFile
    {
        public required int id { get; init; }
        public required List<EntryFile> entries { get; init; }
        public required PriceType priceType { get; init; }
        public int priceId { get; init; }
        public int priceAmount { get; init; }
        public required string title { get; init; }
        public string description { get; init; } = "";
        public required string icon { get; init; }
        public string discountLabel { get; init; } = "";
        public bool mostPopular { get; init; }
        public bool bestValue { get; init; }
        public long cooldownSeconds { get; init; }
    }

    /// <summary>
    /// The promotion shares the offer shape, so it too must state a priceType, title and icon,
    /// although its price is not checked.
    /// </summary>
    private sealed class ShopsFile
    {
        public required List<OfferFile> gems { get; init; }
        public required List<OfferFile> money { get; init; }
        public required List<OfferFile> energy { get; init; }
        public required OfferFile levelUpPromotion { get; init; }
    }

    /// <summary>Loads the offers of a layout from a content folder.</summary>
    public static ShopsContent Load(IAssetFiles content, BuildingLayoutKind layout, LayoutContent rooms, ProgressionContent progression) =>
        Parse(ContentJson.LayoutFileName(layout, FileName), ContentJson.ReadLayoutText(content, layout, FileName), rooms, progression);

    /// <summary>Parses and checks an offers text; <paramref name="fileName"/> names it in errors.</summary>
    public static ShopsContent Parse(string fileName, string json, LayoutContent rooms, ProgressionContent progression)
    {
        var file = ContentJson.ParseText<ShopsFile>(json, fileName, ContentJson.WithEnumNames);
        var known = new Known(rooms.Currencies.Select(c => c.id).ToHashSet(), progression.Items.Select(i => i.id).ToHashSet());
        // One set serves all three shops, so an id used by a gem offer cannot return in the energy
        // list. The promotion's id is not entered in it.
        var ids = new HashSet<int>();
        var reward = Offer(fileName, "levelUpPromotion", file.levelUpPromotion, known, sold: false);
        // LevelUpPromotionVC fills three cells from the first three entries; with only two, the
        // third cell would stay blank.
        if (reward.bundleEntries.Count < LevelUpRewardEntries)
        {
            throw new ContentValidationException(fileName, "levelUpPromotion", $"needs at least {LevelUpRewardEntries} entries");
        }
        // The initializers run in the order written, so an id repeated across shops is reported
        // against the later one: gems, then money, then energy.
        return new ShopsContent
        {
            Gems = Shop(fileName, "gems", file.gems, known, ids),
            Money = Shop(fileName, "money", file.money, known, ids),
            Energy = Shop(fileName, "energy", file.energy, known, ids),
            LevelUpReward = reward,
        };
    }

    private sealed record Known(HashSet<int> Currencies, HashSet<int> Items);

    private static List<Bundle> Shop(string fileName, string shop, List<OfferFile> offers, Known known, HashSet<int> ids)
    {
        if (offers.Count == 0) throw new ContentValidationException(fileName, shop, "is empty");
        var list = new List<Bundle>(offers.Count);
        foreach (var offer in offers)
        {
            var entry = $"{shop} offer {offer.id} \"{offer.title}\"";
            // The id is claimed before the offer's contents are checked, so a repeated offer is
            // reported as a repeat even if its entries are wrong too.
            if (!ids.Add(offer.id)) throw new ContentValidationException(fileName, entry, "repeats an offer id");
            list.Add(Offer(fileName, entry, offer, known, sold: true));
        }
        return list;
    }

    // A promotion's reward is granted by its own screen and has no price or cool-down of its own (sold: false).
    private static Bundle Offer(string fileName, string entry, OfferFile offer, Known known, bool sold)
    {
        // This check has to come before CheckPrice, which reads the first entry of a video offer
        // without testing that there is one.
        if (offer.entries.Count == 0) throw new ContentValidationException(fileName, entry, "gives nothing");
        if (string.IsNullOrWhiteSpace(offer.icon)) throw new ContentValidationException(fileName, entry, "has no icon");
        foreach (var e in offer.entries) CheckEntry(fileName, entry, e, known);
        if (sold) CheckPrice(fileName, entry, offer, known);
        // The entries keep their authored order, which matters for video offers because
        // ShopController grants just the first one.
        return new Bundle
        {
            id = offer.id,
            bundleEntries = offer.entries.Select(e => new BundleEntry { objectType = e.type, objectId = e.id, objectAmount = e.amount }).ToList(),
            priceType = offer.priceType,
            priceObjectId = offer.priceId,
            priceObjectAmount = offer.priceAmount,
            title = offer.title,
            description = offer.description,
            iconSprite = offer.icon,
            discountLabel = offer.discountLabel,
            isMostPopular = offer.mostPopular,
            isBestValue = offer.bestValue,
            cooldownSeconds = offer.cooldownSeconds,
        };
    }

    /// <summary>
    /// A case matches only when its rule is broken, so a valid offer passes through the switch
    /// untouched. Whether the shop sells this price kind is not checked here; ShopController.Sells
    /// decides that when the button's status is asked for.
    /// </summary>
    private static void CheckPrice(string fileName, string entry, OfferFile offer, Known known)
    {
        switch (offer.priceType)
        {
            case PriceType.CURRENCY when offer.priceAmount <= 0 || !known.Currencies.Contains(offer.priceId):
                throw new ContentValidationException(fileName, entry, "needs a positive price in a known currency");
            // ShopController.Status computes the wait as last claim + cooldownSeconds - now.
            // Claimed at 1000 with 3600, the offer has 3600 seconds left at that moment; with 0 it
            // would be ready again at once.
            case PriceType.FREE when offer.cooldownSeconds <= 0:
                throw new ContentValidationException(fileName, entry, "is free and needs a positive cooldownSeconds");
            case PriceType.REWARDED_VIDEO when offer.entries[0].type != ObjectType.CURRENCY:
                throw new ContentValidationException(fileName, entry, "is a video offer, which grants its first entry: it must be a currency");
        }
    }

    private static void CheckEntry(string fileName, string entry, EntryFile e, Known known)
    {
        if (e.amount <= 0) throw new ContentValidationException(fileName, entry, "has an entry with an amount of 0 or less");
        // Currencies and items have separate id sets, so the same number can be valid as one type
        // and unknown as the other. Any other type falls to false and is refused whatever its id.
        var ok = e.type switch
        {
            ObjectType.CURRENCY => known.Currencies.Contains(e.id),
            ObjectType.ITEM => known.Items.Contains(e.id),
            _ => false,
        };
        // Staff cannot be granted by an offer: the rewards screen would show a member the player never got.
        if (!ok) throw new ContentValidationException(fileName, entry, $"gives {e.type} {e.id}, which is not a known currency or item");
    }
}
