namespace Bluewatch.Game.Shop;

/// <summary>What the game's own ad network needs: a screen that plays a house ad.</summary>
public interface IHouseAdWorld
{
    /// <summary>
    /// Presents the house ad over every screen; <paramref name="opened"/> hears it cover the screen and
    /// <paramref name="ended"/> hears true when it ran to its end. False when it could not be presented.
    /// </summary>
    bool PlayHouseAd(bool interstitial, Action opened, Action<bool> ended);
}
