using Bluewatch.Game.Core;
using SkiaSharp;

namespace Bluewatch.Game.Persistence;

/// <summary>The new-game screen of the first run (plain form until the account screens are built): start a new game.</summary>
public sealed class NewGameVC : ViewController
{
    private GameController? setUpWith;

    /// <summary>Creates the screen.</summary>
    public NewGameVC(GameController gameController) : base(gameController, "NEW GAME", new SKColor(0x1B, 0x2A, 0x4A)) =>
        AddButton("START NEW GAME", OnNewGameButtonPressed);

    /// <summary>Set-up at start-up with the hub.</summary>
    public void Setup(GameController gameController) => setUpWith = gameController;

    /// <summary>Starts a new game: the screen closes and the game is entered with every controller at its defaults.</summary>
    public void OnNewGameButtonPressed()
    {
        var hub = setUpWith ?? gameController;
        hub.sfxController.PlayClick();
        Dismiss();
        hub.ContinueToGame();
    }
}
