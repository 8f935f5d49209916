using System.Globalization;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Game.Core;

// Loading the document into every controller and saving it from them.
public partial class GameController
{
    /// <summary>
    /// Reads the document from the preference store and hands each record to its controller, in the fixed order the
    /// rooms' unlock step relies on (level before rooms); then resizes the building, refreshes the HUD and raises
    /// <see cref="Events.GameLoaded"/> (the tutorial starts its first dialog on it).
    /// </summary>
    public void Load()
    {
        var document = saveGameRecovery.ReadDocumentForLoad();
        LoadSaveGame(document.gameController);
        progressController.LoadSaveGame(document.progressController);
        statsController.LoadSaveGame(document.statsController);
        walletController.LoadSaveGame(document.walletController);
        inventoryController.LoadSaveGame(document.inventoryController);
        roomsController.LoadSaveGame(FirstAreaRooms(document.areasController));
        staffController.LoadSaveGame(document.staffController);
        settingsController.LoadSaveGame(document.settingsController);
        missionController.LoadSaveGame(document.missionController);
        idleMissionController.LoadSaveGame(document.idleMissionController);
        dailyMissionsController.LoadSaveGame(document.dailyMissionController);
        tutorialController.LoadSaveGame(document.tutorialController);
        pedestrianController?.LoadSaveGame(document.pedestrianController);
        adController.LoadSaveGame(document.adController);
        fortuneWheelController.LoadSaveGame(document.fortuneWheelController);
        promotionsController.LoadSaveGame(document.promotionsController);
        liveEventsController.LoadSaveGame(document.liveEventsController);

        ResizeBuilding();
        hudVC.RefreshCurrencies(currencyId: null, animated: false);
        hudVC.RefreshExperience(animated: false);
        hudVC.OnStaffAmountUpdated();
        hudVC.OnMapMissionsAmountUpdated();
        hudVC.OnDailyMissionsAmountUpdated();
        hudVC.OnBuildingsAmountUpdated();
        events.GameLoaded.Raise(default);
    }

    // Only the first area holds the rooms; an absent record, list or area gives the rooms controller null.
    private static RoomsControllerSaveData? FirstAreaRooms(AreasControllerSaveData? areas) =>
        areas?.areas is { Count: > 0 } list ? list[0]?.sideViewRoomsControllerSaveData : null;

    /// <summary>The whole document as the controllers hold it now, in the fixed filling order.</summary>
    public SaveGameData BuildSaveGame()
    {
        var document = new SaveGameData
        {
            gameController = GetSaveData(),
            progressController = progressController.GetSaveData(),
            statsController = statsController.GetSaveData(),
            walletController = walletController.GetSaveData(),
            inventoryController = inventoryController.GetSaveData(),
        };
        document.areasController = new AreasControllerSaveData
        {
            areas = [new AreaSaveData { sideViewRoomsControllerSaveData = roomsController.GetSaveData() }],
        };
        document.staffController = staffController.GetSaveData();
        document.settingsController = settingsController.GetSaveData();
        document.missionController = missionController.GetSaveData();
        document.idleMissionController = idleMissionController.GetSaveData();
        document.dailyMissionController = dailyMissionsController.GetSaveData();
        document.tutorialController = tutorialController.GetSaveData();
        document.pedestrianController = pedestrianController?.GetSaveData();
        document.fortuneWheelController = fortuneWheelController.GetSaveData();
        document.adController = adController.GetSaveData();
        document.promotionsController = promotionsController.GetSaveData();
        document.liveEventsController = liveEventsController.GetSaveData();
        return document;
    }

    /// <summary>
    /// Rebuilds the whole document, stores it as the pending cloud copy, writes it under "savegame" and flushes the
    /// store at once. Called after every lasting change; there is no save on pause or quit.
    /// </summary>
    public void Save()
    {
        var text = SaveGameCodec.Serialize(BuildSaveGame());
        services.Log.Line("Saving savegame: " + SaveGameRecovery.Clip(text));
        playfabController.latestSaveGame = text;
        var checksum = SaveGameChecksum.Store(services.Preferences, text);
        services.Preferences.Flush();
        if (services.Preferences.LastFlushSucceeded) saveGameRecovery.Saved(text, checksum);
        TellIfSavingFails();
    }

    /// <summary>Told once when saving starts to fail, and again only after a save has worked in between.</summary>
    public const string SaveFailedNotice =
        "Your game could not be saved: the disk may be full or the data folder read-only. Free some space and it saves again by itself; until then, what you do now is lost when the game closes.";

    private bool saveFailureTold;

    private void TellIfSavingFails()
    {
        if (services.Preferences.LastFlushSucceeded)
        {
            saveFailureTold = false;
            return;
        }
        if (saveFailureTold) return;
        saveFailureTold = true;
        TellPlayer(SaveFailedNotice);
    }

    /// <summary>Sets the hub's own saved values: defaults first, then whatever the record holds.</summary>
    public void LoadSaveGame(GameControllerSaveData? data)
    {
        facebookLinked = false;
        googlePlayGamesLinked = false;
        gameCenterLinked = false;
        gameStateVersion = 1;
        lastSaveDate = "";
        if (data is null) return;
        gameStateVersion = data.gameStateVersion;
        lastSaveDate = data.lastSaveDate ?? "";
        facebookLinked = data.facebookLinked;
        gameCenterLinked = data.gameCenterLinked;
        googlePlayGamesLinked = data.googlePlayGamesLinked;
    }

    /// <summary>The hub's own record, stamped with the local date and time in the device culture's default text.</summary>
    public GameControllerSaveData GetSaveData() => new()
    {
        lastSaveDate = services.Clock.LocalNow.ToString(CultureInfo.CurrentCulture),
        gameStateVersion = gameStateVersion,
        facebookLinked = facebookLinked,
        gameCenterLinked = gameCenterLinked,
        googlePlayGamesLinked = googlePlayGamesLinked,
    };
}
