using Bluewatch.Game;
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;

// Prepares a data folder whose saved game shows a chosen headquarters, for looking at the building in the window:
//   dotnet run --project tools/HeadquartersSaves -- --layout police|fire|cruise --mode fresh|mix|full --data-dir DIR
// "fresh" is a new game, "mix" a building under way (three floors, rooms built, being built and being upgraded,
// free slots), "full" every slot built at its highest level with staff. The game then runs with --data-dir DIR.

var layoutName = Option("--layout") ?? "police";
var mode = Option("--mode") ?? "full";
var dataDir = Option("--data-dir");
if (dataDir is null || !BuildingLayoutNames.TryParse(layoutName, out var layout) || mode is not ("fresh" or "mix" or "full"))
{
    Console.Error.WriteLine("usage: --layout police|fire|cruise --mode fresh|mix|full --data-dir DIR");
    return 2;
}

const int MixLevel = 8;
const int Wealth = 250_000;
Directory.CreateDirectory(dataDir);
var clock = new ManualClock(DateTime.UtcNow);
var log = new ListLog();
var store = new JsonPreferenceStore(dataDir, log, clock);
store.SetString(GameController.SaveGameKey, "{}");
store.Flush();
var services = FakePlatform.Create(clock: clock, preferences: store, log: log, dataDirectory: dataDir);
var app = new BluewatchApp(layout);
var host = new HeadlessHost(app, services) { WallClockFollowsFrames = false };
host.Step();
var hub = app.GameController!;
var now = services.Clock.UnixSeconds;
switch (mode)
{
    case "mix":
        hub.progressController.level = MixLevel;
        RoomsShowcase.BuildMix(hub.roomsController, now, hub.staffController);
        hub.walletController.Add(Currency.CoinsId, Wealth);
        break;
    case "full":
        hub.progressController.level = hub.progressController.GetMaxLevel();
        RoomsShowcase.BuildEverySlot(hub.roomsController, hub.staffController);
        hub.walletController.Add(Currency.CoinsId, Wealth);
        break;
}
hub.ResizeBuilding();
hub.Save();
app.Dispose();
Console.WriteLine($"{layout.ToName()} {mode}: saved to {store.FilePath}");
return 0;

string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
