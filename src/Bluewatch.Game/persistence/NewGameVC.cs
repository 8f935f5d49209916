using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Persistence;

/// <summary>The new-game screen of the first run (plain card until the account screens are built): start a new game.</summary>
public sealed class NewGameVC : CardScreen
{
    /// <summary>Title of the screen.</summary>
    public const string Title = "NEW GAME";

    /// <summary>What the screen says at the police station.</summary>
    public const string Text =
        "Take command of your own headquarters: build rooms, hire officers and answer calls all over the city. " +
        "Your progress is saved as you play.";

    /// <summary>What the screen says at the fire station.</summary>
    public const string FireText =
        "Take command of your own fire station: build rooms, hire firefighters and answer alarms all over the city. " +
        "Your progress is saved as you play.";

    /// <summary>What the screen says on the cruise ship.</summary>
    public const string CruiseText =
        "Take command of your own cruise ship: build decks of rooms, hire a crew and look after guests on every island. " +
        "Your progress is saved as you play.";

    /// <summary>What the screen says for the <paramref name="layout"/> building.</summary>
    public static string TextFor(BuildingLayoutKind layout) => layout switch
    {
        BuildingLayoutKind.Fire => FireText,
        BuildingLayoutKind.Cruise => CruiseText,
        _ => Text,
    };

    /// <summary>Label of the new-game button.</summary>
    public const string NewGameLabel = "START NEW GAME";

    private GameController? setUpWith;

    /// <summary>Creates the screen.</summary>
    internal NewGameVC(GameController gameController) : base(gameController, nameof(NewGameVC), Title, TextFor(gameController.settings.Layout)) =>
        AddCardButton(NewGameLabel, OnNewGameButtonPressed);

    /// <summary>The HUD's loading bar stays hidden while the screen is up.</summary>
    public override void OnWillAppear(bool newlyPresented) => gameController.hudVC.SetProgressEnabled(false);

    /// <summary>Reports a new presentation of the screen.</summary>
    public override void OnAppeared(bool newlyPresented)
    {
        if (newlyPresented) gameController.analyticsController.Track("NewGameOpened");
    }

    /// <summary>Hides the screen and lets the HUD's loading bar show again.</summary>
    public override void Hide(bool animate)
    {
        base.Hide(animate);
        gameController.hudVC.SetProgressEnabled(true);
    }

    /// <summary>Set-up at start-up with the hub.</summary>
    public void Setup(GameController gameController) => setUpWith = gameController;

    /// <summary>
    /// Starts a new game: the screen closes, the game is entered with every controller at its defaults and the new
    /// document is stored at once, so a player who leaves before changing anything comes back to this game rather
    /// than to the first-run screens.
    /// </summary>
    public void OnNewGameButtonPressed()
    {
        if (!IsShown) return;
        var hub = setUpWith ?? gameController;
        hub.analyticsController.Track("NewGameNewGamePressed");
        hub.sfxController.PlayClick();
        Dismiss();
        hub.ContinueToGame();
        hub.Save();
    }
}
