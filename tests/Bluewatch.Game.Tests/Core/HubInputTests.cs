/*
 * Drives the game with simulated keys, taps and pointer presses and checks how the hub answers:
 * the quit dialog, switching views, locking cameras, and building, rushing and moving rooms. Most
 * tests start from RunningGame. Tests on slots go on through BuildModeOnAFreeSlot, and tests on
 * rushing through RoomUnderConstruction, which itself taps such a slot. Taps on rooms and slots
 * are aimed by turning their position into screen coordinates with ScreenOf.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

public sealed class HubInputTests
{
    /// <summary>
    /// An empty stored document is enough to pass the privacy screen and enter the game with
    /// default values.
    /// </summary>
    private static GameHarness RunningGame() => new(storedDocument: "{}");

    [Fact]
    public void Back_key_opens_the_quit_dialog_before_the_game_is_entered_and_keep_playing_closes_it()
    {
        // Without a stored document the game still waits at the privacy screen, which must be on
        // top again once the dialog is closed.
        var game = new GameHarness();
        game.Host.Key("Escape");
        var dialog = game.Hub.hudVC.generalDialog;
        Assert.True(dialog.IsShown);
        Assert.Equal((GameController.QuitTitle, GameController.QuitText), (dialog.Title, dialog.Text));
        game.Tap(dialog, "No, keep playing");
        Assert.False(dialog.IsShown);
        Assert.Same(game.Hub.hudVC.privacyVC, game.Hub.navigationController.TopMost);
        Assert.False(game.Host.HasQuit);
    }

    [Fact]
    public void Confirming_the_quit_dialog_closes_the_game()
    {
        var game = RunningGame();
        game.Host.Key("Escape");
        game.Tap(game.Hub.hudVC.generalDialog, "Yes, quit game");
        Assert.True(game.Host.HasQuit);
    }

    [Fact]
    public void Back_key_on_the_quit_dialog_keeps_playing()
    {
        var game = RunningGame();
        game.Host.Key("Escape");
        // The second press answers the open dialog like its button to keep playing: it closes and
        // the game does not quit.
        game.Host.Key("Escape");
        Assert.False(game.Hub.hudVC.generalDialog.IsShown);
        Assert.False(game.Host.HasQuit);
    }

    [Fact]
    public void Back_key_never_replaces_a_shown_message()
    {
        var game = RunningGame();
        var dialog = game.Hub.hudVC.generalDialog;
        var retried = 0;
        dialog.Show("OOPS", "Download failed.", "Retry", "", _ => retried++);
        game.Host.Key("Escape");
        Assert.True(dialog.IsShown);
        Assert.Equal(("OOPS", "Download failed."), (dialog.Title, dialog.Text));
        // The message keeps the key: no quit question may wait in line behind it and open after the retry.
        Assert.Equal(0, dialog.WaitingCount);
        game.Tap(dialog, "Retry");
        // One call in all: the earlier Escape must not have run the callback, only the tap on
        // Retry.
        Assert.Equal(1, retried);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void Map_and_headquarters_buttons_switch_the_views()
    {
        var game = RunningGame();
        var hub = game.Hub;
        game.Tap(hub.hudVC.Descendant("MAP"));
        Assert.False(hub.buildingNode.Active);
        Assert.True(hub.mapNode.Active);
        game.Tap(hub.hudVC.Descendant("HQ"));
        Assert.True(hub.buildingNode.Active);
        Assert.False(hub.mapNode.Active);
    }

    [Fact]
    public void Cameras_are_locked_exactly_while_a_screen_is_shown()
    {
        var game = RunningGame();
        var hub = game.Hub;
        hub.navigationController.PresentViewController(hub.hudVC.buildVC);
        Assert.True(hub.mainCamera.Locked && hub.mapNode.Camera!.Locked);
        hub.navigationController.PopTopMostViewController();
        // With "or" inside Assert.False, a single camera left locked is enough to fail.
        Assert.False(hub.mainCamera.Locked || hub.mapNode.Camera!.Locked);
        Assert.True(game.Log.Contains("emptyStack:True"));
    }

    /// <summary>
    /// Gives a running game in build mode, the room to place and a slot that accepts it. The slot
    /// is looked up after SwitchToBuildMode, because the highlighting belongs to that mode.
    /// </summary>
    private static (GameHarness game, Room room, EmptySlotRoom slot) BuildModeOnAFreeSlot()
    {
        var game = RunningGame();
        var hub = game.Hub;
        var room = hub.roomsController.rooms.First(r => !r.IsFloorRoom() && hub.roomsController.GetValidBuildPositions(r, true).Count > 0);
        // Adding the full price on top of the starting balance makes the room affordable whatever
        // it costs.
        hub.walletController.Add(Currency.CoinsId, room.buildPrice);
        hub.SwitchToBuildMode(room);
        var slot = hub.roomsController.emptySlots.First(e => e.highlighted);
        return (game, room, slot);
    }

    [Fact]
    public void Tap_on_a_highlighted_slot_in_build_mode_pays_builds_and_saves()
    {
        var (game, room, slot) = BuildModeOnAFreeSlot();
        var coins = game.Hub.walletController.GetBalance(Currency.CoinsId);
        var at = game.ScreenOf(slot.position);
        game.Host.Tap(at.X, at.Y);
        Assert.Equal(Room.StateBuildingId, room.state);
        Assert.Equal(coins - room.buildPrice, game.Hub.walletController.GetBalance(Currency.CoinsId));
        Assert.Null(game.Hub.buildModeRoom);
        // Nothing here calls Save, so the record can only come from a save made by the tap itself.
        Assert.Equal(Room.StateBuildingId, game.SavedRecords.areasController!.areas![0].sideViewRoomsControllerSaveData!.rooms!.Single(r => r.id == room.id).state);
        Assert.True(game.Log.Contains("build!!"));
    }

    /// <summary>
    /// Exactly three pixels already count as a drag, sideways or upwards. The last case moves
    /// diagonally by about 14 pixels.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(0f, -3f)]
    [InlineData(10f, 10f)]
    public void A_drag_of_three_pixels_or_more_builds_nothing(float dx, float dy)
    {
        var (game, room, slot) = BuildModeOnAFreeSlot();
        var at = game.ScreenOf(slot.position);
        var input = game.Host.Runtime.Input;
        // Press and release are sent by hand with a frame after each, because the release has to
        // land on a different point than the press.
        input.PressPointer(at);
        game.Host.Step();
        input.ReleasePointer(new SkiaSharp.SKPoint(at.X + dx, at.Y + dy));
        game.Host.Step();
        Assert.Equal(Room.StateNotBuildId, room.state);
        // A drag does not end build mode, so the player can still tap a slot afterwards.
        Assert.Same(room, game.Hub.buildModeRoom);
    }

    [Fact]
    public void A_tap_on_a_room_under_a_shown_screen_does_nothing()
    {
        var (game, room, slot) = BuildModeOnAFreeSlot();
        // The slot stays highlighted beneath the screen, so it is the shown screen that has to
        // stop the tap.
        game.Hub.navigationController.PresentViewController(game.Hub.hudVC.buildVC);
        var at = game.ScreenOf(slot.position);
        game.Host.Tap(at.X, at.Y);
        Assert.Equal(Room.StateNotBuildId, room.state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mouse_click_on_an_interface_element_over_a_highlighted_slot_builds_nothing(bool kitButton)
    {
        var (game, room, slot) = BuildModeOnAFreeSlot();
        var at = game.ScreenOf(slot.position);
        // A cover of 120 by 80 pixels centred on the slot, so the click falls well inside it.
        var cover = new SkiaSharp.SKRect(at.X - 60, at.Y - 40, at.X + 60, at.Y + 40);
        // Both a kit button and a plain panel marked Interactive must keep the click from reaching
        // the slot.
        if (kitButton)
        {
            var button = Game.Core.Ui.KitButtons.Primary(game.Hub.kit, cover.Size, "Cancel");
            button.Position = cover.Location;
            game.Hub.hudVC.Add(button);
        }
        else
        {
            game.Hub.hudVC.Add(new Game.Core.Ui.PlainPanel(cover, SkiaSharp.SKColors.Black) { Interactive = true });
        }

        // A mouse has no touches: press and release with the touch count at zero.
        var input = game.Host.Runtime.Input;
        input.PressPointer(at);
        input.SetTouchCount(0);
        game.Host.Step();
        input.ReleasePointer(at);
        game.Host.Step();

        Assert.Equal(Room.StateNotBuildId, room.state);
        Assert.Same(room, game.Hub.buildModeRoom);
    }

    [Fact]
    public void A_mouse_click_on_a_highlighted_slot_with_nothing_over_it_builds()
    {
        // The counterpart to the covered click: the same press, zero touches and release, so the
        // missing cover alone makes the difference.
        var (game, room, slot) = BuildModeOnAFreeSlot();
        var at = game.ScreenOf(slot.position);
        var input = game.Host.Runtime.Input;
        input.PressPointer(at);
        input.SetTouchCount(0);
        game.Host.Step();
        input.ReleasePointer(at);
        game.Host.Step();
        Assert.Equal(Room.StateBuildingId, room.state);
    }

    /// <summary>
    /// Starts construction through a real tap and then adds 10,000 gems, so that a rush can be
    /// paid. The assertion makes a failed setup show up here and not in the tests that use it.
    /// </summary>
    private static (GameHarness game, Room room) RoomUnderConstruction()
    {
        var (game, room, slot) = BuildModeOnAFreeSlot();
        var at = game.ScreenOf(slot.position);
        game.Host.Tap(at.X, at.Y);
        Assert.Equal(Room.StateBuildingId, room.state);
        game.Hub.walletController.Add(Currency.DiamondsId, 10_000);
        return (game, room);
    }

    [Fact]
    public void Rushing_a_construction_pays_gems_and_finishes_at_level_zero()
    {
        var (game, room) = RoomUnderConstruction();
        var at = game.ScreenOf(room.position);
        game.Host.Tap(at.X, at.Y);
        var dialog = game.Hub.hudVC.rushDialog;
        Assert.True(dialog.IsShown);
        // The balance is read after the dialog has opened and before it is answered, so the
        // difference is the price of the rush alone.
        var gems = game.Hub.walletController.GetBalance(Currency.DiamondsId);
        game.Tap(dialog, "Yes");
        // A finished construction leaves the room at level 0; only upgrades raise the level.
        Assert.Equal((Room.StateBuildId, 0), (room.state, room.level));
        Assert.Equal(gems - dialog.Cost, game.Hub.walletController.GetBalance(Currency.DiamondsId));
    }

    [Fact]
    public void A_timer_that_finished_while_the_rush_dialog_was_open_is_not_charged_or_rushed_again()
    {
        var (game, room) = RoomUnderConstruction();
        var at = game.ScreenOf(room.position);
        game.Host.Tap(at.X, at.Y);
        var gems = game.Hub.walletController.GetBalance(Currency.DiamondsId);
        // Puts the room by hand into the state that a finished timer leaves, while the dialog is
        // still open. Confirming must look at the room again and not rely on what was true when
        // the dialog appeared.
        room.state = Room.StateBuildId;
        room.level = 0;
        game.Tap(game.Hub.hudVC.rushDialog, "Yes");
        Assert.False(game.Hub.hudVC.rushDialog.IsShown);
        Assert.Equal((Room.StateBuildId, 0), (room.state, room.level));
        Assert.Equal(gems, game.Hub.walletController.GetBalance(Currency.DiamondsId));
    }

    /// <summary>
    /// What happens to the room between the opening of the rush dialog and the answer to it.
    /// </summary>
    public enum MeanwhileCase { Nothing, UpgradeFinished, NextUpgradeStarted }

    /// <summary>
    /// The upgrade starts from level 0. If nothing happens, the rush charges and lifts the room to
    /// level 1. If the upgrade has finished, the room is already built at level 1 and stays so. If
    /// the next one has started, the room is upgrading just as it was when the dialog opened, and
    /// only the level, now 1 instead of 0, tells the two upgrades apart. A check of the state alone
    /// would charge for the wrong one.
    /// </summary>
    [Theory]
    [InlineData(MeanwhileCase.Nothing, true, Room.StateBuildId, 1)]
    [InlineData(MeanwhileCase.UpgradeFinished, false, Room.StateBuildId, 1)]
    [InlineData(MeanwhileCase.NextUpgradeStarted, false, Room.StateUpgradingId, 1)]
    public void An_upgrade_rush_charges_and_raises_the_level_only_if_the_same_upgrade_still_runs(
        MeanwhileCase meanwhile, bool charged, int expectedState, int expectedLevel)
    {
        var (game, room) = RoomUnderConstruction();
        room.state = Room.StateUpgradingId;
        room.level = 0;
        // Starting the upgrade now leaves its whole duration to run, so it does not finish by
        // itself during the test's frames.
        room.stateStartTime = game.Clock.UnixSeconds;
        var at = game.ScreenOf(room.position);
        game.Host.Tap(at.X, at.Y);
        var dialog = game.Hub.hudVC.rushDialog;
        Assert.True(dialog.IsShown);
        var gems = game.Hub.walletController.GetBalance(Currency.DiamondsId);
        if (meanwhile != MeanwhileCase.Nothing)
        {
            room.state = meanwhile == MeanwhileCase.UpgradeFinished ? Room.StateBuildId : Room.StateUpgradingId;
            room.level = 1;
        }

        game.Tap(dialog, "Yes");

        Assert.False(dialog.IsShown);
        Assert.Equal((expectedState, expectedLevel), (room.state, room.level));
        Assert.Equal(charged ? gems - dialog.Cost : gems, game.Hub.walletController.GetBalance(Currency.DiamondsId));
    }

    /// <summary>
    /// The two sides of the limit: exactly the price is enough, and one coin less is refused.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_build_tap_needs_the_whole_price_in_coins(int coinsAbovePrice, bool builds)
    {
        var (game, room, slot) = BuildModeOnAFreeSlot();
        var wallet = game.Hub.walletController;
        // Emptying the wallet first removes the starting coins and those added by the helper. For
        // a price of 500 it then holds exactly 500 or 499.
        wallet.Subtract(Currency.CoinsId, wallet.GetBalance(Currency.CoinsId));
        wallet.Add(Currency.CoinsId, room.buildPrice + coinsAbovePrice);
        var at = game.ScreenOf(slot.position);
        game.Host.Tap(at.X, at.Y);
        Assert.Equal(builds ? Room.StateBuildingId : Room.StateNotBuildId, room.state);
        // A refused tap takes no coins, and the room stays selected in build mode.
        Assert.Equal(builds ? 0 : room.buildPrice + coinsAbovePrice, wallet.GetBalance(Currency.CoinsId));
        Assert.Equal(builds ? null : room, game.Hub.buildModeRoom);
    }

    [Fact]
    public void Cancelling_a_placement_returns_to_the_build_list()
    {
        var (game, _, _) = BuildModeOnAFreeSlot();
        var hub = game.Hub;
        hub.hudVC.OnCancelButtonPressed();
        Assert.Null(hub.buildModeRoom);
        Assert.DoesNotContain(hub.roomsController.emptySlots, e => e.highlighted);
        Assert.Same(hub.hudVC.buildVC, hub.navigationController.TopMost);
        Assert.Contains("BuildScreenBuildCanceled", hub.analyticsController.Tracked);
    }

    [Fact]
    public void A_move_tap_on_a_highlighted_target_moves_the_room_saves_and_ends_move_mode()
    {
        var game = RunningGame();
        var hub = game.Hub;
        var rooms = hub.roomsController;
        // More than one valid position is needed: one to build on and at least one other to move
        // to.
        var room = rooms.rooms.First(r => !r.IsFloorRoom() && rooms.GetValidBuildPositions(r, true).Count > 1);
        var first = rooms.GetValidBuildPositions(room, true)[0];
        // Building directly and finishing at once gives a standing room without going through
        // build mode or waiting for the timer.
        rooms.BuildRoom(room, rooms.GetEmptyRoom(first.x, first.y)!);
        room.FinishNow();
        // An open details screen would swallow the tap on the slot, so switching to move mode has
        // to close it.
        hub.navigationController.PresentViewController(hub.hudVC.buildingDetailsVC, animated: false);
        hub.SwitchToMoveMode(room);
        Assert.True(hub.navigationController.IsEmpty);
        Assert.Same(room, hub.moveModeRoom);

        var target = rooms.emptySlots.First(e => e.highlighted);
        // The coordinate is noted before the tap, because the move can change the set of empty
        // slots.
        var targetCoord = target.gridCoord;
        var at = game.ScreenOf(target.position);
        game.Host.Tap(at.X, at.Y);

        Assert.Equal(targetCoord, room.gridCoord);
        Assert.Null(hub.moveModeRoom);
        Assert.DoesNotContain(rooms.emptySlots, e => e.highlighted);
        // As with building, the tap saves by itself; the record must already hold the new place.
        var saved = game.SavedRecords.areasController!.areas![0].sideViewRoomsControllerSaveData!.rooms!.Single(r => r.id == room.id);
        Assert.Equal((targetCoord.x, targetCoord.y), (saved.gridCoordX, saved.gridCoordY));
    }
}
