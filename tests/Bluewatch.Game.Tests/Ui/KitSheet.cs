/*
 * Lays out tabs, list rows, currency chips, a progress bar and the button styles on one panel,
 * with fixed sample values. The constructor does all the work from top to bottom: y moves down
 * after each band, and x runs across within it, starting from the panel's content rectangle.
 * Changing the height of one band means changing the step added to y after it.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using SkiaSharp;

namespace Bluewatch.Game.Tests.Ui;

/// <summary>Every piece of the kit on one card, for looking at them together.</summary>
internal sealed class KitSheet : ViewController
{
    public KitSheet(GameController gc) : base(gc, "KitSheet")
    {
        var kit = gc.kit;
        var panel = AddPanel(new SKSize(1500, 940));
        panel.AddTitleBar(kit, "Kit " + Palette.HighlightTag + "sheet" + Palette.EndTag, withCloseButton: true);
        var area = panel.ContentRect;
        var tabs = panel.Add(new TabBar(kit, ["Rooms", "Staff", "装备"], new SKSize(area.Width, 76)) { Position = area.Location });
        tabs.Select(1);
        var y = area.Top + 100;
        var row = panel.Add(new ListRow(kit, area.Width, "Holding Cells", "Level 3 · 2 staff", picture: "police-officer") { Position = new SKPoint(area.Left, y) });
        row.SetAccessory(KitButtons.Price(kit, new SKSize(220, 80), Currency.CoinsId, 12_500));
        y += ListRow.DefaultHeight + 16;
        var row2 = panel.Add(new ListRow(kit, area.Width, "Training Room", "Upgrading", picture: "person-lifting-weights") { Position = new SKPoint(area.Left, y) });
        var timer = new TimerPill(kit, 220);
        // 3,900 seconds is one hour and five minutes.
        timer.SetRemaining(3_900);
        row2.SetAccessory(timer);
        y += ListRow.DefaultHeight + 24;
        var x = area.Left;
        foreach (var id in new[] { Currency.CoinsId, Currency.DiamondsId, Currency.EnergyId })
        {
            var chip = panel.Add(new CurrencyChip(kit, id, 240, withPlus: id != Currency.CoinsId) { Position = new SKPoint(x + 12, y) });
            chip.SetAmount(id == Currency.CoinsId ? 1_250_000 : 340);
            // A chip is 240 wide, so a step of 270 leaves a gap of 30. After three chips x stands
            // 810 right of the start, which is where the bar is placed from.
            x += 270;
        }
        var bar = panel.Add(new ProgressBar(kit, new SKSize(500, 40), Palette.Success) { Position = new SKPoint(x + 20, y + 12), Value = 0.62f });
        bar.SetLabel(kit, "1,240/2,000xp");
        y += 100;
        x = area.Left;
        var primary = panel.Add(KitButtons.Primary(kit, new SKSize(300, KitButtons.Height), "Primary", "check"));
        primary.Position = new SKPoint(x, y);
        var secondary = panel.Add(KitButtons.Secondary(kit, new SKSize(300, KitButtons.Height), "Secondary"));
        // Buttons are 300 wide and placed 330 apart, so the fourth starts at 990 and ends at 1290.
        secondary.Position = new SKPoint(x + 330, y);
        var locked = panel.Add(KitButtons.Confirm(kit, new SKSize(300, KitButtons.Height), "Locked"));
        locked.Position = new SKPoint(x + 660, y);
        KitButtons.SetLocked(kit, locked, true);
        var gold = panel.Add(KitButtons.Gold(kit, new SKSize(300, KitButtons.Height), "Offer"));
        gold.Position = new SKPoint(x + 990, y);
        var badge = gold.Add(new Badge(kit));
        // The badge is a child of the button, so this is measured from the button: near the end of
        // its 300 width.
        badge.Position = new SKPoint(290, 10);
        badge.SetCount(7);
    }
}
