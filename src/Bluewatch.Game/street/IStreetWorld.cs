using Bluewatch.Engine.Core;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Street;

/// <summary>The rest of the game as the street sees it.</summary>
public interface IStreetWorld
{
    /// <summary>The game's clock (the thief's hour counts in its Unix seconds).</summary>
    GameClock Clock { get; }

    /// <summary>The generator of outcomes: the thief's reward.</summary>
    GameRandom Rules { get; }

    /// <summary>The generator of looks: every walker, car and cloud.</summary>
    GameRandom Looks { get; }

    /// <summary>Seconds the last frame took.</summary>
    float FrameSeconds { get; }

    /// <summary>Reports an analytics event.</summary>
    void Track(string eventName);

    /// <summary>Plays the collect sound.</summary>
    void PlayCollect();

    /// <summary>Adds gems to the wallet.</summary>
    void AddDiamonds(int amount);

    /// <summary>Presents the rewards screen with a bundle already granted.</summary>
    void ShowReward(Bundle bundle, string description);

    /// <summary>Saves the game.</summary>
    void Save();
}
