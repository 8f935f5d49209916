/*
 * Checks the dialogs shown when gems, coins or energy run short, and the lock on their shop
 * button. A set of rows gives the event prefix and message for each currency, and the small
 * helpers map a currency id to its dialog and its shop. Taps go through the real buttons, and the
 * results are read from the navigation stack, the wallet and the tracked events. The general
 * dialog is a single object used again for each message, so state left by one could show up in the
 * next.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class CurrencyDialogTests
{
    /// <summary>
    /// The message is compared whole, including the currency's display name and the shortened
    /// amount: 12,345 must appear as 12.3k. Event prefixes follow neither the ids nor the display
    /// names throughout, so coins are tracked as NotEnoughMoney.
    /// </summary>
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
            // Any id other than diamonds and coins ends up here, so a row for a new currency needs
            // its own case or it would open the energy dialog. Shop below falls back in the same
            // way.
            default: GeneralDialog.ShowNotEnoughEnergyCurrencyDialog(hub, amount); break;
        }
    }

    /// <summary>
    /// Returns a new array of plain numbers, so a set taken earlier does not change with the
    /// wallet. The ids are written out, so a currency with another id would not be watched.
    /// </summary>
    private static int[] Balances(GameController hub) =>
        [hub.walletController.GetBalance(0), hub.walletController.GetBalance(1), hub.walletController.GetBalance(2)];

    private static ViewController Shop(GameController hub, int currencyId) => currencyId switch
    {
        Currency.DiamondsId => hub.hudVC.screens.Get(ScreenKeys.BuyGems),
        Currency.CoinsId => hub.hudVC.screens.Get(ScreenKeys.BuyMoney),
        _ => hub.hudVC.screens.Get(ScreenKeys.BuyEnergy),
    };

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
        // Other events may be tracked in the same run, so they are filtered by prefix. The exact
        // list also shows that no Continue event was sent.
        Assert.Equal([prefix + "Opened", prefix + "Closed"], hub.analyticsController.Tracked.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Go_to_shop_tracks_continue_and_opens_that_shop(int currencyId, string prefix, string text)
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var shop = Shop(hub, currencyId);
        Open(hub, currencyId, 12_345);
        Assert.Equal(text, hub.hudVC.generalDialog.Text);
        game.Tap(hub.hudVC.generalDialog, GeneralDialog.GoToShopText);
        // The shop must be alone on the stack, which shows that the dialog closed itself instead
        // of staying underneath.
        Assert.Equal([shop], hub.navigationController.Stack);
        Assert.Contains(prefix + "Continue", hub.analyticsController.Tracked);
    }

    [Fact]
    public void A_locked_go_to_shop_says_coming_soon_and_keeps_the_dialog()
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var dialog = hub.hudVC.generalDialog;
        var answers = new List<bool>();
        // The false after the handler is the answer the back key gives. The lock changes just the
        // yes button, so Back still works.
        dialog.Show(GeneralDialog.OopsTitle, "Not sold yet", GeneralDialog.GoToShopText, GeneralDialog.BackText, answers.Add, false, yesLocked: true);
        Assert.False(dialog.YesButton.Enabled);
        Assert.Contains(dialog.YesButton.Children, c => c.Name == KitButtons.LockBadgeName && c.Visible);
        game.Tap(dialog, GeneralDialog.GoToShopText);
        // A tap on the locked button shows a toast but neither closes the dialog nor calls the
        // handler.
        Assert.Equal([dialog], hub.navigationController.Stack);
        Assert.Equal(Hud.ComingSoonText, hub.hudVC.toasts.Current);
        game.Tap(dialog, GeneralDialog.BackText);
        Assert.True(hub.navigationController.IsEmpty);
        // A single false proves that the earlier tap on the locked button gave no answer.
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_message_after_a_locked_shop_link_has_its_yes_button_back()
    {
        var game = UiGame.Running();
        var dialog = game.Hub.hudVC.generalDialog;
        // A null handler is allowed: the dialog closes on Back with nobody to tell.
        dialog.Show(GeneralDialog.OopsTitle, "Not sold yet", GeneralDialog.GoToShopText, GeneralDialog.BackText, null, false, yesLocked: true);
        game.Tap(dialog, GeneralDialog.BackText);
        var answers = new List<bool>();
        dialog.Show("STAFF LIMIT", "Hire more?", "Yes", "No", answers.Add);
        // The next Show must clear the lock, or an ordinary question could not be answered with
        // yes.
        Assert.True(dialog.YesButton.Enabled);
        // The badge may stay among the button's children as long as it is hidden, so visibility is
        // checked and not absence.
        Assert.DoesNotContain(dialog.YesButton.Children, c => c.Name == KitButtons.LockBadgeName && c.Visible);
        game.Tap(dialog, "Yes");
        Assert.Equal([true], answers);
    }
}
