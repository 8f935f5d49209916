namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the rewarded videos see it: the in-game stand-in that plays a video.</summary>
public interface IAdWorld
{
    /// <summary>Makes the stand-in video screen; <paramref name="ended"/> hears true when a video ran to its end.</summary>
    RewardedVideoStandInVC CreateVideoStandIn(Action<bool> ended);
}
