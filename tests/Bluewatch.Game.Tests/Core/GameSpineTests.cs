/*
 * Follows a game and its save document from the first start through saving, restarting and
 * loading, including documents that are partial, hold unknown members or carry null and unmatched
 * entries. Each test builds a GameHarness, reaches the controllers through its Hub and saves
 * through Host.Save. The result is read as raw text from SavedDocument or as parsed records from
 * SavedRecords. A harness without a stored document waits at the privacy screen until
 * StartNewGame, while one that has a document is running once constructed.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Testing;
using Xunit;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Game.Tests.Core;

public sealed class GameSpineTests
{
    /// <summary>
    /// Names as they are spelled in the document, which can differ from the controller's own name:
    /// the record is idleMissionController, the controller IdleMissionsController.
    /// </summary>
    private static readonly string[] RootFields =
    [
        "gameController", "areasController", "walletController", "inventoryController", "staffController",
        "settingsController", "progressController", "missionController", "idleMissionController",
        "dailyMissionController", "tutorialController", "pedestrianController", "fortuneWheelController",
        "promotionsController", "liveEventsController", "adController", "statsController",
    ];

    [Fact]
    public void First_run_new_game_change_save_restart_gives_the_same_document()
    {
        var game = new GameHarness();
        var hub = game.Hub;
        Assert.Equal(GameController.StateNotStarted, hub.state);
        // Before the game is entered the privacy screen is on top, the controllers of the
        // activation order are off and nothing has been stored.
        Assert.Same(hub.hudVC.privacyVC, hub.navigationController.TopMost);
        Assert.All(hub.GetGameControllersInActivationOrder(), c => Assert.False(c.Active));
        Assert.False(game.Store.HasKey(GameController.SaveGameKey));

        game.StartNewGame();
        Assert.Equal(GameController.StateRunning, hub.state);
        Assert.True(hub.navigationController.IsEmpty);
        Assert.All(hub.GetGameControllersInActivationOrder(), c => Assert.True(c.Active));
        Assert.True(hub.buildingNode.Active);
        Assert.False(hub.mapNode.Active);
        Assert.Equal(1, hub.progressController.level);

        // These three changes land in different records and move them off their defaults, so the
        // comparison at the end fails if loading quietly falls back to default values.
        hub.walletController.Add(Currency.CoinsId, 1234);
        hub.settingsController.musicEnabled = false;
        hub.fortuneWheelController.lastDefaultSpinUsedTime = game.Clock.UnixSeconds;
        game.Host.Save();
        var first = game.SavedDocument!;
        foreach (var field in RootFields) Assert.Contains("\"" + field + "\":", first);
        // The document is written as a single line.
        Assert.DoesNotContain("\n", first);

        // One frame is stepped after the request before the new game is examined. From here on the
        // local hub still refers to the old game, so the new one must be read through game.Hub.
        hub.RestartGame();
        game.Host.Step();
        Assert.Equal(1, game.Host.RestartCount);
        Assert.NotSame(hub, game.Hub);
        Assert.Equal(GameController.StateRunning, game.Hub.state);
        game.Host.Save();
        // Comparing the whole text catches any value that loading drops or alters, and also a
        // change in the order of the fields.
        Assert.Equal(first, game.SavedDocument);
    }

    [Fact]
    public void A_stored_document_enters_the_game_in_the_frame_of_creation_with_every_controller_on()
    {
        var game = new GameHarness(storedDocument: "{\"progressController\":{\"level\":4,\"experience\":77}}");
        Assert.Equal(GameController.StateRunning, game.Hub.state);
        // Loading and entering happen while the game is being created, before any frame has run.
        Assert.Equal(0, game.Host.FramesRun);
        Assert.True(game.Hub.navigationController.IsEmpty);
        Assert.Equal((4, 77), (game.Hub.progressController.level, game.Hub.progressController.experience));
        Assert.True(game.Log.Contains("Everything is ready, start the game!"));
        Assert.True(game.Log.Contains("Loaded savegame: {\"progressController\""));
    }

    [Fact]
    public void Only_the_first_area_is_read_and_one_area_is_written()
    {
        // A throwaway game supplies the id of an authored room. A record with an unknown id would
        // be skipped on load and leave nothing to compare.
        var firstRoom = new GameHarness().Hub.roomsController.rooms[0].id;
        // Both areas describe the same room, at level 2 in the first and level 5 in the second, so
        // the level found after loading tells which area was read.
        var doc = "{\"areasController\":{\"areas\":[" +
                  "{\"sideViewRoomsControllerSaveData\":{\"rooms\":[{\"id\":" + firstRoom + ",\"level\":2,\"state\":1,\"gridCoordX\":0,\"gridCoordY\":0,\"staff\":[-1,-1,-1],\"unlocked\":true,\"maxLevelUnlocked\":3}]}}," +
                  "{\"sideViewRoomsControllerSaveData\":{\"rooms\":[{\"id\":" + firstRoom + ",\"level\":5,\"state\":1,\"gridCoordX\":1,\"gridCoordY\":0,\"staff\":[-1,-1,-1],\"unlocked\":true,\"maxLevelUnlocked\":5}]}}]}}";
        var game = new GameHarness(storedDocument: doc);
        Assert.Equal(2, game.Hub.roomsController.GetRoom(firstRoom)!.level);
        game.Host.Save();
        var areas = game.SavedRecords.areasController!.areas!;
        // Saving writes a list of one area, so the second one from the loaded document is gone
        // afterwards.
        var area = Assert.Single(areas);
        Assert.Equal(2, area.sideViewRoomsControllerSaveData!.rooms!.Single(r => r.id == firstRoom).level);
    }

    /// <summary>
    /// The cases are a document with no records, one with an empty area list and one whose lists
    /// are null. All three must give the same result as a game without saved progress.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"areasController\":{\"areas\":[]}}")]
    [InlineData("{\"areasController\":{\"areas\":null},\"walletController\":{\"currencies\":null}}")]
    public void Missing_records_load_the_defaults(string doc)
    {
        var game = new GameHarness(storedDocument: doc);
        var hub = game.Hub;
        Assert.Equal((1, 0), (hub.progressController.level, hub.progressController.experience));
        Assert.All(hub.roomsController.rooms, r =>
        {
            Assert.Equal(0, r.state);
            Assert.True(r.gridCoord.IsUnassigned);
            Assert.Equal([-1, -1, -1], r.staff);
        });
        Assert.True(hub.settingsController.musicEnabled && hub.settingsController.sfxEnabled && hub.settingsController.notEnabled);
        Assert.Equal(0, hub.fortuneWheelController.lastDefaultSpinUsedTime);
        // Unlike the wheel's spin time, which defaults to 0, this time defaults to the current
        // clock.
        Assert.Equal(game.Clock.UnixSeconds, hub.pedestrianController!.lastSpecialGuestAppearTime);
        Assert.Equal(hub.walletController.GetCurrencyTemplate(Currency.CoinsId)!.initialValue, hub.walletController.GetBalance(Currency.CoinsId));
        Assert.Equal(1, hub.gameStateVersion);

        game.Host.Save();
        var saved = game.SavedRecords;
        Assert.Equal(0, saved.liveEventsController!.id);
        // A room without a place is written with int.MinValue for both coordinates, the saved form
        // of the IsUnassigned state checked above.
        Assert.All(saved.areasController!.areas![0].sideViewRoomsControllerSaveData!.rooms!,
            r => Assert.Equal((int.MinValue, int.MinValue), (r.gridCoordX, r.gridCoordY)));
    }

    [Fact]
    public void A_document_with_unknown_members_loads()
    {
        // Unknown members appear at the root and inside known records; the known ones beside them
        // must still be read.
        var game = new GameHarness(storedDocument:
            "{\"newFeature\":{\"a\":[1,{\"b\":null}]},\"gameController\":{\"lastSaveDate\":\"x\",\"gameStateVersion\":1,\"facebookLinked\":true,\"region\":\"eu\"}," +
            "\"settingsController\":{\"sfxEnabled\":false,\"musicEnabled\":false,\"notEnabled\":true,\"volume\":0.5}}");
        Assert.Equal(GameController.StateRunning, game.Hub.state);
        Assert.True(game.Hub.facebookLinked);
        Assert.False(game.Hub.settingsController.musicEnabled);
        // The loaded music setting has to reach the sound controller as well, not just the
        // settings.
        Assert.False(game.Hub.sfxController.BgLoopOn);
    }

    [Fact]
    public void The_ship_has_passengers_and_their_thief_record_but_no_road_traffic()
    {
        var game = new GameHarness(storedDocument: "{}", layout: BuildingLayoutKind.Cruise);
        Assert.NotNull(game.Hub.pedestrianController);
        // The car spawners are null in a building without a road, so code that uses them has to
        // allow for that.
        Assert.Null(game.Hub.carSpawnerLeft);
        Assert.Null(game.Hub.carSpawnerRight);
        game.Host.Save();
        Assert.Contains("\"pedestrianController\":{\"lastSpecialGuestAppearTime\":", game.SavedDocument);
    }

    [Fact]
    public void Level_rewards_are_applied_in_order_with_one_save()
    {
        var game = new GameHarness(storedDocument: "{}");
        var hub = game.Hub;
        // A locked room is picked so that the unlock reward has a visible effect.
        var room = hub.roomsController.rooms.First(r => !r.unlocked);
        var coins = hub.walletController.GetBalance(Currency.CoinsId);
        var flushes = game.Store.FlushCount;
        // The unlock and the level unlock address the same room, so both results can be read from
        // it: unlocked, with level 4 as the highest open level.
        hub.OnLevelUp(new LevelUp
        {
            rewards =
            [
                new LevelReward { type = LevelRewardType.Currency, id = Currency.CoinsId, amount = 50 },
                new LevelReward { type = LevelRewardType.RoomUnlock, id = room.id },
                new LevelReward { type = LevelRewardType.RoomLevelUnlock, id = room.id, amount = 4 },
            ],
        });
        Assert.Equal(coins + 50, hub.walletController.GetBalance(Currency.CoinsId));
        Assert.True(room.unlocked);
        Assert.Equal(4, room.maxLevelUnlocked);
        // Three rewards cause one flush: the save comes once for the whole level-up and not once
        // for each reward.
        Assert.Equal(flushes + 1, game.Store.FlushCount);
    }

    [Fact]
    public void Records_of_rooms_currencies_items_and_staff_that_match_nothing_authored_are_skipped()
    {
        // The test relies on no authored room, currency, item or staff member having this id.
        const int NoSuchId = 987_654;
        var doc =
            "{\"areasController\":{\"areas\":[{\"sideViewRoomsControllerSaveData\":{\"rooms\":[{\"id\":" + NoSuchId +
            ",\"level\":3,\"state\":1,\"gridCoordX\":0,\"gridCoordY\":0,\"staff\":[-1],\"unlocked\":true,\"maxLevelUnlocked\":3}]}}]}," +
            "\"walletController\":{\"currencies\":[{\"id\":" + NoSuchId + ",\"balance\":5,\"maxBalance\":5,\"regenStartTime\":0},{\"id\":0,\"balance\":777,\"maxBalance\":0,\"regenStartTime\":0}]}," +
            "\"inventoryController\":{\"items\":[{\"id\":" + NoSuchId + ",\"amount\":9}]}," +
            "\"staffController\":{\"staffs\":[{\"id\":" + NoSuchId + ",\"level\":4,\"unlocked\":true,\"trainStartTime\":-1,\"recoverStartTime\":-1,\"skills\":[]}]}}";

        var game = new GameHarness(storedDocument: doc);

        Assert.Equal(GameController.StateRunning, game.Hub.state);
        // The coin record stands after the unknown currency in the list, so this also shows that
        // skipping one entry does not end the reading of those that follow.
        Assert.Equal(777, game.Hub.walletController.GetBalance(Currency.CoinsId));
        game.Host.Save();
        var saved = game.SavedRecords;
        // Skipped records are dropped for good: the next save does not write them back.
        Assert.DoesNotContain(saved.areasController!.areas![0].sideViewRoomsControllerSaveData!.rooms!, r => r.id == NoSuchId);
        Assert.DoesNotContain(saved.walletController!.currencies!, c => c.id == NoSuchId);
        Assert.DoesNotContain(saved.inventoryController!.items!, i => i.id == NoSuchId);
        Assert.DoesNotContain(saved.staffController!.staffs!, s => s.id == NoSuchId);
    }

    /// <summary>
    /// Each case puts null where a list entry is expected, and several also put a null list or a
    /// null nested entry inside a record that is otherwise present. Loading has to cope with both
    /// depths.
    /// </summary>
    [Theory]
    [InlineData("{\"areasController\":{\"areas\":[null]}}")]
    [InlineData("{\"areasController\":{\"areas\":[{\"sideViewRoomsControllerSaveData\":{\"rooms\":[null,{\"id\":1,\"staff\":null}]}}]}}")]
    [InlineData("{\"walletController\":{\"currencies\":[null]},\"inventoryController\":{\"items\":[null]}}")]
    [InlineData("{\"staffController\":{\"staffs\":[null,{\"id\":1,\"skills\":[null]}]}}")]
    [InlineData("{\"missionController\":{\"missions\":[null,{\"type\":0,\"staffIds\":null}]}}")]
    [InlineData("{\"idleMissionController\":{\"missions\":[null,{\"id\":0,\"rewards\":[null]}]}}")]
    [InlineData("{\"dailyMissionController\":{\"missions\":[null,{\"type\":0,\"rewards\":[null]}],\"appInstalls\":[null,{\"id\":null}]}}")]
    [InlineData("{\"tutorialController\":{\"dialogs\":[null]},\"statsController\":{\"stats\":[null]}}")]
    public void Null_entries_in_the_lists_of_a_document_neither_crash_the_load_nor_the_next_save(string doc)
    {
        var game = new GameHarness(storedDocument: doc);
        Assert.Equal(GameController.StateRunning, game.Hub.state);
        // A few frames let the controllers work on the loaded lists before they are saved, so a
        // null that got past the load would show up here.
        game.Host.Step(3);
        game.Host.Save();
        Assert.NotNull(SaveGameCodec.Parse(game.SavedDocument));
    }
}
