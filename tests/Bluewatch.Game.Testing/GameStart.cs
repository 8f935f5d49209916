using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Game.Testing;

/// <summary>
/// One start of the game on the desktop preference store of a data folder, as a player's start would read it:
/// the store opens (recovering its file), the game comes up and runs one frame. Dispose ends the session.
/// </summary>
public sealed class GameStart : IDisposable
{
    private GameStart(string folder, DateTime utcNow)
    {
        Clock = new ManualClock(utcNow);
        Store = new JsonPreferenceStore(folder, Log, Clock);
        var services = FakePlatform.Create(clock: Clock, preferences: Store, log: Log, dataDirectory: folder);
        App = new BluewatchApp(BuildingLayoutKind.Police);
        Host = new HeadlessHost(App, services) { WallClockFollowsFrames = false };
        Host.Step();
    }

    /// <summary>Starts the game on <paramref name="folder"/> at <paramref name="utcNow"/>.</summary>
    public static GameStart Open(string folder, DateTime utcNow) => new(folder, utcNow);

    public ManualClock Clock { get; }
    public ListLog Log { get; } = new();
    public JsonPreferenceStore Store { get; }
    public BluewatchApp App { get; }
    public HeadlessHost Host { get; }
    public GameController Hub => App.GameController!;

    /// <summary>How far the running game has come (a game on the first-run path has not come anywhere).</summary>
    public SaveGameProgress Progress => Hub.state == GameController.StateRunning
        ? SaveGameProgress.Of(Hub.BuildSaveGame())
        : new SaveGameProgress(0, 0, 0);

    /// <summary>What the player was told about the save at this start, or null.</summary>
    public string? Notice => Hub.saveGameRecovery.Notice;

    public void Dispose() => App.Dispose();
}
