/*
 * Feeds shop JSON to ShopsContentLoader.Parse, first as shipped for each layout and then with one
 * deliberate mistake at a time. Shipped reads the file's text and Parse adds the layout and
 * progression content that the loader takes with it. The mistakes are made in a JSON tree of the
 * police file, so each broken document differs from a valid one in a single place.
 */
using System.Text.Json.Nodes;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>shops.json is checked at start-up: every layout's file loads, and each kind of mistake is named.</summary>
public sealed class ShopsContentTests
{
    /// <summary>
    /// A label for error messages: the text is passed separately, so the other layouts are parsed
    /// under this name too.
    /// </summary>
    private const string FileName = "police/shops.json";

    private static ShopsContent Parse(string json, BuildingLayoutKind layout = BuildingLayoutKind.Police) =>
        ShopsContentLoader.Parse(FileName, json, TestContent.Layout(layout), ProgressionContentLoader.Load(TestContent.Files, layout));

    private static string Shipped(BuildingLayoutKind layout) =>
        File.ReadAllText(Path.Combine(TestContent.Root, layout.ToName(), ShopsContentLoader.FileName));

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Every_layout_ships_offers_of_each_kind_its_shops_sell(BuildingLayoutKind layout)
    {
        var content = Parse(Shipped(layout), layout);
        // Assert.All also passes for an empty list, so the checks for video offers below are
        // needed to show that the gem and energy shops have one.
        foreach (var shop in new[] { OfferSource.GemsShop, OfferSource.MoneyShop, OfferSource.EnergyShop })
            Assert.All(content.OffersOf(shop), o => Assert.True(ShopController.Sells(shop, o.priceType), $"{shop} offer {o.id}"));
        Assert.Contains(content.Gems, o => o.priceType == PriceType.REWARDED_VIDEO);
        Assert.Contains(content.Energy, o => o.priceType == PriceType.REWARDED_VIDEO);
        Assert.True(content.LevelUpReward.bundleEntries.Count >= ShopsContentLoader.LevelUpRewardEntries);
    }

    /// <summary>A mistake made to the shipped police file and the words its error must contain.</summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { "free-without-cooldown", "cooldownSeconds" },
        { "staff-entry", "not a known currency or item" },
        { "unknown-price-currency", "known currency" },
        { "repeated-id", "repeats an offer id" },
        { "short-level-up-reward", "at least 3 entries" },
        { "video-granting-an-item", "must be a currency" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_broken_offer_is_refused_with_its_file_and_reason(string mistake, string words)
    {
        // Parsed anew for each row, so mistakes do not add up. A name without a case below would
        // leave the file valid, and the expected exception would not come.
        var doc = JsonNode.Parse(Shipped(BuildingLayoutKind.Police))!;
        var gems = doc["gems"]!.AsArray();
        var money = doc["money"]!.AsArray();
        switch (mistake)
        {
            case "free-without-cooldown": gems[0]!.AsObject().Remove("cooldownSeconds"); break;
            case "staff-entry": gems[0]!["entries"]![0]!["type"] = "STAFF"; break;
            case "unknown-price-currency": money[0]!["priceId"] = 42; break;
            // The number is read out and assigned as a value, because a JSON node that already has
            // a parent cannot be placed in a second spot.
            case "repeated-id": money[1]!["id"] = money[0]!["id"]!.GetValue<int>(); break;
            // Works while the shipped reward has exactly three entries: removing one leaves two,
            // below the minimum of three.
            case "short-level-up-reward": doc["levelUpPromotion"]!["entries"]!.AsArray().RemoveAt(0); break;
            case "video-granting-an-item":
                // Found by its price kind and not by position, so reordering the gem offers does
                // not matter here. The rows that use index 0 do depend on the order.
                var video = gems.First(o => o!["priceType"]!.GetValue<string>() == "REWARDED_VIDEO")!;
                video["entries"]![0]!["type"] = "ITEM";
                break;
        }
        var e = Assert.Throws<ContentValidationException>(() => Parse(doc.ToJsonString()));
        Assert.Equal(FileName, e.File);
        // Checks a few telling words and not the whole message, so the wording around them may
        // change.
        Assert.Contains(words, e.Message, StringComparison.Ordinal);
    }
}
