using Bluewatch.Game.Persistence;

namespace Bluewatch.Game.Core;

// Start-up, entering the game and restarting.
public partial class GameController
{
    /// <summary>
    /// The start-up sequence, run once right after creation: 60 fps, both views hidden and the HUD in splash mode,
    /// the game controllers switched off, the cloud save set up; then either the first-run path (privacy screen,
    /// new-game screen) or, with a stored document, entering the game at once.
    /// </summary>
    public void StartUp()
    {
        runtime.Loop.TargetFrameRate = TargetFrameRate;
        buildingNode.Active = false;
        mapNode.Active = false;
        hudVC.SwitchToSplashMode();
        foreach (var controller in GetGameControllersInActivationOrder()) controller.Active = false;
        playfabController.Setup();
        hudVC.newGameVC.Setup(this);
        hudVC.SetLoadingIndicator("0%", shown: false);

        var stored = saveGameRecovery.ReadStartupText();
        if (string.IsNullOrEmpty(stored))
        {
            sfxController.SetBgLoop(true);
            navigationController.PresentViewController(hudVC.privacyVC, animated: true);
            return;
        }
        playfabController.latestSaveGame = stored;
        ContinueToGame();
    }

    /// <summary>
    /// Enters the game, once: the HUD and the headquarters view come up, the game controllers are switched on in
    /// their fixed order, the cloud routine starts and the document is loaded.
    /// </summary>
    public void ContinueToGame()
    {
        if (state == StateRunning) return;
        services.Log.Line("Everything is ready, start the game!");
        state = StateRunning;
        hudVC.SwitchToDefaultMode();
        buildingNode.Active = true;
        mapNode.Active = false;
        foreach (var controller in GetGameControllersInActivationOrder()) controller.Active = true;
        playfabController.EnableAutoSave();
        Load();
    }

    /// <summary>Tears the whole game down and creates it again from the preference store (after a conflict resolution).</summary>
    public void RestartGame()
    {
        hudVC.SwitchToSplashMode();
        hudVC.SetLoadingIndicator("0%", shown: true);
        runtime.RequestRestart();
    }

    private SaveGameRecovery? recovery;

    /// <summary>Reads the stored document, keeping an unreadable one aside and falling back to the last good copy.</summary>
    public SaveGameRecovery saveGameRecovery => recovery ??= new SaveGameRecovery(services, TellPlayer);
}
