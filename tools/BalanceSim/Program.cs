using System.Globalization;
using Bluewatch.BalanceSim;
using Bluewatch.Game.Content;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Staffing;
using Bluewatch.Platform.Desktop;

// Headless balance run: a scripted player builds, hires, trains and levels for a number of in-game days and the
// tool prints level, balances and rooms at the end of each day.
//   dotnet run --project tools/BalanceSim -- [--layout police|fire|cruise] [--days 7] [--seed 1] [--content DIR]
var layoutName = Arg("--layout", "police");
var days = int.Parse(Arg("--days", "7"), CultureInfo.InvariantCulture);
var seed = int.Parse(Arg("--seed", "1"), CultureInfo.InvariantCulture);
if (!BuildingLayoutNames.TryParse(layoutName, out var layout)) { Console.Error.WriteLine("unknown layout " + layoutName); return 2; }
var root = new FolderFiles(Arg("--content", FindContent()));

const long Start = 1_767_254_400; // a Thursday, 08:00 UTC: the player starts in the morning
const int Tick = 60;
const int ActiveSeconds = 2 * 3600;
const int VisitEvery = 30 * 60;
const int WakeHour = 8;

var rooms = ContentLoader.Load(root, layout);
var people = ProgressionContentLoader.Load(root, layout, rooms);
var world = new SimWorld(Start, seed);
world.Balance = new BalanceController(world);
world.Progress = new ProgressController(LevelTableBuilder.Build(people.Levels, rooms.Rooms), world);
world.Wallet = new WalletController(rooms.Currencies, world);
world.Inventory = new InventoryController(people.Items, world);
world.RoomsController = new RoomsController(rooms.Rooms, BuildingLayout.For(layout), world);
world.Staff = new StaffController(people.Staffs, new SkillController(people.Skills), people.Balance, world);
world.Progress.LoadSaveGame(null);
world.Wallet.LoadSaveGame(null);
world.Inventory.LoadSaveGame(null);
world.RoomsController.LoadSaveGame(null);
world.Staff.LoadSaveGame(null);

var missions = new SimMissions(world);
var player = new ScriptedPlayer(world, missions);
Console.WriteLine($"Balance run: {layout.ToName()}, {days} days, seed {seed}");
Console.WriteLine("day  time   level  xp        coins      gems  energy  staff  missions  rooms built (level)");
for (var t = 0L; t <= days * 86400L; t += Tick)
{
    world.Now = Start + t;
    world.RoomsController.Update();
    world.Wallet.Update();
    world.Staff.UpdateTimers();
    var hour = (WakeHour + t / 3600) % 24;
    var awake = hour >= WakeHour;
    if (t < ActiveSeconds || (awake && t % VisitEvery == 0)) player.Act();
    if (t == 3600 || t == ActiveSeconds || (t > 0 && t % 86400 == 0)) Report(t);
}
return 0;

void Report(long t)
{
    var built = world.RoomsController.rooms.Where(r => r.IsBuild() && !r.IsFloorRoom()).ToList();
    var list = string.Join(", ", built.Select(r => $"{r.id}:{r.level + (r.state == Room.StateUpgradingId ? "↑" : "")}"));
    var staff = world.Staff.GetNumUnlockedStaff();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{t / 86400,3}  {(WakeHour + t / 3600) % 24,2}:{t / 60 % 60:00}  {world.Progress.level,5}  {world.Progress.experience,-8}  " +
        $"{world.Wallet.GetBalance(Currency.CoinsId),-9}  {world.Wallet.GetBalance(Currency.DiamondsId),4}  " +
        $"{world.Wallet.GetBalance(Currency.EnergyId),6}  {staff,2}/{world.Balance.GetMaxStaffMembers(),-3}  " +
        $"{missions.Totals.done,8}  {built.Count,2}: {list}"));
}

string Arg(string name, string fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
}

static string FindContent()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "assets", "content");
        if (Directory.Exists(candidate)) return candidate;
    }
    return ContentRoot.Find();
}
