/*
 * Drives purchases through a complete test game, partly by calling ShopController.Buy directly and
 * partly through the shop screens and their buttons. Most tests set or read the balances first,
 * buy, and compare all three balances afterwards, so an unwanted change in another currency is
 * noticed too. Cool-down and log tests use ShopGame.Restart, which saves and builds a second game
 * on the same store and data folder. Offers come from the shipped content where real prices matter
 * and are built by hand where a special case is needed.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Shop.Ui;
using Xunit;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>Confirmed purchases: prices, grants, the confirmation card, the not-enough dialogs and free-offer cool-downs.</summary>
public sealed class ShopPurchaseTests
{
    /// <summary>Every currency-priced offer of every layout.</summary>
    public static TheoryData<BuildingLayoutKind, OfferSource, int> PricedOffers()
    {
        // Rows carry the offer's id and not the offer itself, because each test case starts its
        // own game and looks the offer up there. A game is also started per layout here, just to
        // read its offers.
        var data = new TheoryData<BuildingLayoutKind, OfferSource, int>();
        foreach (var layout in new[] { BuildingLayoutKind.Police, BuildingLayoutKind.Fire, BuildingLayoutKind.Cruise })
        {
            var shops = new ShopGame(layout).Shops;
            foreach (var shop in new[] { OfferSource.MoneyShop, OfferSource.EnergyShop })
            foreach (var offer in shops.Offers(shop).Where(o => o.priceType == PriceType.CURRENCY))
                data.Add(layout, shop, offer.id);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PricedOffers))]
    public void A_confirmed_offer_takes_its_price_and_grants_its_contents_once(BuildingLayoutKind layout, OfferSource shop, int offerId)
    {
        var s = new ShopGame(layout);
        // Single makes the test fail if an id occurs twice within one shop.
        var offer = s.Shops.Offers(shop).Single(o => o.id == offerId);
        // The 7 extra units show that exactly the price is taken: with a price of 10 the balance
        // goes from 17 to 7. The balances are read after this line so that they include the
        // change.
        s.SetBalance(offer.priceObjectId, offer.priceObjectAmount + 7);
        var before = s.Balances();
        var heard = new List<OfferBought>();
        s.Hub.events.OfferBought.Subscribe(heard.Add);

        var outcome = s.Shops.Buy(shop, offer);

        Assert.Equal(PurchaseResult.Bought, outcome.Result);
        var expected = before.ToArray();
        // Currency ids serve as indexes into the array from Balances, so this holds only while
        // that array lists the currencies in the order of their ids. The same goes for the entries
        // below, which are taken to be currencies.
        expected[offer.priceObjectId] -= offer.priceObjectAmount;
        foreach (var e in offer.bundleEntries) expected[e.objectId] += e.objectAmount;
        Assert.Equal(expected, s.Balances());
        // One event and one log record together show that the purchase ran once, which the
        // balances alone would not prove for the side effects.
        Assert.Single(heard);
        var line = Assert.Single(s.Shops.Purchases.Records);
        Assert.Equal((offerId, offer.priceObjectAmount), (line.offerId, line.priceAmount));
        Assert.NotNull(s.Game.SavedDocument);
    }

    [Theory]
    [InlineData(OfferSource.MoneyShop, Currency.DiamondsId, "You do not have enough Gems, you need 3 more!")]
    [InlineData(OfferSource.EnergyShop, Currency.DiamondsId, "You do not have enough Gems, you need 3 more!")]
    public void Without_enough_the_shortfall_is_counted_in_the_price_currency_and_nothing_changes(OfferSource shop, int priceCurrency, string text)
    {
        var s = new ShopGame();
        var offer = s.Offer(shop, PriceType.CURRENCY);
        Assert.Equal(priceCurrency, offer.priceObjectId);
        // Three below the price gives the 3 in the expected text, whatever the content charges.
        s.SetBalance(priceCurrency, offer.priceObjectAmount - 3);
        // A big balance of another currency must not hide the shortfall (the dialog once used the gems whatever the price was).
        s.SetBalance(priceCurrency == Currency.CoinsId ? Currency.DiamondsId : Currency.CoinsId, 1_000_000);
        var before = s.Balances();
        var screen = (ShopVC)(shop == OfferSource.MoneyShop ? s.Screen(ScreenKeys.BuyMoney) : s.Screen(ScreenKeys.BuyEnergy));
        screen.Open();

        // Confirming is called directly, without the card, so the dialog checked below comes from
        // the screen's own handling of a failed purchase.
        screen.OnPurchaseConfirmed(offer);

        Assert.Equal(before, s.Balances());
        Assert.StartsWith(text, s.Hub.hudVC.generalDialog.Text, StringComparison.Ordinal);
        Assert.Empty(s.Shops.Purchases.Records);
    }

    [Fact]
    public void The_shortfall_of_a_coin_price_opens_the_coins_dialog()
    {
        var s = new ShopGame();
        // Built by hand to get a price in coins; the shipped offers tested above are priced in
        // gems.
        var offer = new Bundle
        {
            id = 99, priceType = PriceType.CURRENCY, priceObjectId = Currency.CoinsId, priceObjectAmount = 500,
            bundleEntries = [new BundleEntry { objectType = ObjectType.CURRENCY, objectId = Currency.EnergyId, objectAmount = 5 }],
        };
        s.SetBalance(Currency.CoinsId, 120);
        var outcome = s.Shops.Buy(OfferSource.EnergyShop, offer);
        // The price of 500 less the 120 held leaves 380 missing.
        Assert.Equal((PurchaseResult.NotEnough, Currency.CoinsId, 380), (outcome.Result, outcome.MissingCurrencyId, outcome.MissingAmount));
        // The outcome is handed to the dialog helper by the test, so the currency and amount that
        // Buy reports are what the text is made from.
        ShopScreens.ShowNotEnough(s.Hub, outcome.MissingCurrencyId, outcome.MissingAmount);
        Assert.StartsWith("You do not have enough Coins, you need 380 more!", s.Hub.hudVC.generalDialog.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_is_paid_or_granted_until_the_card_is_confirmed_and_cancel_grants_nothing()
    {
        var s = new ShopGame();
        var coins = s.Screen(ScreenKeys.BuyMoney);
        coins.Open();
        // The opening has to settle before the tap, so that the button is hit where it finally
        // rests.
        s.Game.SettleScreens();
        var before = s.Balances();
        s.Game.Tap(coins.Cells[0].BuyButton);
        var card = s.Screen(ScreenKeys.PurchaseConfirm);
        Assert.Same(card, s.Hub.navigationController.TopMost);
        Assert.Contains(PurchaseConfirmVC.PriceText + "10 宝石", card.Text, StringComparison.Ordinal);
        // With the card open the balances are still untouched; the price is taken on confirming,
        // not on pressing the cell.
        Assert.Equal(before, s.Balances());

        s.Game.Tap(card.CancelButton);
        Assert.Equal(before, s.Balances());
        Assert.Same(coins, s.Hub.navigationController.TopMost);

        // The same offer is pressed again after a cancel, and the same card object is used, so a
        // cancelled purchase must leave nothing behind that blocks the next one.
        s.Game.Tap(coins.Cells[0].BuyButton);
        s.Game.Tap(card.ConfirmButton);
        // The first cell trades 10 gems for 1000 coins. Changing that offer in the content means
        // changing these numbers and the price text above.
        Assert.Equal(before[Currency.CoinsId] + 1000, s.Balance(Currency.CoinsId));
        Assert.Equal(before[Currency.DiamondsId] - 10, s.Balance(Currency.DiamondsId));
        // The coin shop alone on the stack stays open after the purchase.
        Assert.Same(coins, s.Hub.navigationController.TopMost);
    }

    [Fact]
    public void A_free_offer_shows_its_grant_then_waits_its_cooldown_even_across_a_closed_game()
    {
        var s = new ShopGame();
        var free = s.Offer(OfferSource.GemsShop, PriceType.FREE);
        var gems = s.Balance(Currency.DiamondsId);
        var shop = s.Screen(ScreenKeys.BuyGems);
        shop.Open();
        shop.OnPurchaseConfirmed(free);
        Assert.Equal(gems + free.bundleEntries[0].objectAmount, s.Balance(Currency.DiamondsId));
        Assert.IsType<RewardsVC>(s.Hub.navigationController.TopMost);
        // Buying again in the same second is refused by the cool-down, even though the offer costs
        // nothing.
        Assert.Equal(PurchaseResult.Refused, s.Shops.Buy(OfferSource.GemsShop, free).Result);

        // One second short of the cool-down leaves exactly 1 second, which shows that the time of
        // the claim was saved and that closed time counts.
        var later = s.Restart(closedSeconds: free.cooldownSeconds - 1);
        // The offer is fetched again because the restarted game has loaded its own content.
        var again = later.Offer(OfferSource.GemsShop, PriceType.FREE);
        Assert.Equal(new OfferStatus(OfferAvailability.CoolingDown, 1), later.Shops.Status(OfferSource.GemsShop, again));
        later.Game.Clock.Advance(1);
        Assert.True(later.Shops.Status(OfferSource.GemsShop, again).IsReady);
        Assert.Equal(PurchaseResult.Bought, later.Shops.Buy(OfferSource.GemsShop, again).Result);
    }

    /// <summary>Offer kinds a shop does nothing with: shown locked with the reason, never bought.</summary>
    public static TheoryData<OfferSource, PriceType> NotSold => new()
    {
        { OfferSource.GemsShop, PriceType.CURRENCY },
        { OfferSource.MoneyShop, PriceType.FREE },
        { OfferSource.MoneyShop, PriceType.REWARDED_VIDEO },
        { OfferSource.EnergyShop, PriceType.FREE },
    };

    /// <summary>
    /// Status, Buy and TryStartVideo are asked separately, since each is a way into the shop and
    /// must turn the offer down by itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotSold))]
    public void An_offer_kind_a_shop_does_not_sell_reports_why_and_buys_nothing(OfferSource shop, PriceType kind)
    {
        var s = new ShopGame();
        // Price, cool-down and contents are all filled in, so the refusal comes from the pairing
        // of shop and kind and not from an incomplete offer.
        var offer = new Bundle
        {
            id = 98, priceType = kind, priceObjectId = Currency.CoinsId, priceObjectAmount = 1, cooldownSeconds = 60,
            bundleEntries = [new BundleEntry { objectType = ObjectType.CURRENCY, objectId = Currency.DiamondsId, objectAmount = 500 }],
        };
        var before = s.Balances();
        Assert.Equal(new OfferStatus(OfferAvailability.Unavailable, Reason: ShopController.NotSoldHereReason), s.Shops.Status(shop, offer));
        Assert.Equal(PurchaseResult.Refused, s.Shops.Buy(shop, offer).Result);
        Assert.False(s.Shops.TryStartVideo(shop, offer));
        Assert.Equal(before, s.Balances());
    }

    [Fact]
    public void Items_go_to_the_inventory_up_to_their_stock_and_the_grant_shows_only_what_was_added()
    {
        var s = new ShopGame();
        var item = s.Hub.inventoryController.items[0];
        // Leaves room for exactly one more. With a maximum of 10 and 4 held, 5 are added to make
        // 9. The item must start below its maximum, or the amount added would be negative.
        s.Hub.inventoryController.Add(item.id, item.maxAmount - item.amount - 1);
        var offer = new Bundle
        {
            id = 97, priceType = PriceType.FREE, cooldownSeconds = 60,
            bundleEntries =
            [
                new BundleEntry { objectType = ObjectType.ITEM, objectId = item.id, objectAmount = 3 },
                new BundleEntry { objectType = ObjectType.CURRENCY, objectId = Currency.CoinsId, objectAmount = 40 },
            ],
        };
        var granted = s.Shops.Buy(OfferSource.GemsShop, offer).Granted!;
        Assert.Equal(item.maxAmount, item.amount);
        // Of the 3 items offered 1 fits, so the grant lists 1 and not 3, while the coins are
        // listed in full.
        Assert.Equal([(ObjectType.ITEM, 1), (ObjectType.CURRENCY, 40)], granted.bundleEntries.Select(e => (e.objectType, e.objectAmount)));

        // Waits out the offer's own cool-down of 60 seconds, without which the second purchase
        // would be refused and Granted could not be checked.
        s.Game.Clock.Advance(60);
        granted = s.Shops.Buy(OfferSource.GemsShop, offer).Granted!;
        // The stock is full now, so the item entry is left out altogether and not shown with an
        // amount of 0.
        Assert.Equal([ObjectType.CURRENCY], granted.bundleEntries.Select(e => e.objectType));
    }

    [Fact]
    public void The_purchase_log_is_a_file_in_the_data_folder_read_back_at_start()
    {
        var s = new ShopGame();
        s.Shops.Buy(OfferSource.MoneyShop, s.Offer(OfferSource.MoneyShop, PriceType.CURRENCY));
        Assert.True(File.Exists(Path.Combine(s.Game.Services.DataDirectory, PurchaseLog.FileName)));
        // The restarted game uses the same data folder, so the record found below was read from
        // the file.
        var later = s.Restart(closedSeconds: 10);
        var line = Assert.Single(later.Shops.Purchases.Records);
        // The shop and the price kind are kept as their enum names, so renaming either value would
        // change what new records say.
        Assert.Equal((nameof(OfferSource.MoneyShop), "CURRENCY"), (line.source, line.priceType));
    }
}
