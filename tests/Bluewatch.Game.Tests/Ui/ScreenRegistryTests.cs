/*
 * Tests when ScreenRegistry runs the factories of its screens, and what it answers for keys that
 * are unknown, registered or already created. The Registry helper registers two screens whose
 * factories write their names to a list, so the list shows both how often and in what order they
 * ran. The last two tests leave the small registry: one checks the timing of the real game's
 * screens, the other looks by reflection for screen types with public constructors.
 */
using System.Reflection;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class ScreenRegistryTests
{
    private static readonly ScreenKey<ViewController> First = new("First");
    private static readonly ScreenKey<ViewController> Second = new("Second");

    // A registry with two screens of the given timing, and how often each factory ran.
    private static (ScreenRegistry registry, List<string> made) Registry(GameController hub, ScreenTiming timing)
    {
        var registry = new ScreenRegistry();
        var made = new List<string>();
        registry.Register(First, () => { made.Add("First"); return new TestScreen(hub, "First"); }, timing);
        registry.Register(Second, () => { made.Add("Second"); return new TestScreen(hub, "Second"); }, timing);
        return (registry, made);
    }

    [Fact]
    public void A_screen_used_on_demand_is_made_at_its_first_use_and_only_then()
    {
        var (registry, made) = Registry(UiGame.Running().Hub, ScreenTiming.OnFirstUse);
        registry.CreateStartUpScreens();
        // CreateStartUpScreens passes over screens registered for first use.
        Assert.Empty(made);
        // IsBuilt is already true from registration alone, while IsCreated turns true only once
        // the factory has run.
        Assert.True(registry.IsBuilt(Second));
        Assert.False(registry.IsCreated(Second));
        var screen = registry.Get(Second);
        // GetIfBuilt and a second Get hand back the instance made by the first Get, so the list
        // still holds one entry.
        Assert.Same(screen, registry.GetIfBuilt(Second));
        Assert.Same(screen, registry.Get(Second));
        Assert.Equal(["Second"], made);
        Assert.True(registry.IsCreated(Second));
    }

    [Fact]
    public void Start_up_screens_are_made_once_in_the_order_registered_and_one_registered_later_at_once()
    {
        var hub = UiGame.Running().Hub;
        var (registry, made) = Registry(hub, ScreenTiming.AtStartUp);
        // Registering an AtStartUp screen doesn't run its factory while CreateStartUpScreens is
        // still to come.
        Assert.Empty(made);
        registry.CreateStartUpScreens();
        // First exists by now, so this Get must not add a second entry to the list.
        registry.Get(First);
        Assert.Equal(["First", "Second"], made);
        var late = new ScreenKey<ViewController>("Late");
        // After CreateStartUpScreens has run there is no later pass to wait for, so Register
        // itself runs the factory.
        registry.Register(late, () => { made.Add("Late"); return new TestScreen(hub, "Late"); }, ScreenTiming.AtStartUp);
        Assert.Equal(["First", "Second", "Late"], made);
    }

    [Fact]
    public void A_screen_not_built_reads_null_and_a_key_is_registered_once()
    {
        var hub = UiGame.Running().Hub;
        var (registry, _) = Registry(hub, ScreenTiming.OnFirstUse);
        var missing = new ScreenKey<ViewController>("Missing");
        Assert.False(registry.IsBuilt(missing));
        Assert.Null(registry.GetIfBuilt(missing));
        // Get throws for a key that was not registered, where GetIfBuilt returns null. Callers
        // unsure of a screen need GetIfBuilt or IsBuilt.
        Assert.Throws<InvalidOperationException>(() => registry.Get(missing));
        Assert.Throws<InvalidOperationException>(() => registry.Register(First, () => new TestScreen(hub, "Again")));
    }

    [Fact]
    public void A_screen_that_asks_for_itself_while_made_fails_instead_of_recursing()
    {
        var registry = new ScreenRegistry();
        var key = new ScreenKey<ViewController>("Loop");
        // The factory asks for its own key before it has returned a screen. Without a guard in the
        // registry this would recurse until the stack overflowed, which would end the whole test
        // run rather than fail one test.
        registry.Register(key, () => registry.Get(key));
        Assert.Throws<InvalidOperationException>(() => registry.Get(key));
    }

    [Fact]
    public void The_game_makes_its_hud_screens_at_start_up_and_the_mission_and_video_screens_on_first_use()
    {
        var game = UiGame.Running();
        var hud = game.Hub.hudVC;
        var screens = hud.screens;
        ScreenKey[] atStartUp =
        [
            ScreenKeys.GeneralDialog, ScreenKeys.RushDialog, ScreenKeys.Privacy, ScreenKeys.NewGame, ScreenKeys.Build,
            ScreenKeys.BuildingDetails, ScreenKeys.MergeConflict, ScreenKeys.StaffOverview, ScreenKeys.HireMoreStaff,
            ScreenKeys.NewStaffUnlocked, ScreenKeys.Inventory, ScreenKeys.Account, ScreenKeys.InterfaceSize,
        ];
        // These checks come before any Get, since Get would create a missing screen and hide a
        // wrong timing. The key name is the failure message.
        Assert.All(atStartUp, key => Assert.True(screens.IsCreated(key), key.Name));
        ScreenKey[] onFirstUse = [ScreenKeys.MissionStart, ScreenKeys.Rewards, ScreenKeys.RewardedVideo];
        Assert.All(onFirstUse, key => Assert.False(screens.IsCreated(key), key.Name));
        Assert.Same(screens.Get(ScreenKeys.Build), hud.buildVC);
        Assert.Same(hud.buildVC, hud.buildVC);

        // Showing the video is the first use of its screen, so it must be created and presented
        // here.
        game.Hub.adController.ShowRewardBasedVideo();
        var video = screens.Get(ScreenKeys.RewardedVideo);
        Assert.Same(video, game.Hub.navigationController.TopMost);
    }

    [Fact]
    public void No_screen_of_the_game_can_be_made_outside_the_game()
    {
        var screenTypes = typeof(ViewController).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(ViewController)) && !t.IsAbstract);
        // GetConstructors with these flags returns public instance constructors only, so internal
        // and private ones pass. The names are kept so that a failure lists the offending types.
        var open = screenTypes.Where(t => t.GetConstructors(BindingFlags.Public | BindingFlags.Instance).Length > 0).Select(t => t.Name);
        Assert.Empty(open);
    }
}
