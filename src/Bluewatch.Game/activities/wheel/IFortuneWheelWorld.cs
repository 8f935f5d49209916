using Bluewatch.Engine.Core;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Activities.Wheel;

/// <summary>The rest of the game as the fortune wheel sees it.</summary>
public interface IFortuneWheelWorld
{
    /// <summary>The game's clock (spin timers are in its Unix seconds).</summary>
    GameClock Clock { get; }

    /// <summary>The generator that decides outcomes.</summary>
    GameRandom Rules { get; }

    /// <summary>Whether a rewarded video is ready to show.</summary>
    bool IsRewardedVideoLoaded { get; }

    /// <summary>Credits a currency.</summary>
    void AddCurrency(int currencyId, int amount);

    /// <summary>Adds items to the stock.</summary>
    void AddItems(int itemId, int amount);

    /// <summary>Saves the game.</summary>
    void Save();
}
