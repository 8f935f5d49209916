/*
 * Exercises single kit widgets with ordinary, boundary and out-of-range input, and reads the
 * result from their public state instead of a picture. Most tests take the kit from a running
 * game; the progress bar uses a shared one, since it needs no game. The toast test is the one that
 * depends on frames passing.
 */
using Bluewatch.Game.Tests.Content;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class KitTests
{
    /// <summary>
    /// Finite values go to the nearer end of 0 to 1, but NaN and infinity both give an empty bar,
    /// so positive infinity reads 0 while 7 reads 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_progress_bar_keeps_its_fill_inside_the_track(float value, float shown)
    {
        var bar = new ProgressBar(TestKit.Shared, new SKSize(400, 30), Palette.Success) { Value = value };
        Assert.Equal(shown, bar.Value);
    }

    /// <summary>
    /// Above 99 the text stops at "99+". A negative count is treated as 0, and the text is set even
    /// though the badge is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(7, true, "7")]
    [InlineData(99, true, "99")]
    [InlineData(250, true, "99+")]
    [InlineData(-4, false, "0")]
    public void A_badge_always_shows_a_readable_count_and_hides_at_zero(int count, bool visible, string text)
    {
        var game = UiGame.Running();
        var badge = new Badge(game.Hub.kit);
        badge.SetCount(count);
        Assert.Equal((visible, text), (badge.Visible, badge.CountLabel.Text));
    }

    /// <summary>
    /// Zero and overdue times both read as done. 3,900 seconds is 3,600 plus 300, hence "1h5m".
    /// </summary>
    [Theory]
    [InlineData(0, TimerPill.DoneText)]
    [InlineData(-30, TimerPill.DoneText)]
    [InlineData(59, "59s")]
    [InlineData(3_900, "1h5m")]
    public void A_timer_reads_the_time_left_or_done(long seconds, string text)
    {
        var game = UiGame.Running();
        var timer = new TimerPill(game.Hub.kit);
        timer.SetRemaining(seconds);
        Assert.Equal(text, timer.Text);
    }

    [Fact]
    public void Tabs_select_by_click_and_report_the_new_index_once()
    {
        var game = UiGame.Running();
        var tabs = new TabBar(game.Hub.kit, ["Rooms", "Staff", "Items"], new SKSize(900, 80));
        var picked = new List<int>();
        tabs.Selected += picked.Add;
        tabs.Tabs[2].Click();
        // The second click on the same tab must not report again, and index 9 lies outside the
        // three tabs, so it must change nothing. One entry in the list proves both.
        tabs.Tabs[2].Click();
        tabs.Select(9);
        Assert.Equal(2, tabs.SelectedIndex);
        Assert.Equal([2], picked);
        Assert.True(tabs.Tabs[2].Label!.Bold);
        Assert.False(tabs.Tabs[0].Label!.Bold);
    }

    [Fact]
    public void A_toast_shows_a_while_and_then_goes()
    {
        var game = UiGame.Running();
        var toasts = game.Hub.hudVC.toasts;
        toasts.Show("Saved", "check");
        Assert.Equal("Saved", toasts.Current);
        // The toast must last at least 60 frames and be gone by 180 in all.
        game.Host.Step(60);
        Assert.Equal("Saved", toasts.Current);
        game.Host.Step(120);
        Assert.Null(toasts.Current);
    }

    [Fact]
    public void A_locked_button_is_disabled_and_carries_a_lock_not_only_a_grey_fill()
    {
        var game = UiGame.Running();
        var kit = game.Hub.kit;
        var button = KitButtons.Primary(kit, new SKSize(300, KitButtons.Height), "Upgrade");
        KitButtons.SetLocked(kit, button, true);
        Assert.False(button.Enabled);
        Assert.Contains(button.Children, c => c.Name == "lock-badge" && c.Visible);
        KitButtons.SetLocked(kit, button, false);
        Assert.True(button.Enabled);
        // The badge may stay among the children after unlocking, as long as it is hidden.
        Assert.DoesNotContain(button.Children, c => c.Name == "lock-badge" && c.Visible);
    }

    [Fact]
    public void A_list_row_keeps_its_texts_clear_of_its_picture_and_accessory()
    {
        var game = UiGame.Running();
        var kit = game.Hub.kit;
        var row = new ListRow(kit, 900, "A very long name of a room that goes on and on", "Level 3", picture: "police-officer");
        var price = row.SetAccessory(KitButtons.Price(kit, new SKSize(220, 80), Currency.CoinsId, 12_500))!;
        // The title's right edge may touch the accessory but not pass it.
        Assert.True(row.Title.Position.X + row.Title.Size.Width <= price.Position.X);
        Assert.True(row.Title.Position.X >= 88);
        // The text itself is measured too, with one unit of slack, so a long name has to be fitted
        // to the title's width and not run past it.
        Assert.True(row.Title.Layout.Width <= row.Title.Size.Width + 1);
    }
}
