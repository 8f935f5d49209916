/*
 * Checks the inventory screen and the account screen of a running game against the controllers
 * behind them. Each test builds its own ScreenGame, puts items, gems or progress into the wanted
 * state, opens the screen and then compares rows and texts with that same live state. State is set
 * before the screen opens. Purchases go through a real tap in one test and through the screen's
 * own handler in the others, so both the button and the logic behind it are exercised.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Ui;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

public sealed class InventoryAndAccountScreenTests
{
    [Fact]
    public void Owned_items_come_first_each_group_by_falling_power()
    {
        // The row count equals the full item count, so items the player does not own must be
        // listed too.
        var s = new ScreenGame();
        s.Hud.inventoryVC.Open(InventoryVC.ModeBrowse);
        var rows = s.Hud.inventoryVC.Cells.Select(c => c.item!.item).ToList();
        Assert.Equal(s.Hub.inventoryController.items.Count, rows.Count);
        // TakeWhile stops at the first row with amount 0, so the check on the remaining rows fails
        // if an owned item appears after an unowned one. Amounts 2, 1, 0, 3 would give two owned
        // rows and then trip over the 3.
        var owned = rows.TakeWhile(i => i.amount > 0).ToList();
        Assert.All(rows.Skip(owned.Count), i => Assert.Equal(0, i.amount));
        // Powers are compared instead of items, so two items of equal power may stand in either
        // order.
        Assert.Equal(owned.OrderByDescending(i => i.power).Select(i => i.power), owned.Select(i => i.power));
        var unowned = rows.Skip(owned.Count).ToList();
        Assert.Equal(unowned.OrderByDescending(i => i.power).Select(i => i.power), unowned.Select(i => i.power));
    }

    [Theory]
    [InlineData(InventoryVC.ModeBrowse, 0, "购买", true, true)]
    [InlineData(InventoryVC.ModeBrowse, -1, "购买", false, true)] // at the cap: nothing to buy
    [InlineData(InventoryVC.ModeSelect, 2, "选择", true, false)]
    [InlineData(InventoryVC.ModeSelect, -1, "选择", true, false)] // at the cap it can still be taken along
    [InlineData(InventoryVC.ModeSelect, 0, "购买", true, true)]
    public void Row_caption_button_and_price_follow_mode_and_amount(int mode, int amount, string caption, bool enabled, bool priceShown)
    {
        var s = new ScreenGame();
        var item = s.Hub.inventoryController.GetItem(Item.PistolId)!;
        // A negative amount in the test data means the item's own maximum, which is known only at
        // run time and so cannot be written in an attribute.
        item.amount = amount < 0 ? item.maxAmount : amount;
        s.Hud.inventoryVC.Open(mode);
        s.Frames();
        var cell = s.Hud.inventoryVC.Cells.Single(c => c.item!.item.id == Item.PistolId);
        Assert.Equal((caption, enabled, priceShown), (cell.BuyButton.Label!.Text, cell.BuyButton.Enabled, cell.PriceLabel.Visible));
        Assert.Equal(item.name + " (" + item.amount + "/" + item.maxAmount + ")", cell.TitleLabel.Text);
    }

    [Fact]
    public void Buying_takes_the_gems_adds_one_and_saves()
    {
        var s = new ScreenGame();
        s.Hud.inventoryVC.Open(InventoryVC.ModeBrowse);
        // The tap below works only if this first row's item is under its maximum, because browse
        // mode disables the button at the cap.
        var cell = s.Hud.inventoryVC.Cells[0];
        var item = cell.item!.item;
        // The 3 gems on top of the price must be left over, which shows that the price was taken
        // exactly once.
        s.SetBalance(Currency.DiamondsId, item.price + 3);
        var before = item.amount;
        s.Game.Tap(cell.BuyButton);
        Assert.Equal(3, s.Balance(Currency.DiamondsId));
        Assert.Equal(before + 1, item.amount);
        // Looks in the saved records as well as the live item, so a purchase that changed only
        // memory would fail here.
        Assert.Contains(s.Game.SavedRecords.inventoryController!.items!, i => i.id == item.id && i.amount == before + 1);
    }

    [Fact]
    public void Buying_without_enough_gems_changes_nothing_and_says_how_many_are_missing()
    {
        var s = new ScreenGame();
        var item = s.Hub.inventoryController.GetItem(Item.SniperId)!;
        s.SetBalance(Currency.DiamondsId, 1);
        var before = item.amount;
        s.Hud.inventoryVC.Open(InventoryVC.ModeBrowse);
        // Calls the handler with a fresh row object, so the test does not depend on where the item
        // stands in the list.
        s.Hud.inventoryVC.OnBuyItemPressed(new InventoryItem(item));
        Assert.Equal(before, item.amount);
        Assert.Equal(1, s.Balance(Currency.DiamondsId));
        Assert.Same(s.Hud.generalDialog, s.Top);
        // With a balance of 1 the shortfall is the price less 1; a price of 10 would ask for 9
        // more.
        Assert.Contains("you need " + (item.price - 1) + " more", s.Hud.generalDialog.Text);
    }

    [Fact]
    public void Selecting_an_owned_item_closes_the_screen_and_hands_it_over_an_unowned_one_is_bought()
    {
        var s = new ScreenGame();
        var vc = s.Hud.inventoryVC;
        Item? chosen = null;
        // Keeps the last item handed over, so null further down proves that the event has not been
        // raised yet.
        vc.ItemSelected += i => chosen = i;
        var owned = s.Hub.inventoryController.GetItem(Item.FlashlightId)!;
        owned.amount = 1;
        var unowned = s.Hub.inventoryController.GetItem(Item.SmgId)!;
        unowned.amount = 0;
        s.SetBalance(Currency.DiamondsId, unowned.price);
        vc.Open(InventoryVC.ModeSelect);
        // The unowned item goes first because buying leaves the screen open, while choosing the
        // owned one closes it. The balance covers exactly this one purchase.
        vc.OnBuyItemPressed(new InventoryItem(unowned));
        Assert.Equal(1, unowned.amount);
        Assert.Null(chosen);
        Assert.True(vc.IsShown);
        vc.OnBuyItemPressed(new InventoryItem(owned));
        Assert.Same(owned, chosen);
        Assert.False(vc.IsShown);
    }

    [Fact]
    public void Account_screen_names_the_next_level_and_lists_its_rewards_in_order()
    {
        var s = new ScreenGame();
        var progress = s.Hub.progressController;
        s.Hub.navigationController.PresentViewController(s.Hud.accountVC);
        var vc = s.Hud.accountVC;
        // Levels are shown from 1 but the rows count from 0, so row 0 holds the step from level 1
        // to level 2.
        var row = progress.GetLevelUpData(0);
        Assert.Equal("等级 1", vc.HeaderText);
        Assert.Equal(row.experienceRequired + " 经验值达到等级 2", vc.RequirementText);
        Assert.Equal("等级 2 的奖励 & 解锁:", vc.RewardsTitleText);
        // The meaning of a reward's id depends on its type: a currency reward shows its amount
        // with a plus sign, and otherwise the id is looked up as a room and the room's name is
        // shown.
        var expected = row.rewards.Select(r => r.type == LevelRewardType.Currency
            ? "+" + Bluewatch.Game.Util.NumUtil.Format(r.amount)
            : s.Hub.roomsController.GetRoom(r.id)!.name).ToList();
        Assert.Equal(expected, vc.RewardCells.Select(c => c.TextLabel.Text));
        var pictures = row.rewards.Select(r => r.type == LevelRewardType.Currency
            ? "fluent-emoji-flat/" + Bluewatch.Game.Core.Ui.CurrencyIcons.PictureFor(r.id)
            : "fluent-emoji-flat/" + LevelRewardCell.BuildPicture).ToList();
        Assert.Equal(pictures, vc.RewardCells.Select(c => c.PictureName));
    }

    [Fact]
    public void Experience_past_the_next_threshold_shows_no_negative_requirement_and_a_full_bar_at_most()
    {
        var s = new ScreenGame();
        var progress = s.Hub.progressController;
        // At 40 past the threshold a plain subtraction would give -40 and a fill above 1; the
        // screen must show 0 and exactly 1.
        progress.experience = progress.GetCurrentLevel().experienceRequired + 40;
        s.Hub.navigationController.PresentViewController(s.Hud.accountVC);
        Assert.StartsWith("0 经验值", s.Hud.accountVC.RequirementText);
        Assert.Equal(1f, s.Hud.accountVC.ExperienceFill);
    }

    [Fact]
    public void At_the_maximum_level_the_account_screen_congratulates_and_hides_the_list()
    {
        var s = new ScreenGame();
        var progress = s.Hub.progressController;
        progress.level = progress.GetMaxLevel();
        s.Hub.navigationController.PresentViewController(s.Hud.accountVC);
        Assert.Equal(AccountVC.MaxLevelText, s.Hud.accountVC.RequirementText);
        // At the top level the title names the level already reached, where the ordinary title
        // names the next one.
        Assert.Equal("恭喜你达到了等级 " + progress.level, s.Hud.accountVC.RewardsTitleText);
        Assert.False(s.Hud.accountVC.RewardListShown);
    }
}
