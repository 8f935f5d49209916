/*
 * Presses Escape in a running game and checks who answers it. The top of the navigation stack goes
 * first: a closable screen closes, a dialog gives its back result or stays, and build mode is
 * cancelled. When nothing can go back, the key opens the quit question in the shared general
 * dialog.
 */
using Bluewatch.Game.Core;
using Xunit;
using Bluewatch.Game.Core.HudView;

namespace Bluewatch.Game.Tests.Ui;

public sealed class BackKeyTests
{
    [Fact]
    public void Escape_closes_the_top_screen_the_way_its_close_button_does()
    {
        var game = UiGame.Running();
        var nav = game.Hub.navigationController;
        var a = new TestScreen(game.Hub, "ScreenA");
        var b = new TestScreen(game.Hub, "ScreenB");
        nav.PresentViewController(a);
        nav.PresentViewController(b);
        game.Host.Key("Escape");
        // The screen counts its closings, so this shows that Escape went through the screen's own
        // close path once and did not just drop it from the stack.
        Assert.Equal(1, b.Closed);
        Assert.Equal([a], nav.Stack);
        game.Host.Key("Escape");
        Assert.True(nav.IsEmpty);
        // The press that closes the last screen must not also ask about quitting. That takes
        // another press on the empty stack.
        Assert.False(game.Hub.hudVC.generalDialog.IsShown);
    }

    [Fact]
    public void Escape_with_nothing_shown_opens_the_quit_dialog()
    {
        var game = UiGame.Running();
        game.Host.Key("Escape");
        Assert.Equal(GameController.QuitTitle, game.Hub.hudVC.generalDialog.Title);
    }

    [Fact]
    public void Escape_over_a_screen_without_a_way_back_asks_whether_to_quit()
    {
        var game = UiGame.Running();
        var locked = new TestScreen(game.Hub, "Locked", closable: false);
        game.Hub.navigationController.PresentViewController(locked);
        game.Host.Key("Escape");
        // The stack lists the lowest screen first, so the question lies on top and the locked
        // screen stays open beneath it.
        Assert.Equal([locked, game.Hub.hudVC.generalDialog], game.Hub.navigationController.Stack);
        Assert.Equal(GameController.QuitTitle, game.Hub.hudVC.generalDialog.Title);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_on_a_dialog_gives_its_back_result_or_keeps_a_message_without_one(bool hasBackButton)
    {
        var game = UiGame.Running();
        var dialog = game.Hub.hudVC.generalDialog;
        // Null stands for no answer yet, which keeps an unanswered dialog apart from one answered
        // with false.
        bool? result = null;
        // With a Back button Escape answers false, as that button would. With a null back result
        // the message can't be dismissed by the key and waits for Retry.
        dialog.Show("OOPS", "Problem.", hasBackButton ? "Go to shop" : "Retry", hasBackButton ? "Back" : null, r => result = r,
            backKeyResult: hasBackButton ? false : null);
        game.Host.Key("Escape");
        Assert.Equal(!hasBackButton, dialog.IsShown);
        Assert.Equal(hasBackButton ? false : null, result);
        Assert.Equal("Problem.", dialog.Text);
        Assert.Equal(0, dialog.WaitingCount); // nor is a quit question queued behind the kept message
    }

    [Fact]
    public void Escape_on_the_rush_dialog_declines()
    {
        var game = UiGame.Running();
        bool? paid = null;
        game.Hub.hudVC.rushDialog.Show("RUSH", "Finish now?", 5, "Yes", "No", null, r => paid = r);
        game.Host.Key("Escape");
        // A null fails this check too, so it proves that the handler ran and was given false.
        Assert.False(paid);
        Assert.True(game.Hub.navigationController.IsEmpty);
    }

    [Fact]
    public void Escape_in_build_mode_cancels_the_placement_and_reopens_the_build_list()
    {
        var game = UiGame.Running();
        var hub = game.Hub;
        // Needs a room that is unlocked but not built. First throws if a new game has none.
        var room = hub.roomsController.rooms.First(r => r.unlocked && r.state == Game.Headquarters.Room.StateNotBuildId);
        hub.navigationController.PresentViewController(hub.hudVC.buildVC);
        hub.SwitchToBuildMode(room);
        Assert.Equal(HudMode.Build, hub.hudVC.Mode);
        game.Host.Key("Escape");
        Assert.Equal(HudMode.Default, hub.hudVC.Mode);
        Assert.Null(hub.buildModeRoom);
        // The same build list object must come back on top, so the player returns to the list and
        // not to the bare headquarters.
        Assert.Same(hub.hudVC.buildVC, hub.navigationController.TopMost);
        Assert.Contains("BuildScreenBuildCanceled", hub.analyticsController.Tracked);
    }
}
