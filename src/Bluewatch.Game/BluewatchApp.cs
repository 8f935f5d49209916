using Bluewatch.Engine.Files;
using Bluewatch.Engine.Hosting;
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Platform;
using Bluewatch.Game.Util;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Game;

/// <summary>
/// The game as a host creates it: makes the game's clock and generators from the platform services, creates the hub
/// in the runtime with them and the building's interface kit, and runs its start-up. On a restart the host tears the runtime down and calls <see cref="Create"/> again, which
/// builds a fresh hub that reads the preference store anew.
/// </summary>
public sealed class BluewatchApp : IGameApp, IDisposable
{
    private GameContent? content;
    private GameAssets? assets;
    private IPreferenceStore? preferences;
    private bool storeRecoveryTold;

    /// <summary>A game of the <paramref name="layout"/> building, with content, fonts and icons from the host's assets folder.</summary>
    public BluewatchApp(BuildingLayoutKind layout = BuildingLayoutKind.Police)
    {
        Layout = layout;
    }

    /// <summary>The building this game runs.</summary>
    public BuildingLayoutKind Layout { get; }

    /// <summary>The hub of the running game, or null before the first <see cref="Create"/>.</summary>
    public GameController? GameController { get; private set; }

    /// <inheritdoc />
    public void Create(GameRuntime runtime, PlatformServices services)
    {
        // Authored content is read-only: loaded once and shared by every restart of this app.
        content ??= GameContent.Load(ContentFolder(services), Layout);
        if (assets is null)
        {
            assets = GameAssets.Load(services.Assets, services.Log.Line, Core.Ui.PaletteAccent.For(Layout));
            // Last session's icons are read on other threads while the scene is built.
            preferences = services.Preferences;
            IconWarmUp.Start(preferences, WarmIcons, assets.Icons);
        }
        GameController = LayoutGameController.Create(runtime, services, GameControllerSettings.For(Layout), content, assets.Kit,
            GameSources.For(services));
        GameController.StartUp();
        // The store repairs itself once per process; its note is told once, not again after a restart. When the
        // game already told what became of the saved game, that notice says it all ("start afresh" would not hold).
        if (!storeRecoveryTold && services.Preferences.RecoveryNote is { } note)
        {
            storeRecoveryTold = true;
            if (GameController.saveGameRecovery.Notice is null) GameController.TellPlayer(note);
        }
    }

    // Without content there is no game to run: stop at start-up with a message that says where to look.
    private static IAssetFiles ContentFolder(PlatformServices services) =>
        services.Assets?.Folder(GameAssets.ContentFolder) ?? throw new DirectoryNotFoundException(
            "The game's content folder (assets/content) was not found; set " + ContentRoot.OverrideVariable + " to the assets folder.");

    private const string WarmIcons = "kit";

    /// <summary>Remembers which icons this session read, for a quicker next start, and releases the fonts and icons.</summary>
    public void Dispose()
    {
        if (preferences is not null && assets is not null)
        {
            if (IconWarmUp.Remember(preferences, WarmIcons, assets.Icons)) preferences.Flush();
        }
        assets?.Dispose();
    }

    /// <inheritdoc />
    public void SaveGame()
    {
        // Before the game is entered there is no game to keep; a save then would skip the first-run path next time.
        if (GameController is { state: Core.GameController.StateRunning } hub) hub.Save();
    }
}
