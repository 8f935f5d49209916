/*
 * Adapts the game controller to IStreetWorld, so the street reaches the clock, random streams,
 * sound, wallet and saving through one interface. Members look up their target on the controller
 * at each call, so no state of the game is copied here.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Street;

/// <summary>The rest of the game as the street sees it, answered through the hub.</summary>
public sealed class StreetWorld(GameController gameController) : IStreetWorld
{
    private GameController gc => gameController;

    /// <inheritdoc />
    public GameClock Clock => gc.clock;

    /// <inheritdoc />
    public GameRandom Rules => gc.random;

    /// <inheritdoc />
    public GameRandom Looks => gc.looks;

    /// <inheritdoc />
    public float FrameSeconds => gc.runtime.Loop.Time.DeltaTime;

    /// <inheritdoc />
    public void Track(string eventName) => gc.analyticsController.Track(eventName);

    /// <inheritdoc />
    public void PlayCollect() => gc.sfxController.PlayCollect();

    /// <inheritdoc />
    public void AddDiamonds(int amount) => gc.walletController.Add(Currency.DiamondsId, amount);

    /// <inheritdoc />
    public void ShowReward(Bundle bundle, string description)
    {
        // The screen is fetched by key, presented, and only then given its bundle, so Setup runs
        // after navigation has been asked to show it.
        var rewards = gc.hudVC.screens.Get(ScreenKeys.Rewards);
        gc.navigationController.PresentViewController(rewards, animated: true);
        rewards.Setup(gc, bundle, description);
    }

    /// <inheritdoc />
    public void Save() => gc.Save();
}
