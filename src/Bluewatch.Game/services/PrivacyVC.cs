using Bluewatch.Game.Core;

namespace Bluewatch.Game.Services;

/// <summary>The privacy screen of the first run (plain card until the privacy screens are built); continue leads to the new-game screen.</summary>
public sealed class PrivacyVC : CardScreen
{
    /// <summary>Title of the screen.</summary>
    public const string Title = "PRIVACY";

    /// <summary>What the player is told before the first game.</summary>
    public const string Text =
        "Bluewatch keeps your game on this device and, when you are online, a copy on our game server so you can " +
        "carry on from another device. We count which screens are used to make the game better; you can limit " +
        "this at any time in the settings.";

    /// <summary>Label of the button that goes on.</summary>
    public const string ContinueLabel = "CONTINUE";

    /// <summary>Creates the screen.</summary>
    internal PrivacyVC(GameController gameController) : base(gameController, nameof(PrivacyVC), Title, Text) =>
        AddCardButton(ContinueLabel, OnContinueButtonPressed);

    /// <summary>Accepts and goes on to the new-game screen.</summary>
    public void OnContinueButtonPressed()
    {
        if (!IsShown) return;
        gameController.sfxController.PlayClick();
        Dismiss();
        gameController.navigationController.PresentViewController(gameController.hudVC.newGameVC, animated: true);
    }
}
