using Bluewatch.Game.Core;
using SkiaSharp;

namespace Bluewatch.Game.Services;

/// <summary>The privacy screen of the first run (plain form until the privacy screens are built); continue leads to the new-game screen.</summary>
public sealed class PrivacyVC : ViewController
{
    /// <summary>Creates the screen.</summary>
    public PrivacyVC(GameController gameController) : base(gameController, "PRIVACY", new SKColor(0x1B, 0x2A, 0x4A)) =>
        AddButton("CONTINUE", OnContinueButtonPressed);

    /// <summary>Accepts and goes on to the new-game screen.</summary>
    public void OnContinueButtonPressed()
    {
        gameController.sfxController.PlayClick();
        Dismiss();
        gameController.navigationController.PresentViewController(gameController.hudVC.newGameVC, animated: true);
    }
}
