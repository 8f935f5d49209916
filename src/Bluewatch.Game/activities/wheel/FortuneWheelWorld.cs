using Bluewatch.Engine.Core;
using Bluewatch.Game.Core;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Activities.Wheel;

/// <summary>The rest of the game as the fortune wheel sees it, answered through the hub's controllers.</summary>
public sealed class FortuneWheelWorld(GameController gameController) : IFortuneWheelWorld
{
    private GameController gc => gameController;

    /// <inheritdoc />
    public GameClock Clock => gc.clock;

    /// <inheritdoc />
    public GameRandom Rules => gc.random;

    /// <inheritdoc />
    public bool IsRewardedVideoLoaded => gc.adController.rewardedVideoLoaded;

    /// <inheritdoc />
    public void AddCurrency(int currencyId, int amount) => gc.walletController.Add(currencyId, amount);

    /// <inheritdoc />
    public void AddItems(int itemId, int amount) => gc.inventoryController.Add(itemId, amount);

    /// <inheritdoc />
    public void Save() => gc.Save();
}
