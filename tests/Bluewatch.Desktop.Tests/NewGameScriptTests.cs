/*
 * Plays the start of a new game through the real command line without a window, then inspects what
 * was saved. A script file drives the run, and the data directory lies beside it in a temporary
 * folder that the constructor makes and Dispose removes. The save is JSON text held as a string
 * inside the JSON preference file, so it is parsed twice.
 */
using System.Text.Json;
using Bluewatch.Desktop.Cli;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Desktop.Tests;

public sealed class NewGameScriptTests : IDisposable
{
    /// <summary>
    /// The order counts: the names are compared as a sequence with the document's root, so a moved,
    /// added or dropped field fails the test.
    /// </summary>
    private static readonly string[] RootFields =
    [
        "gameController", "areasController", "walletController", "inventoryController", "staffController",
        "settingsController", "progressController", "missionController", "idleMissionController",
        "dailyMissionController", "tutorialController", "pedestrianController", "fortuneWheelController",
        "promotionsController", "liveEventsController", "adController", "statsController",
    ];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "bluewatch-desktop-tests", Guid.NewGuid().ToString("N"));

    public NewGameScriptTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_script_starts_a_new_game_waits_and_quits_leaving_the_whole_document_in_the_preference_file()
    {
        // The continue button of the privacy card and the new-game button of the next card sit at the same spot.
        var script = Path.Combine(folder, "new-game.txt");
        // The wait between the taps gives the second card time to replace the first; without it
        // both taps could land on the same card.
        File.WriteAllText(script, "wait 0.5\ntap 960 760\nwait 0.5\ntap 960 760\nwait 2\nquit\n");
        var data = Path.Combine(folder, "data");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = DesktopCommandLine.Run(["--headless", "--script", script, "--data-dir", data],
            o => Launcher.Launch(o, output, error), output, error);

        // The run's error text becomes the failure message, since the exit code alone would not
        // say what went wrong.
        Assert.True(code == ExitCodes.Success, error.ToString());
        // Read only after Run has returned, so the save must be on disk by the time the program
        // ends.
        using var preferences = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, JsonPreferenceStore.FileName)));
        var savegame = preferences.RootElement.GetProperty("strings").GetProperty("savegame").GetString();
        Assert.False(string.IsNullOrEmpty(savegame));
        using var document = JsonDocument.Parse(savegame);
        Assert.Equal(RootFields, document.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, document.RootElement.GetProperty("progressController").GetProperty("level").GetInt32());
    }
}
