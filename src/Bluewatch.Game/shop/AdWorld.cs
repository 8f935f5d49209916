using Bluewatch.Game.Core;

namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the rewarded videos see it: the stand-in screen is made over the hub.</summary>
public sealed class AdWorld(GameController gameController) : IAdWorld
{
    /// <inheritdoc />
    public RewardedVideoStandInVC CreateVideoStandIn(Action<bool> ended) => new(gameController, ended);
}
