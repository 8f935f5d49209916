using Bluewatch.Desktop.Cli;
using Bluewatch.Game;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Desktop.Apps;

/// <summary>Chooses what the host runs: the game, or the engine demo with --demo.</summary>
public static class AppSelector
{
    /// <summary>The app for these options.</summary>
    public static IGameApp Create(LaunchOptions options)
    {
        if (options.Demo) return new DemoApp();

        return new BluewatchApp(Enum.Parse<BuildingLayoutKind>(options.Layout, ignoreCase: true));
    }
}
