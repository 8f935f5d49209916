/*
 * Exercises the build screen: the order of its rows, locks, prices, and what a press does to room,
 * balance and navigation. Each test makes its own ScreenGame, sets up rooms and balances where it
 * needs them, and then calls Open, which presents the HUD's buildVC; rows are found in Cells by
 * room id. A floor is paid for and built at once, while an ordinary room only starts build mode.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

public sealed class BuildScreenTests
{
    /// <summary>
    /// Returns the same view controller on each call for one game, so a reference from an earlier
    /// Open shows the rows of the latest.
    /// </summary>
    private static BuildVC Open(ScreenGame s)
    {
        s.Hub.navigationController.PresentViewController(s.Hud.buildVC);
        return s.Hud.buildVC;
    }

    [Fact]
    public void Floors_come_first_then_unlocked_rooms_by_unlock_level_and_price_then_locked_ones()
    {
        var s = new ScreenGame();
        var rooms = Open(s).Cells.Select(c => c.item!.buildableRoom).ToList();
        var progress = s.Hub.progressController;
        // The expected order is sorted from the rows themselves. LINQ sorting is stable, so rooms
        // equal in all four keys keep the screen's order and can't fail the test.
        var expected = rooms.OrderBy(r => r.IsFloorRoom() ? 0 : 1).ThenBy(r => r.unlocked ? 0 : 1)
            .ThenBy(r => progress.GetRoomUnlockLevel(r.id)).ThenBy(r => r.buildPrice).Select(r => r.id);
        Assert.Equal(expected, rooms.Select(r => r.id));
        Assert.True(rooms[0].IsFloorRoom());
        // Needed because the comparison above would not notice a missing row: both sides come from
        // the same list.
        Assert.Equal(s.Hub.roomsController.GetBuyableRooms().Count, rooms.Count);
    }

    [Fact]
    public void A_locked_room_shows_the_level_that_unlocks_it_and_cannot_be_chosen()
    {
        var s = new ScreenGame();
        var cell = Open(s).Cells.First(c => !c.item!.buildableRoom.unlocked);
        var room = cell.item!.buildableRoom;
        // Unlock levels count from zero in the controller and from one on screen, so 4 is shown as
        // 5.
        Assert.Equal("解锁于等级 <color=#FFE678>" + (s.Hub.progressController.GetRoomUnlockLevel(room.id) + 1) + "</color>", cell.LockText);
        Assert.False(cell.buyButton.Enabled);
        // Calls the handler directly, past the disabled button, to show that the handler refuses a
        // locked room too.
        s.Hud.buildVC.OnBuildButtonPressed(cell, defaultPayment: true);
        Assert.Null(s.Hub.buildModeRoom);
    }

    [Fact]
    public void An_extra_floor_offers_its_price_in_gems_or_a_thousand_coins_per_gem()
    {
        var s = new ScreenGame();
        var floor = s.Hub.roomsController.GetRoom(40)!;
        floor.unlocked = true;
        var cell = Open(s).Cells.Single(c => c.item!.buildableRoom.id == 40);
        Assert.Equal(floor.buildPrice.ToString(), cell.GemsPriceText);
        // The same price number serves both currencies: a floor priced at 4 costs 4 gems or 4000
        // coins.
        Assert.Equal(Bluewatch.Game.Util.NumUtil.Format(floor.buildPrice * 1000), cell.PriceText);
    }

    [Theory]
    [InlineData(true, 3, 0)]   // gems short: the gems dialog
    [InlineData(false, 100, 10)] // coins short: the coins dialog
    public void A_floor_without_the_currency_is_not_built(bool gems, int gemBalance, int coinBalance)
    {
        var s = new ScreenGame();
        var floor = s.Hub.roomsController.GetRoom(40)!;
        floor.unlocked = true;
        // Gems are plentiful in the coins case, so only the coins can stop the purchase: the
        // second row plays with 1000 gems and 10 coins.
        s.SetBalance(Currency.DiamondsId, gems ? gemBalance : 1000);
        s.SetBalance(Currency.CoinsId, coinBalance);
        var vc = Open(s);
        vc.OnBuildButtonPressed(vc.Cells.Single(c => c.item!.buildableRoom.id == 40), gems);
        Assert.Equal(Room.StateNotBuildId, floor.state);
        Assert.Same(s.Hud.generalDialog, s.Top);
        Assert.Contains(gems ? "enough Gems" : "enough Coins", s.Hud.generalDialog.Text);
    }

    [Fact]
    public void A_floor_paid_in_coins_is_added_at_once_and_the_screen_closes()
    {
        var s = new ScreenGame();
        var floor = s.Hub.roomsController.GetRoom(40)!;
        floor.unlocked = true;
        // The 7 coins on top of the price must be left over, which proves the exact amount taken.
        s.SetBalance(Currency.CoinsId, floor.buildPrice * 1000 + 7);
        var vc = Open(s);
        s.Game.Tap(vc.Cells.Single(c => c.item!.buildableRoom.id == 40).buyButton);
        Assert.True(floor.IsBuild());
        Assert.Equal(7, s.Balance(Currency.CoinsId));
        Assert.False(vc.IsShown);
    }

    /// <summary>
    /// Room 1 costs 200 coins, so the rows sit on both sides of the limit; at 199 the dialog asks
    /// for 1 more.
    /// </summary>
    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void An_ordinary_room_starts_build_mode_only_with_the_coins_and_takes_nothing_yet(int coins, bool buildMode)
    {
        var s = new ScreenGame();
        s.SetBalance(Currency.CoinsId, coins);
        var vc = Open(s);
        var cell = vc.Cells.Single(c => c.item!.buildableRoom.id == 1);
        vc.OnBuildButtonPressed(cell, defaultPayment: true);
        Assert.Equal(buildMode, s.Hub.buildModeRoom?.id == 1);
        Assert.Equal(coins, s.Balance(Currency.CoinsId));
        if (!buildMode) Assert.Contains("you need 1 more", s.Hud.generalDialog.Text);
    }

    [Fact]
    public void A_price_out_of_reach_is_drawn_apart_from_one_the_player_can_pay()
    {
        var s = new ScreenGame();
        // Lies between the two prices checked below, so one is within reach and the other is not.
        s.SetBalance(Currency.CoinsId, 160);
        var vc = Open(s);
        s.Frames();
        Assert.True(vc.Cells.Single(c => c.item!.buildableRoom.id == 12).MainPriceAffordable);  // 150 coins
        Assert.False(vc.Cells.Single(c => c.item!.buildableRoom.id == 1).MainPriceAffordable); // 200 coins
    }

    [Fact]
    public void With_one_row_no_second_button_is_remembered_and_an_empty_list_says_so()
    {
        var s = new ScreenGame();
        const int LastFloor = 43;
        foreach (var room in s.Hub.roomsController.rooms.Where(r => r.id != LastFloor)) s.Built(room.id);
        var vc = Open(s);
        Assert.Single(vc.Cells);
        Assert.Null(vc.cell1Button);
        Assert.False(vc.NothingLeftShown);
        // The screen is taken off the stack so that it can be presented again and rebuild its rows
        // from the rooms built since.
        s.Hub.navigationController.PopTopMostViewController();
        foreach (var room in s.Hub.roomsController.rooms.Where(r => !r.IsBuild())) s.Built(room.id);
        Open(s);
        Assert.Empty(vc.Cells);
        Assert.True(vc.NothingLeftShown);
    }
}
