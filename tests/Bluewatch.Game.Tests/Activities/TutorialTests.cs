/*
 * Plays the tutorial in a headless game and checks its order, its saved progress and its behaviour
 * beside other screens. A dialog starts when its trigger is met and ends when its continue
 * condition holds, and both are noticed as frames run. TutorialWalker performs the steps a player
 * would, and the tests compare the dialogs shown with the authored list. Between dialogs
 * currentDialog is null while the next trigger is awaited. The closing tests cover the shipped
 * content and the files the loader refuses.
 */
using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Tutorial;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>The tutorial followed, ignored and interrupted, in each building.</summary>
public sealed class TutorialTests
{
    public static TheoryData<BuildingLayoutKind> Layouts => [BuildingLayoutKind.Police, BuildingLayoutKind.Fire, BuildingLayoutKind.Cruise];

    /// <summary>
    /// The frame after the start lets the launch trigger fire, so callers receive a game with its
    /// first dialog already showing.
    /// </summary>
    private static GameHarness NewGame(BuildingLayoutKind layout)
    {
        var game = new GameHarness(layout: layout);
        game.StartNewGame();
        game.Host.Step();
        return game;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_player_who_follows_it_meets_every_dialog_in_id_order_and_reaches_the_end(BuildingLayoutKind layout)
    {
        var game = NewGame(layout);
        var tutorial = game.Tutorial();
        Assert.Equal(tutorial.Dialogs[0].id, tutorial.currentDialog?.id);
        Assert.True(tutorial.View.Visible);

        var shown = TutorialWalker.WalkToEnd(game);

        // The walker's list must equal the authored one, so a dialog skipped, repeated or out of
        // order fails here.
        Assert.Equal(tutorial.Dialogs.Select(d => d.id), shown);
        Assert.False(tutorial.IsShowingDialog());
        Assert.False(tutorial.View.Visible);
        Assert.All(tutorial.Dialogs, d => Assert.Equal(TutorialController.StateCompleted, tutorial.GetState(d.id)));
        // After the end the record still names the last dialog rather than being cleared.
        Assert.Equal(shown[^1], game.SavedRecords.tutorialController!.currentId);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    [InlineData(200)]
    public void The_dialog_and_its_continue_button_stay_on_screen_at_every_interface_size(int percent)
    {
        var game = NewGame(BuildingLayoutKind.Police);
        game.Hub.hudVC.uiScale.Set(percent);
        // Frames are needed for the new size to reach the layout before the button is measured.
        game.Host.Step(2);
        var tutorial = game.Tutorial();
        var first = tutorial.currentDialog!.id;
        var button = tutorial.View.ContinueButton;
        // The button's bounds are in its own coordinates, so they are mapped to the screen before
        // being compared with the viewport's logical size.
        var bounds = Engine.Scene.HitTesting.LocalToScreen(button).MapRect(button.Bounds);
        var viewport = game.Host.Runtime.Viewport;
        var screen = new SkiaSharp.SKRect(0, 0, viewport.LogicalSize.Width, viewport.LogicalSize.Height);

        // Used only in the failure message, to show how the view was scaled and moved.
        var m = Engine.Scene.HitTesting.LocalToScreen(tutorial.View);
        Assert.True(screen.Contains(bounds), $"continue button at {bounds} outside {screen}; view scale {m.ScaleX} trans {m.TransX},{m.TransY}; button bounds {button.Bounds}");
        // Being inside the screen is not enough: a tap must reach the button and move the tutorial
        // on.
        game.Tap(button);
        Assert.NotEqual(first, tutorial.currentDialog?.id);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_restart_at_any_dialog_shows_that_dialog_again_and_the_tutorial_still_ends(BuildingLayoutKind layout)
    {
        // A throwaway game supplies the ids; each stop below then gets a new game of its own.
        var ids = NewGame(layout).Tutorial().Dialogs.Select(d => d.id).ToList();
        foreach (var stopAt in ids)
        {
            var first = NewGame(layout);
            // Walks forward until the wanted dialog is showing. With no dialog open there is no
            // step to do, so the next trigger has to be met instead.
            while (first.Tutorial().currentDialog?.id != stopAt)
            {
                if (first.Tutorial().currentDialog is null) TutorialWalker.MeetTrigger(first);
                else TutorialWalker.DoStep(first);
            }
            first.Hub.Save();

            var again = new GameHarness(first.SavedDocument, layout);
            again.Host.Step();
            Assert.Equal(stopAt, again.Tutorial().currentDialog?.id);
            var rest = TutorialWalker.WalkToEnd(again);
            // The dialog stopped at is shown again, so it is part of the rest: with three dialogs
            // and a stop at the second, the second and third remain.
            Assert.Equal(ids.SkipWhile(id => id != stopAt), rest);
        }
    }

    [Fact]
    public void A_step_done_before_it_is_asked_for_ends_its_dialog_at_once()
    {
        var game = NewGame(BuildingLayoutKind.Police);
        var tutorial = game.Tutorial();
        var build = tutorial.Dialogs.First(d => d.continueBehaviour == TutorialContinue.RoomPlaced);
        // The same value names the same room, which pairs the dialog for placing it with the one
        // for its completion.
        var built = tutorial.Dialogs.First(d => d.continueBehaviour == TutorialContinue.RoomBuilt && d.value == build.value);
        // The room is changed directly while the first dialog is still open, before either room
        // dialog has been shown.
        game.Hub.roomsController.GetRoom(build.value)!.state = Room.StateBuildId;
        // Only the first dialog is stepped through; both room dialogs must then end with no action
        // by the player.
        TutorialWalker.DoStep(game);
        Assert.True(tutorial.GetState(build.id) == TutorialController.StateCompleted);
        Assert.True(tutorial.GetState(built.id) == TutorialController.StateCompleted);
        Assert.True(tutorial.currentDialog!.id > built.id);
    }

    [Fact]
    public void Ignoring_it_blocks_nothing_and_it_steps_aside_while_a_screen_is_open()
    {
        var game = NewGame(BuildingLayoutKind.Police);
        var tutorial = game.Tutorial();
        // Passes the opening dialog, leaving one that waits for the player to place a room.
        TutorialWalker.DoStep(game);
        var waiting = tutorial.currentDialog!;
        Assert.Equal(TutorialContinue.RoomPlaced, waiting.continueBehaviour);
        Assert.True(tutorial.View.Arrow.Visible);

        game.Tap(game.Hub.hudVC.Descendant("inventory"));
        Assert.Same(game.Hub.hudVC.inventoryVC, game.Hub.navigationController.TopMost);
        // The view reacts to an open screen only when a frame runs.
        game.Host.Step();
        Assert.False(tutorial.View.Box.Visible);
        Assert.False(tutorial.View.Arrow.Visible);
        // Hidden is not finished: the same dialog stays current and can return.
        Assert.Same(waiting, tutorial.currentDialog);

        game.Hub.navigationController.PopAllViewController();
        game.Tap(game.Hub.hudVC.Descendant("build"));
        Assert.Same(game.Hub.hudVC.buildVC, game.Hub.navigationController.TopMost);
        game.Host.Step();
        // The build screen is where the awaited step is done, so here the arrow stays, unlike over
        // the inventory.
        Assert.True(tutorial.View.Arrow.Visible);
    }

    [Fact]
    public void The_daily_missions_dialog_waits_for_its_button_to_appear()
    {
        var game = NewGame(BuildingLayoutKind.Police);
        var tutorial = game.Tutorial();
        var daily = tutorial.Dialogs.Single(d => d.trigger == TutorialTrigger.DailyMissionsShown);
        while (tutorial.GetNextDialog()?.id != daily.id || tutorial.currentDialog is not null) TutorialWalker.DoStep(game);
        // Ten frames pass without the trigger, so the dialog must wait and not start by itself.
        game.Host.Step(10);
        Assert.Null(tutorial.currentDialog);

        // Replacing the signal stands for the unlock, without playing idle missions to reach it.
        game.Hub.hudVC.signals.IsDailyMissionsUnlocked = static () => true;
        game.Host.Step();
        Assert.Same(daily, tutorial.currentDialog);
    }

    [Fact]
    public void Dialog_states_round_trip_and_ids_the_tutorial_no_longer_has_are_dropped()
    {
        var game = NewGame(BuildingLayoutKind.Police);
        var tutorial = game.Tutorial();
        var ids = tutorial.Dialogs.Select(d => d.id).ToList();
        // The third dialog is current and unfinished, and 777 matches no authored id.
        tutorial.LoadSaveGame(new TutorialControllerSaveData
        {
            currentId = ids[2],
            dialogs = [new() { id = ids[0], state = 1 }, new() { id = ids[1], state = 1 }, new() { id = ids[2], state = 0 }, new() { id = 777, state = 1 }],
        });
        var saved = tutorial.GetSaveData();
        Assert.Equal(ids[2], saved.currentId);
        Assert.Equal([(ids[0], 1), (ids[1], 1), (ids[2], 0)], saved.dialogs!.Select(d => (d.id, d.state)));
        // Next means the one after the current dialog, even though the current one is not
        // completed.
        Assert.Equal(ids[3], tutorial.GetNextDialog()!.id);
    }

    [Fact]
    public void A_record_pointing_at_a_dialog_no_longer_authored_continues_with_the_next_one()
    {
        var game = NewGame(BuildingLayoutKind.Police);
        var ids = game.Tutorial().Dialogs.Select(d => d.id).ToList();
        game.Hub.Save();
        // Edits the saved text so that it points just below the second id. The case needs a gap
        // between the first two ids: with 10 and 20 it would store 19 and expect 20. The match is
        // exact, so a space after the colon would leave the document unchanged.
        var document = game.SavedDocument!.Replace("\"currentId\":" + ids[0], "\"currentId\":" + (ids[1] - 1), StringComparison.Ordinal);
        var again = new GameHarness(document);
        again.Host.Step();
        Assert.Equal(ids[1], again.Tutorial().currentDialog?.id);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_building_ships_a_tutorial_that_starts_when_the_game_does(BuildingLayoutKind layout)
    {
        var dialogs = TutorialContentLoader.Load(TestContent.Files, layout, TestContent.Layout(layout));
        Assert.Equal(TutorialTrigger.GameLaunched, dialogs[0].trigger);
        // Ids must ascend in file order, since resuming after a missing id looks for the next
        // higher one.
        Assert.Equal(dialogs.Select(d => d.id).Order(), dialogs.Select(d => d.id));
        Assert.Contains(dialogs, d => d.target == "hud:daily-missions");
    }

    /// <summary>
    /// In order: no dialogs, a first dialog that nothing starts, a repeated id, a wait for a room
    /// that does not exist, a target room that does not exist, an unknown target and an empty text.
    /// </summary>
    [Theory]
    [InlineData("""{ "dialogs": [] }""")]
    [InlineData("""{ "dialogs": [ { "id": 1, "trigger": "None", "text": "hi" } ] }""")]
    [InlineData("""{ "dialogs": [ { "id": 1, "trigger": "GameLaunched", "text": "hi" }, { "id": 1, "text": "again" } ] }""")]
    [InlineData("""{ "dialogs": [ { "id": 1, "trigger": "GameLaunched", "text": "hi", "continueBehaviour": "RoomBuilt", "value": 9999 } ] }""")]
    [InlineData("""{ "dialogs": [ { "id": 1, "trigger": "GameLaunched", "text": "hi", "target": "room:9999" } ] }""")]
    [InlineData("""{ "dialogs": [ { "id": 1, "trigger": "GameLaunched", "text": "hi", "target": "somewhere" } ] }""")]
    [InlineData("""{ "dialogs": [ { "id": 1, "trigger": "GameLaunched", "text": "" } ] }""")]
    public void A_tutorial_that_could_stall_or_point_nowhere_is_refused(string json) =>
        Assert.Throws<Game.Content.ContentValidationException>(() =>
            TutorialContentLoader.Parse("police/tutorial.json", json, TestContent.Layout(BuildingLayoutKind.Police)));
}
