/*
 * Drives the navigation controller with recording test screens and checks what follows from each
 * push, pop and replace. A screen on the stack locks both cameras and shows the grey layer; an
 * empty stack undoes this and reports the main screen to analytics. Screens grow in over several
 * frames, so the tests step or settle the game before they expect the appeared call. Calls on a
 * screen carry a flag that is true when it is newly presented and false when it comes back.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class NavigationStackTests
{
    [Fact]
    public void Present_a_present_b_pop_shows_a_again_not_newly_presented_and_tracks_a_b_a()
    {
        var game = UiGame.Running();
        var nav = game.Hub.navigationController;
        var a = new TestScreen(game.Hub, "ScreenA");
        var b = new TestScreen(game.Hub, "ScreenB");
        // Starting the game has already tracked a screen view, so only those after this count are
        // compared.
        var before = game.ScreenViews().Count;
        nav.PresentViewController(a, animated: false);
        nav.PresentViewController(b, animated: true);
        Assert.False(a.isVisible);
        Assert.True(b.isVisible);
        nav.PopTopMostViewController();
        Assert.True(a.isVisible);
        // The returning screen is visible at once but still animating, so its last call comes only
        // after Settle.
        Assert.True(a.IsAppearing);
        game.Settle();
        // The first pair comes from being presented, the second from coming back when B is popped.
        // Being covered by B adds no call of this kind.
        Assert.Equal(["will:True", "appeared:True", "will:False", "appeared:False"], a.Calls);
        Assert.Equal(["ScreenA", "ScreenB", "ScreenA"], game.ScreenViews().Skip(before));
    }

    [Fact]
    public void Cameras_are_locked_while_any_screen_is_shown_and_unlocked_when_the_last_one_goes()
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        var nav = hub.navigationController;
        var a = new TestScreen(hub, "ScreenA");
        var b = new TestScreen(hub, "ScreenB");
        nav.PresentViewController(a);
        Assert.True(hub.mainCamera.Locked);
        Assert.True(hub.mapNode.Camera!.Locked);
        Assert.True(nav.grayBackground.Active);
        nav.PresentViewController(b);
        // This pop brings A back, so the stack is not empty and the cameras must stay locked until
        // the next one.
        nav.PopTopMostViewController();
        Assert.True(hub.mainCamera.Locked);
        nav.PopTopMostViewController();
        Assert.False(hub.mainCamera.Locked);
        Assert.False(hub.mapNode.Camera!.Locked);
        Assert.False(nav.grayBackground.Active);
        Assert.Equal(NavigationController.MainScreenName, game.ScreenViews()[^1]);
    }

    [Fact]
    public void Popping_an_empty_stack_still_reports_an_empty_stack()
    {
        var game = UiGame.Running();
        var nav = game.Hub.navigationController;
        // Locked by hand, so that the unlock done by popping an empty stack can be seen.
        game.Hub.mainCamera.Locked = true;
        nav.PopTopMostViewController();
        Assert.False(game.Hub.mainCamera.Locked);
        Assert.False(nav.grayBackground.Active);
        Assert.Equal(NavigationController.MainScreenName, game.ScreenViews()[^1]);
    }

    [Fact]
    public void The_first_frame_tracks_main()
    {
        var game = UiGame.Running();
        Assert.Equal(NavigationController.MainScreenName, game.ScreenViews()[0]);
        Assert.Contains(game.Hub.analyticsController.Tracked, e => e == NavigationController.ScreenViewEvent);
    }

    [Fact]
    public void A_screen_presented_twice_is_on_the_stack_twice_and_shown_again_after_one_pop()
    {
        var game = UiGame.Running();
        var nav = game.Hub.navigationController;
        var a = new TestScreen(game.Hub, "ScreenA");
        nav.PresentViewController(a);
        // The same object may be on the stack twice. One pop removes one entry, and the screen
        // must stay shown for the other.
        nav.PresentViewController(a);
        Assert.Equal(2, nav.GetStackCount());
        nav.PopTopMostViewController();
        Assert.Equal(1, nav.GetStackCount());
        Assert.True(a.isVisible);
        Assert.True(a.IsShown);
    }

    [Fact]
    public void Replace_swaps_the_top_screen_and_leaves_the_grey_layer_alone()
    {
        var game = UiGame.Running();
        var nav = game.Hub.navigationController;
        var a = new TestScreen(game.Hub, "ScreenA");
        var b = new TestScreen(game.Hub, "ScreenB");
        nav.PresentViewController(a);
        nav.ReplaceTopViewController(b);
        // The stack holds B alone, so A was taken off and not just covered. The grey layer stays
        // active because a screen is still shown.
        Assert.Equal([b], nav.Stack);
        Assert.False(a.IsShown);
        Assert.True(nav.grayBackground.Active);
        nav.PopAllViewController();
        Assert.True(nav.IsEmpty);
        Assert.False(game.Hub.mainCamera.Locked);
    }

    [Fact]
    public void The_appear_animation_grows_from_nothing_to_full_size_in_a_sixth_of_a_second()
    {
        var game = UiGame.Running();
        var a = new TestScreen(game.Hub, "ScreenA");
        game.Hub.navigationController.PresentViewController(a);
        // Before any frame the scale is 0. It lies in between after 3 frames and is exactly 1
        // after 13, and the appeared call comes once, not on every later frame.
        Assert.Equal(0f, a.AppearScale);
        game.Host.Step(3);
        Assert.InRange(a.AppearScale, 0.01f, 0.99f);
        Assert.DoesNotContain("appeared:True", a.Calls);
        game.Host.Step(10);
        Assert.Equal(1f, a.AppearScale);
        Assert.Equal(1, a.Calls.Count(c => c == "appeared:True"));
    }

    [Fact]
    public void A_screen_hidden_while_growing_in_never_hears_it_appeared()
    {
        var game = UiGame.Running();
        var nav = game.Hub.navigationController;
        var a = new TestScreen(game.Hub, "ScreenA");
        nav.PresentViewController(a);
        game.Host.Step(2);
        nav.PopTopMostViewController();
        // More frames than the growth takes are run, so a call left pending by the pop would show
        // up here.
        game.Host.Step(20);
        Assert.DoesNotContain(a.Calls, c => c.StartsWith("appeared", StringComparison.Ordinal));
        // Hiding a screen halfway must leave its scale at full size, not at the value it had
        // reached.
        Assert.Equal(1f, a.AppearScale);
    }

    [Fact]
    public void Taps_on_the_grey_layer_never_reach_the_hud_below()
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        hub.navigationController.PresentViewController(new TestScreen(hub, "ScreenA"));
        game.Settle();
        var map = hub.hudVC.Descendant("MAP");
        // The tap lands where the MAP button is, but the layer lies above it, so the building must
        // stay active and the map inactive.
        game.Tap(map);
        Assert.True(hub.buildingNode.Active);
        Assert.False(hub.mapNode.Active);
    }
}
