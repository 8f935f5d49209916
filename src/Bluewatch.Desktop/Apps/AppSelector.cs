using Bluewatch.Desktop.Cli;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Desktop.Apps;

/// <summary>Chooses what the host runs: the game, or the engine demo with --demo.</summary>
public static class AppSelector
{
    /// <summary>The app for these options.</summary>
    public static IGameApp Create(LaunchOptions options)
    {
        if (options.Demo) return new DemoApp();

        // ==== GAME APP CHOICE ====
        // The one place the game is chosen. Until the game exposes its IGameApp, the demo runs by default;
        // then this becomes: return new Bluewatch.Game.BluewatchApp(options.Layout);
        return new DemoApp();
    }
}
