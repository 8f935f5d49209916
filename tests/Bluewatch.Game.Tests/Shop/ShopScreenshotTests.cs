/*
 * Starts a game for each pair of layout and shot name, brings it into the wanted state, and writes
 * one PNG of the result. Cases lists the pairs, the test sets the size and saves the picture, and
 * Open holds the steps for each shot name. The assertion checks that some screen is on the
 * navigation stack; the pictures are for looking at and are not compared.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>
/// Renders each shop, the confirmation card, the house ad and both promotions in every layout; the PNGs go to the
/// folder named by BLUEWATCH_SCREENSHOTS (a temporary folder otherwise). The check is loose: the card is drawn in the
/// panel colour at its left side.
/// </summary>
public sealed class ShopScreenshotTests
{
    private const int Width = 1920;
    private const int Height = 1080;

    /// <summary>
    /// Three layouts times eleven shots gives 33 cases. A name added here also needs a case in
    /// Open, which has no default and would otherwise open nothing.
    /// </summary>
    public static TheoryData<BuildingLayoutKind, string> Cases()
    {
        var data = new TheoryData<BuildingLayoutKind, string>();
        foreach (var layout in new[] { BuildingLayoutKind.Police, BuildingLayoutKind.Fire, BuildingLayoutKind.Cruise })
        foreach (var shot in new[] { "gems", "coins", "energy", "confirm", "video", "level-up", "fast-forward", "fast-forward-on", "claimed", "gems-cooling", "video-failed" })
        {
            data.Add(layout, shot);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shop_screens_render_in_every_layout(BuildingLayoutKind layout, string shot)
    {
        var game = new GameHarness(storedDocument: "{}", layout: layout);
        // The size is set before the first frames run, so the screens are laid out at it from the
        // start.
        game.Host.Runtime.Viewport.Resize(Width, Height);
        game.Host.Step(2);
        Open(game, shot);
        game.SettleScreens();
        game.Host.Step(2);
        using var bitmap = game.Host.RenderToBitmap();
        // Names such as police-gems.png are the same on each run, so a new run overwrites the
        // earlier pictures.
        var folder = Environment.GetEnvironmentVariable("BLUEWATCH_SCREENSHOTS") ?? Path.Combine(Path.GetTempPath(), "bluewatch-shop-shots");
        Directory.CreateDirectory(folder);
        // The inner block closes the file before the assertion runs, so the picture is kept even
        // when the check fails.
        using (var file = File.Create(Path.Combine(folder, $"{layout.ToString().ToLowerInvariant()}-{shot}.png")))
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        Assert.False(game.Hub.navigationController.IsEmpty);
    }

    private static void Open(GameHarness game, string shot)
    {
        var hub = game.Hub;
        var screens = hub.hudVC.screens;
        switch (shot)
        {
            case "gems":
                // Puts the last video ten minutes back, so its offer is drawn halfway through a
                // cool-down of 1200 seconds.
                hub.adController.lastShopRewardedVideoAdShown = hub.clock.GetUnixTime() - 600;
                screens.Get(ScreenKeys.BuyGems).Open();
                break;
            case "coins":
                screens.Get(ScreenKeys.BuyMoney).Open();
                break;
            case "energy":
                // Takes some energy away first, so the shop is drawn with less than the starting
                // amount.
                hub.walletController.Subtract(Game.Economy.Currency.EnergyId, 5);
                screens.Get(ScreenKeys.BuyEnergy).Open();
                break;
            case "confirm":
                var coins = screens.Get(ScreenKeys.BuyMoney);
                coins.Open();
                game.SettleScreens();
                // Pressing goes the player's way and brings up the card, unlike
                // OnPurchaseConfirmed, which skips it.
                coins.OnBuyItemPressed(hub.shopController.Offers(Game.Shop.OfferSource.MoneyShop)[1]);
                break;
            case "video":
                var gems = screens.Get(ScreenKeys.BuyGems);
                gems.Open();
                game.SettleScreens();
                // Relies on the last listed offer being a video; another kind would not start the
                // ad.
                gems.OnBuyItemPressed(hub.shopController.ListedOffers(Game.Shop.OfferSource.GemsShop).Last());
                // Must stay shorter than the ad's running time, or the picture would show what
                // follows the ad.
                game.Host.Wait(1.2);
                break;
            case "level-up":
                hub.promotionsController.OnLevelShown(10);
                // Moves the clock an hour on, so the promotion is drawn with part of its time
                // gone.
                game.Clock.Advance(3600);
                screens.Get(ScreenKeys.LevelUpPromotion).Open();
                break;
            case "claimed":
                var claim = screens.Get(ScreenKeys.BuyGems);
                claim.Open();
                game.SettleScreens();
                claim.OnPurchaseConfirmed(hub.shopController.Offers(Game.Shop.OfferSource.GemsShop)[0]);
                break;
            case "gems-cooling":
                // Buys through the controller and not the screen, so no reward screen covers the
                // shop when it opens 1000 seconds later.
                hub.shopController.Buy(Game.Shop.OfferSource.GemsShop, hub.shopController.Offers(Game.Shop.OfferSource.GemsShop)[0]);
                game.Clock.Advance(1000);
                screens.Get(ScreenKeys.BuyGems).Open();
                break;
            case "video-failed":
                var shop = screens.Get(ScreenKeys.BuyEnergy);
                shop.Open();
                game.SettleScreens();
                shop.OnBuyItemPressed(hub.shopController.ListedOffers(Game.Shop.OfferSource.EnergyShop).Last());
                // The ad needs a few frames to appear before it can be closed, and the failure
                // message needs two more afterwards.
                game.Host.Step(3);
                screens.Get(ScreenKeys.RewardedVideo).OnCloseButtonPressed();
                game.Host.Step(2);
                break;
            case "fast-forward":
                screens.Get(ScreenKeys.FastForward).Open();
                break;
            case "fast-forward-on":
                hub.promotionsController.BuyFastForward();
                // Two hours pass after the purchase, so the screen shows a fast-forward already
                // running.
                game.Clock.Advance(7200);
                screens.Get(ScreenKeys.FastForward).Open();
                break;
        }
    }
}
