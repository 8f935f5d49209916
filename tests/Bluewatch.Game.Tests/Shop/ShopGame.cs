using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Testing;

namespace Bluewatch.Game.Tests.Shop;

/// <summary>A running game for the shop tests, with short-hands for balances, offers and restarting the game.</summary>
internal sealed class ShopGame
{
    public ShopGame(BuildingLayoutKind layout = BuildingLayoutKind.Police, GameHarness? game = null)
    {
        Game = game ?? new GameHarness(storedDocument: "{}", layout: layout);
        Game.Host.Step();
    }

    public GameHarness Game { get; }
    public GameController Hub => Game.Hub;
    public ShopController Shops => Hub.shopController;

    public int Balance(int currencyId) => Hub.walletController.GetBalance(currencyId);

    public int[] Balances() => [Balance(Currency.CoinsId), Balance(Currency.DiamondsId), Balance(Currency.EnergyId)];

    public void SetBalance(int currencyId, int amount)
    {
        Hub.walletController.Subtract(currencyId, Balance(currencyId));
        Hub.walletController.Add(currencyId, amount);
    }

    public Bundle Offer(OfferSource shop, PriceType kind) => Shops.Offers(shop).First(o => o.priceType == kind);

    /// <summary>Saves, then starts the game again on the same store and data folder, the clock moved on by <paramref name="closedSeconds"/>.</summary>
    public ShopGame Restart(long closedSeconds)
    {
        Hub.Save();
        var next = new GameHarness(store: Game.Store, dataDirectory: Game.Services.DataDirectory, layout: Hub.settings.Layout);
        next.Clock.SetUnixSeconds(Game.Clock.UnixSeconds + closedSeconds);
        return new ShopGame(game: next);
    }

    /// <summary>Runs frames until the house ad has ended by itself.</summary>
    public void WatchToTheEnd() => Game.Host.Wait(RewardedVideoStandInVC.VideoSeconds + 0.5);

    public RewardedVideoStandInVC? HouseAd => Hub.navigationController.TopMost as RewardedVideoStandInVC;

    public T Screen<T>(ScreenKey<T> key) where T : ViewController => Hub.hudVC.screens.Get(key);
}
