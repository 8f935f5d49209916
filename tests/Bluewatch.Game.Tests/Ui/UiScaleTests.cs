/*
 * Tests the interface size setting from its stored percentage to the laid-out screens. The first
 * tests cover UiScale and its preference store, the middle ones resize the viewport, set a
 * percentage and step the game before measuring, and the last ones use the size dialog and a plain
 * screen. Measurements share a few helpers: ScreenBox maps a widget's bounds to screen
 * coordinates, Buttons walks the HUD for the widgets to check, and AssertNoLabelOverflows compares
 * each text with its label's width.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Fakes;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class UiScaleTests
{
    /// <summary>
    /// 0 and 350 are clamped to the ends of the range, and 147 is rounded to 150.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(100, 100)]
    [InlineData(147, 150)]
    [InlineData(200, 200)]
    [InlineData(350, 200)]
    public void The_choice_is_kept_in_the_preference_store_within_100_to_200_percent(int asked, int kept)
    {
        var store = new MemoryPreferenceStore();
        var scale = new UiScale(store);
        scale.Set(asked);
        Assert.Equal(kept, scale.Percent);
        // A second UiScale on the same store must read the kept value, not the asked one, so
        // rounding and clamping apply to what is stored as well.
        Assert.Equal(kept, new UiScale(store).Percent);
    }

    [Fact]
    public void A_stored_choice_sizes_the_interface_of_the_next_game()
    {
        var store = new MemoryPreferenceStore();
        // The choice is stored before the game is created, so it has to be picked up at start
        // without a call to Set.
        store.SetInt(UiScale.PreferenceKey, 200);
        var game = new GameHarness(storedDocument: "{}", store: store);
        game.Host.Step();
        Assert.Equal(2f, game.Hub.hudVC.InterfaceScale);
        // At scale 2 the interface lays out in half the units each way, so 960 by 540 here stands
        // for 1920 by 1080, and that little room makes the HUD compact.
        Assert.Equal(new SKSize(960, 540), game.Hub.hudVC.Space);
        Assert.True(game.Hub.hudVC.Compact);
    }

    public static TheoryData<int, int, int> Sizes => new()
    {
        { 1280, 720, 100 }, { 1280, 720, 150 }, { 1280, 720, 200 },
        { 1920, 1080, 100 }, { 1920, 1080, 200 }, { 2560, 1080, 200 }, { 1440, 1080, 200 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Hud_controls_stay_on_screen_without_overlapping_and_no_text_overflows(int width, int height, int percent)
    {
        var game = UiGame.Running();
        game.Host.Runtime.Viewport.Resize(width, height);
        game.Hub.hudVC.uiScale.Set(percent);
        // The signals are forced on so that their optional HUD elements take part in the layout,
        // which makes it more crowded than in a fresh game.
        game.Hub.hudVC.signals.IsLevelUpDiscountAvailable = () => true;
        game.Hub.hudVC.signals.IsDailyMissionsUnlocked = () => true;
        game.Hub.hudVC.signals.CurrentLiveEvent = () => new Game.Core.HudView.LiveEventBadge("party-popper", "23h59m");
        // The new size, scale and signals reach the layout through frames, so the boxes are
        // measured only after stepping.
        game.Host.Step(2);
        var screen = new SKRect(0, 0, game.Host.Runtime.Viewport.LogicalSize.Width, game.Host.Runtime.Viewport.LogicalSize.Height);
        var boxes = new List<(string, SKRect)>();
        foreach (var button in Buttons(game.Hub.hudVC.defaultHudNode))
        {
            var box = ScreenBox(button);
            Assert.True(screen.Contains(box), button.Name + " leaves the screen: " + box);
            boxes.Add((button.Name, box));
        }
        // Each pair is compared once. A box wholly inside another is accepted, because Buttons
        // also returns widgets nested in a chip or the pill. Only a partial overlap fails, apart
        // from the pill and the level disc.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                if (!IsInside(boxes[i].Item2, boxes[j].Item2) && !IsInside(boxes[j].Item2, boxes[i].Item2) &&
                    !IsTuckedBehindTheLevel(boxes[i].Item1, boxes[j].Item1))
                    Assert.False(boxes[i].Item2.IntersectsWith(boxes[j].Item2), boxes[i].Item1 + " overlaps " + boxes[j].Item1);
        AssertNoLabelOverflows(game.Hub.hudVC);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    public void Dialogs_fit_the_screen_at_every_interface_size(int percent)
    {
        var game = UiGame.Running();
        game.Host.Runtime.Viewport.Resize(1280, 720);
        game.Hub.hudVC.uiScale.Set(percent);
        game.Host.Step();
        // A six-digit amount gives the dialog a long text to fit.
        GeneralDialog.ShowNotEnoughEnergyCurrencyDialog(game.Hub, 123_456);
        // Screens grow in when presented, so measuring before they settle would give boxes smaller
        // than the final ones.
        game.Settle();
        var dialog = game.Hub.hudVC.generalDialog;
        var screen = new SKRect(0, 0, game.Host.Runtime.Viewport.LogicalSize.Width, game.Host.Runtime.Viewport.LogicalSize.Height);
        foreach (var child in dialog.Children)
            if (child is Widget w) Assert.True(screen.Contains(ScreenBox(w)), w.Name + " " + ScreenBox(w) + " leaves " + screen);
        AssertNoLabelOverflows(dialog);
    }

    private static bool IsInside(SKRect outer, SKRect inner) => outer.Contains(inner);

    // The experience pill starts under the level disc on purpose.
    private static bool IsTuckedBehindTheLevel(string a, string b) => (a, b) is ("xpPill", "level") or ("level", "xpPill");

    /// <summary>
    /// Bounds are in the widget's own coordinates. Mapping them through its transform includes
    /// position and scale, so boxes from different parents can be compared with each other and with
    /// the screen.
    /// </summary>
    private static SKRect ScreenBox(Widget widget) => HitTesting.LocalToScreen(widget).MapRect(widget.Bounds);

    // Buttons, balance chips and the experience pill: everything the player points at or reads in the HUD.
    private static IEnumerable<Widget> Buttons(Node node)
    {
        foreach (var child in node.Children)
        {
            // Skipping a hidden node skips its whole subtree, so children of a hidden parent
            // aren't checked even if they are visible themselves.
            if (!child.Active || !child.Visible) continue;
            if (child is Button or CurrencyChip || child.Name == "xpPill") yield return (Widget)child;
            // The walk stops at a button, so whatever lies inside it isn't reported as a control
            // of its own, but it goes on into chips, the pill and plain containers.
            if (child is not Button) foreach (var inner in Buttons(child)) yield return inner;
        }
    }

    private static void AssertNoLabelOverflows(Node node)
    {
        foreach (var child in node.Children)
        {
            if (!child.Active || !child.Visible) continue;
            // Labels with a width of zero have no limit to overflow and are skipped, as are empty
            // texts. The extra unit allows for rounding in the text measurement.
            if (child is Label { Size.Width: > 0 } label && label.Text.Length > 0)
                Assert.True(label.Layout.Width <= label.Size.Width + 1f, "\"" + label.Text + "\" overflows " + label.Size.Width);
            AssertNoLabelOverflows(child);
        }
    }

    [Fact]
    public void The_settings_button_offers_the_interface_size_and_plus_makes_the_interface_larger()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        game.Tap(hud.Descendant("settings"));
        Assert.Same(hud.interfaceSizeVC, game.Hub.navigationController.TopMost);
        var control = hud.interfaceSizeVC.Control;
        Assert.Equal("100%", control.Text);
        // 100 percent is the lower limit, so there is nothing smaller to offer.
        Assert.False(((Button)control.Descendant("smaller")).Enabled);
        game.Tap(control.Descendant("larger"));
        // The tap changes the setting, and the step lets the HUD take over the new scale before it
        // is read.
        game.Host.Step();
        Assert.Equal("110%", control.Text);
        Assert.Equal(110, game.Store.GetInt(UiScale.PreferenceKey));
        // 1.1 has no exact binary form, so the comparison is made to three decimals.
        Assert.Equal(1.1f, hud.InterfaceScale, 3);
        game.Host.Key("Escape");
        Assert.True(game.Hub.navigationController.IsEmpty);
    }

    [Fact]
    public void A_plain_screen_is_fitted_and_centred_at_a_large_interface_size()
    {
        var game = UiGame.Running();
        game.Host.Runtime.Viewport.Resize(1280, 720);
        game.Hub.hudVC.uiScale.Set(UiScale.MaxPercent);
        game.Host.Step();
        var plain = new PlainTestScreen(game.Hub);
        game.Hub.navigationController.PresentViewController(plain);
        game.Settle();
        var screen = new SKRect(0, 0, game.Host.Runtime.Viewport.LogicalSize.Width, game.Host.Runtime.Viewport.LogicalSize.Height);
        var button = plain.Buttons.Single();
        var box = HitTesting.LocalToScreen(button).MapRect(button.Bounds);
        Assert.True(screen.Contains(box), box.ToString());
        game.Tap(button);
        // The tap has to land on the button where it is drawn, so this also shows that hit testing
        // follows the fitted layout.
        Assert.Equal(1, plain.Pressed);
    }

    private sealed class PlainTestScreen : ViewController
    {
        /// <summary>
        /// The button comes from the base class's own AddButton, with no kit panel, so its size and
        /// place are left to the base layout.
        /// </summary>
        public PlainTestScreen(GameController gc) : base(gc, "PLAIN", gc.kit.Accent.Navy) => AddButton("OK", () => Pressed++);

        public int Pressed { get; private set; }
    }
}
