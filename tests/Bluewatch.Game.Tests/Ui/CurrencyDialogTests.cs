using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class CurrencyDialogTests
{
    public static TheoryData<int, string, string> Dialogs => new()
    {
        { Currency.DiamondsId, "NotEnoughGems", "You do not have enough Gems, you need 12.3k more! Do you want to go to the store to buy more?" },
        { Currency.CoinsId, "NotEnoughMoney", "You do not have enough Coins, you need 12.3k more! Do you want to go to the store to buy more?" },
        { Currency.EnergyId, "NotEnoughEnergy", "You do not have enough 能量, you need 12.3k more! Do you want to go to the store to buy more?" },
    };

    private static void Open(GameController hub, int currencyId, int amount)
    {
        switch (currencyId)
        {
            case Currency.DiamondsId: GeneralDialog.ShowNotEnoughHardCurrencyDialog(hub, amount); break;
            case Currency.CoinsId: GeneralDialog.ShowNotEnoughSoftCurrencyDialog(hub, amount); break;
            default: GeneralDialog.ShowNotEnoughEnergyCurrencyDialog(hub, amount); break;
        }
    }

    private static int[] Balances(GameController hub) =>
        [hub.walletController.GetBalance(0), hub.walletController.GetBalance(1), hub.walletController.GetBalance(2)];

    private static void SetShop(GameController hub, int currencyId, ViewController shop)
    {
        switch (currencyId)
        {
            case Currency.DiamondsId: hub.hudVC.buyGemsVC = shop; break;
            case Currency.CoinsId: hub.hudVC.buyMoneyVC = shop; break;
            default: hub.hudVC.buyEnergyVC = shop; break;
        }
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Back_closes_the_dialog_tracks_closed_and_leaves_every_balance_alone(int currencyId, string prefix, string text)
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var before = Balances(hub);
        Open(hub, currencyId, 12_345);
        var dialog = hub.hudVC.generalDialog;
        Assert.Equal((GeneralDialog.OopsTitle, text), (dialog.Title, dialog.Text));
        game.Tap(dialog, GeneralDialog.BackText);
        Assert.True(hub.navigationController.IsEmpty);
        Assert.Equal(before, Balances(hub));
        Assert.Equal([prefix + "Opened", prefix + "Closed"], hub.analyticsController.Tracked.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Go_to_shop_tracks_continue_and_opens_that_shop(int currencyId, string prefix, string text)
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var shop = new TestScreen(hub, "Shop" + currencyId);
        SetShop(hub, currencyId, shop);
        Open(hub, currencyId, 12_345);
        Assert.Equal(text, hub.hudVC.generalDialog.Text);
        game.Tap(hub.hudVC.generalDialog, GeneralDialog.GoToShopText);
        Assert.Equal([shop], hub.navigationController.Stack);
        Assert.Contains(prefix + "Continue", hub.analyticsController.Tracked);
    }

    [Fact]
    public void Go_to_shop_without_a_shop_built_opens_nothing()
    {
        var game = UiGame.Running();
        GeneralDialog.ShowNotEnoughHardCurrencyDialog(game.Hub, 5);
        game.Tap(game.Hub.hudVC.generalDialog, GeneralDialog.GoToShopText);
        Assert.True(game.Hub.navigationController.IsEmpty);
    }
}
