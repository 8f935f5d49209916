/*
 * Taps HUD buttons in a game set up so that the optional ones show too, and compares the result
 * with a table of expected outcomes. Buttons holds one row per button, and a separate test fails
 * when the table and the scene tree disagree, so a new HUD button needs a row. LockedScreens pairs
 * the locked buttons with registry keys, to prove that registering a screen unlocks its button.
 * Tests start from BusyGame and look buttons up by name through Find.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

/// <summary>Every HUD button either opens what it names or shows locked and says so when pressed; none is dead.</summary>
public sealed class HudScreenButtonsTests
{
    /// <summary>
    /// These three outcomes are not screen names. The switch in the tap test handles them first and
    /// takes any other outcome as the name of the screen on top.
    /// </summary>
    private const string Locked = "locked";
    private const string Map = "map";
    private const string Headquarters = "headquarters";

    /// <summary>Each HUD button and what a tap on it does: the name of the screen it opens, a mode switch, or locked.</summary>
    public static TheoryData<string, string> Buttons => new()
    {
        { "level", nameof(Game.Economy.Ui.AccountVC) },
        { "staff-counter", nameof(Game.Staffing.Ui.StaffOverviewVC) },
        { "settings", nameof(InterfaceSizeVC) },
        { "build", nameof(Game.Headquarters.BuildVC) },
        { "staff", nameof(Game.Staffing.Ui.StaffOverviewVC) },
        { "inventory", nameof(Game.Economy.Ui.InventoryVC) },
        { "cancel", nameof(Game.Headquarters.BuildVC) },
        { "MAP", Map },
        { "HQ", Headquarters },
        { "plus-0", Locked },
        { "plus-1", Locked },
        { "plus-2", Locked },
        { "fortune-wheel", nameof(Game.Activities.Wheel.FortuneWheelVC) },
        { "fast-forward", Locked },
        { "levelUpPromotionButton", Locked },
        { "liveEventButton", nameof(Game.Economy.Ui.LiveEventVC) },
        { "daily-missions", nameof(Game.Activities.Ui.DailyMissionsVC) },
    };

    /// <summary>The locked buttons and the key of the screen that unlocks each.</summary>
    public static TheoryData<string, string> LockedScreens => new()
    {
        { "plus-0", nameof(ScreenKeys.BuyMoney) },
        { "plus-1", nameof(ScreenKeys.BuyGems) },
        { "plus-2", nameof(ScreenKeys.BuyEnergy) },
        { "fast-forward", nameof(ScreenKeys.FastForward) },
        { "levelUpPromotionButton", nameof(ScreenKeys.LevelUpPromotion) },
    };

    // Noon of a day inside the police calendar's March event, and two days before its first day.
    private static readonly DateTime DuringMarchEvent = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime BeforeMarchEvent = new(2026, 3, 8, 12, 0, 0, DateTimeKind.Utc);

    // A game where every optional button shows: the offer, a running live event and the daily missions.
    private static GameHarness BusyGame()
    {
        var game = UiGame.Running();
        var signals = game.Hub.hudVC.signals;
        // The signals are functions the HUD asks, so they are replaced, and the clock set, before
        // the frame below runs; the HUD then shows the buttons by the time the harness is
        // returned.
        signals.IsLevelUpDiscountAvailable = () => true;
        signals.IsDailyMissionsUnlocked = () => true;
        game.Clock.Set(DuringMarchEvent);
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Walks the tree depth first and goes on below a button, so nested buttons are found as well.
    /// Hidden buttons are included, because nothing here looks at visibility.
    /// </summary>
    private static IEnumerable<Button> AllButtons(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child is Button button) yield return button;
            foreach (var inner in AllButtons(child)) yield return inner;
        }
    }

    /// <summary>
    /// Single throws when the name is missing or used twice, so button names must be unique within
    /// the HUD.
    /// </summary>
    private static Button Find(Hud hud, string name) => AllButtons(hud).Single(b => b.Name == name);

    /// <summary>
    /// A badge that exists but is hidden counts as unlocked, so both the name and the visibility
    /// are checked.
    /// </summary>
    private static bool LockShown(Button button) => button.Children.Any(c => c.Name == KitButtons.LockBadgeName && c.Visible);

    [Fact]
    public void The_table_names_every_button_of_the_hud()
    {
        var game = BusyGame();
        // Both sides are sorted by ordinal value, so tree order does not matter but a missing,
        // extra or duplicate name fails. Capitals sort first: "HQ" and "MAP" come before "build".
        var names = AllButtons(game.Hub.hudVC).Select(b => b.Name).Order(StringComparer.Ordinal);
        Assert.Equal(Buttons.Select(row => (string)row[0]).Order(StringComparer.Ordinal), names);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_hud_button_opens_its_screen_or_shows_locked_and_says_coming_soon(string name, string outcome)
    {
        var game = BusyGame();
        var hub = game.Hub;
        var hud = hub.hudVC;
        // Two buttons need another state first: HQ is pressed from the map, so that there is a
        // switch to see, and cancel is pressed from build mode.
        if (name == "HQ") hub.SwitchToMap();
        if (name == "cancel") hud.SwitchToBuildMode("Holding Cell");
        game.Host.Step();
        var button = Find(hud, name);
        // Comparing two booleans checks both directions: a locked row must be disabled, and any
        // other row must be enabled.
        Assert.Equal(outcome == Locked, !button.Enabled);
        Assert.Equal(outcome == Locked, LockShown(button));

        // Locked buttons are tapped too: although disabled, they must still answer with the toast
        // checked below.
        game.Tap(button);

        Assert.Equal(outcome == Locked ? Hud.ComingSoonText : null, hud.toasts.Current);
        switch (outcome)
        {
            case Locked:
                Assert.True(hub.navigationController.IsEmpty);
                break;
            case Map:
                Assert.True(hud.mapNode.Active);
                break;
            case Headquarters:
                Assert.True(hud.buildingNode.Active);
                Assert.False(hud.mapNode.Active);
                break;
            default:
                // An empty stack gives null here and fails the comparison. The table uses nameof,
                // so a screen's Name has to equal its class name.
                Assert.Equal(outcome, hub.navigationController.TopMost?.Name);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(LockedScreens))]
    public void A_locked_button_unlocks_and_opens_its_screen_once_that_screen_is_registered(string name, string key)
    {
        var game = BusyGame();
        var hub = game.Hub;
        var screen = new TestScreen(hub, key);
        // The table carries the key's field name as text, so reflection fetches the static field
        // of that name; null is passed because there is no instance.
        var screenKey = (ScreenKey<Game.Core.ViewController>)typeof(ScreenKeys).GetField(key)!.GetValue(null)!;
        // The factory hands back the one instance made above, which lets the test check for that
        // very object on the stack. The frame after it runs before the button's state is read.
        hub.hudVC.screens.Register(screenKey, () => screen);
        game.Host.Step();
        var button = Find(hub.hudVC, name);
        Assert.True(button.Enabled);
        Assert.False(LockShown(button));
        game.Tap(button);
        Assert.Same(screen, hub.navigationController.TopMost);
        Assert.Null(hub.hudVC.toasts.Current);
    }

    [Fact]
    public void The_live_event_button_opens_the_announcement_while_the_event_is_only_announced()
    {
        var game = BusyGame();
        var hub = game.Hub;
        // BusyGame has already run a frame during the event, so the clock goes three days back and
        // another frame runs before the button is looked up.
        game.Clock.Set(BeforeMarchEvent);
        game.Host.Step();
        var button = Find(hub.hudVC, "liveEventButton");
        Assert.True(button.Enabled);
        game.Tap(button);
        Assert.Equal(nameof(Game.Economy.Ui.LiveEventAnnouncementVC), hub.navigationController.TopMost?.Name);
    }
}
