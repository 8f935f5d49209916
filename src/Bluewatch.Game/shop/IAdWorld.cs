namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the rewarded videos see it: the in-game stand-in that plays a video.</summary>
public interface IAdWorld
{
    /// <summary>Shows the stand-in video screen; the ad controller hears how it ended through <see cref="AdController.OnVideoEnded"/>.</summary>
    void PlayVideoStandIn();
}
