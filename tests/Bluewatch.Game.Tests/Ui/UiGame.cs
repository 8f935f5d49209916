using Bluewatch.Game.Core;
using Bluewatch.Game.Testing;

namespace Bluewatch.Game.Tests.Ui;

/// <summary>A running game (stored document, no first-run screens) for interface tests.</summary>
internal static class UiGame
{
    public static GameHarness Running()
    {
        var game = new GameHarness(storedDocument: "{}");
        game.Host.Step();
        return game;
    }

    /// <summary>Runs frames until no screen is growing in.</summary>
    public static void Settle(this GameHarness game) => game.SettleScreens();

    /// <summary>The screen views analytics heard, oldest first.</summary>
    public static List<string> ScreenViews(this GameHarness game) =>
        game.Hub.navigationController.ScreenViews.ToList();
}
