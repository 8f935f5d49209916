using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;

namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the rewarded videos see it: the stand-in screen comes from the HUD's registry.</summary>
public sealed class AdWorld(GameController gameController) : IAdWorld
{
    /// <inheritdoc />
    public void PlayVideoStandIn() => gameController.hudVC.screens.Get(ScreenKeys.RewardedVideo).Play();
}
