using Bluewatch.Game.Core;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters;

/// <summary>The build list (plain form until the build screen is built).</summary>
public sealed class BuildVC : ViewController
{
    /// <summary>Creates the screen.</summary>
    public BuildVC(GameController gameController) : base(gameController, "BUILD", new SKColor(0x1B, 0x2A, 0x4A, 0xF0)) =>
        AddButton("CLOSE", OnCloseButtonPressed);

    /// <summary>Closes the screen.</summary>
    public void OnCloseButtonPressed() => Dismiss();
}
