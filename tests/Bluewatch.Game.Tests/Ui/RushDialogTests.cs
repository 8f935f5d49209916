/*
 * Drives the rush dialog of a running game by tapping its buttons, then checks the answer given to
 * the handler, the diamond balance, the navigation stack and the tracked analytics. Each test
 * starts with OpenRush, which sets an exact balance, opens the dialog and collects every answer in
 * a list. Comparing the whole list shows both the answer and that the handler ran just once.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class RushDialogTests
{
    private static (GameHarness game, List<bool> results) OpenRush(int cost, int gems)
    {
        var game = UiGame.Running();
        var wallet = game.Hub.walletController;
        // Emptying the wallet first makes the balance exactly the given gems, whatever the new
        // game started with.
        wallet.Subtract(Currency.DiamondsId, wallet.GetBalance(Currency.DiamondsId));
        wallet.Add(Currency.DiamondsId, gems);
        var results = new List<bool>();
        game.Hub.hudVC.rushDialog.Show("RUSH", "Finish now?", cost, "Yes", "No", null, results.Add);
        return (game, results);
    }

    [Fact]
    public void Yes_with_enough_gems_pays_closes_and_reports_true()
    {
        var (game, results) = OpenRush(cost: 30, gems: 100);
        Assert.Equal("30", game.Hub.hudVC.rushDialog.CostText);
        game.Tap(game.Hub.hudVC.rushDialog, "Yes");
        Assert.Equal([true], results);
        Assert.Equal(70, game.Hub.walletController.GetBalance(Currency.DiamondsId));
        Assert.True(game.Hub.navigationController.IsEmpty);
        // The filter keeps only events starting with Rush, so other tracked events don't matter,
        // while the order of these two does.
        Assert.Equal(["RushOpened", "RushYesPressed"], game.Hub.analyticsController.Tracked.Where(e => e.StartsWith("Rush", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_closes_and_reports_false_without_paying()
    {
        var (game, results) = OpenRush(cost: 30, gems: 100);
        game.Tap(game.Hub.hudVC.rushDialog, "No");
        Assert.Equal([false], results);
        Assert.Equal(100, game.Hub.walletController.GetBalance(Currency.DiamondsId));
        Assert.Contains("RushNoPressed", game.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void Without_enough_gems_the_gems_dialog_opens_above_the_rush_and_the_handler_waits()
    {
        var (game, results) = OpenRush(cost: 30, gems: 12);
        var hub = game.Hub;
        var rush = hub.hudVC.rushDialog;
        var shop = hub.hudVC.screens.Get(ScreenKeys.BuyGems);
        game.Tap(rush, "Yes");
        // An empty list means the rush is still undecided: lacking gems counts as neither yes nor
        // no.
        Assert.Empty(results);
        Assert.Equal([rush, hub.hudVC.generalDialog], hub.navigationController.Stack);
        // The dialog names the shortfall, not the price: 30 - 12 = 18.
        Assert.Contains("18 more", hub.hudVC.generalDialog.Text);
        game.Tap(hub.hudVC.generalDialog, GeneralDialog.GoToShopText);
        // The shop takes the general dialog's place on the stack, with the rush still beneath it.
        Assert.Equal([rush, shop], hub.navigationController.Stack);
        Assert.Equal(12, hub.walletController.GetBalance(Currency.DiamondsId));
        game.Tap(shop.Descendant("close"));
        // Closing the shop uncovers the same rush dialog, which can still be answered.
        Assert.Same(rush, hub.navigationController.TopMost);
        game.Tap(rush, "No");
        Assert.Equal([false], results);
        Assert.Equal(12, hub.walletController.GetBalance(Currency.DiamondsId));
    }

    [Fact]
    public void The_price_is_the_one_given_when_it_opened()
    {
        var (game, results) = OpenRush(cost: 30, gems: 100);
        game.Hub.walletController.Add(Currency.DiamondsId, 1000);
        game.Tap(game.Hub.hudVC.rushDialog, "Yes");
        // 100 + 1000 - 30 = 1070: gems added while the dialog is open stay, and the price is still
        // 30.
        Assert.Equal(1070, game.Hub.walletController.GetBalance(Currency.DiamondsId));
        Assert.Equal([true], results);
    }

    [Fact]
    public void A_second_rush_question_tells_the_first_asker_nothing_was_paid()
    {
        var (game, results) = OpenRush(cost: 30, gems: 100);
        var second = new List<bool>();
        game.Hub.hudVC.rushDialog.Show("RUSH", "Finish the other one?", 10, "Yes", "No", null, second.Add);
        // The first handler hears false as soon as the second Show runs, before any tap, so no
        // asker is left without an answer.
        Assert.Equal([false], results);
        game.Tap(game.Hub.hudVC.rushDialog, "Yes");
        Assert.Equal([true], second);
        // Only the second price is taken: 100 - 10 = 90.
        Assert.Equal(90, game.Hub.walletController.GetBalance(Currency.DiamondsId));
    }
}
