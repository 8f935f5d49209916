using System.Globalization;
using System.Text;
using Bluewatch.Game.Content;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions.Content;
using Bluewatch.Game.Missions.Map;
using Bluewatch.Game.Staffing;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.BalanceSim;

/// <summary>
/// A headless week of play: the scripted player builds, hires, trains and runs the game's missions on a simulated
/// clock, and the run reports level, balances and rooms at the end of the first session and of each day, then the
/// times of the milestones.
/// </summary>
public static class Simulation
{
    /// <summary>Start of every run: a Thursday, 08:00 UTC, so the player starts in the morning.</summary>
    public const long Start = 1_767_254_400;

    // The clock steps a minute; the player acts every step of the first session, then on half-hourly visits
    // while awake.
    private const int Tick = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;
    private const int ActiveSeconds = 2 * SecondsPerHour;
    private const int VisitEvery = 30 * 60;
    private const int WakeHour = 8;
    private const int HoursPerDay = 24;
    private const int MinutesPerHour = 60;

    /// <summary>Runs the options' week and returns the report, lines ending in "\n".</summary>
    public static string Run(SimOptions options)
    {
        var world = CreateWorld(options);
        var milestones = new Milestones(world);
        var player = new ScriptedPlayer(world, world.Missions);
        var report = new StringBuilder();
        report.Append(CultureInfo.InvariantCulture, $"Balance run: {options.Layout.ToName()}, {options.Days} days, seed {options.Seed}\n");
        report.Append("day  time   level  xp        coins      gems  energy  staff  missions  rooms built (level)\n");
        for (var t = 0L; t <= options.Days * (long)SecondsPerDay; t += Tick)
        {
            world.Now = Start + t;
            world.RoomsController.Update();
            world.Wallet.Update();
            world.Staff.UpdateTimers();
            var awake = ClockHour(t) >= WakeHour;
            if (t < ActiveSeconds || (awake && t % VisitEvery == 0)) player.Act();
            milestones.Check(t);
            if (t == SecondsPerHour || t == ActiveSeconds || (t > 0 && t % SecondsPerDay == 0)) report.Append(Row(world, t)).Append('\n');
        }
        report.Append('\n');
        foreach (var (label, when) in milestones.Results(Clock))
            report.Append(CultureInfo.InvariantCulture, $"{label,-19}  {when}\n");
        var (done, succeeded) = world.Missions.Totals;
        report.Append(CultureInfo.InvariantCulture, $"missions claimed     {done}, {succeeded} succeeded\n");
        return report.ToString();
    }

    private static SimWorld CreateWorld(SimOptions options)
    {
        var content = new FolderFiles(options.ContentRoot);
        var rooms = ContentLoader.Load(content, options.Layout);
        var people = ProgressionContentLoader.Load(content, options.Layout, rooms);
        var world = new SimWorld(Start, options.Seed);
        world.Balance = new BalanceController(world);
        world.Progress = new ProgressController(LevelTableBuilder.Build(people.Levels, rooms.Rooms), world);
        world.Wallet = new WalletController(rooms.Currencies, world);
        world.Inventory = new InventoryController(people.Items, world);
        world.RoomsController = new RoomsController(rooms.Rooms, BuildingLayout.For(options.Layout), world);
        world.Staff = new StaffController(people.Staffs, new SkillController(people.Skills), people.Balance, world);
        world.Missions = new SimMissions(world, MissionsContentLoader.Load(content, options.Layout, rooms),
            MapContentLoader.Load(content, options.Layout, rooms).Locations);
        world.Progress.LoadSaveGame(null);
        world.Wallet.LoadSaveGame(null);
        world.Inventory.LoadSaveGame(null);
        world.RoomsController.LoadSaveGame(null);
        world.Staff.LoadSaveGame(null);
        return world;
    }

    private static string Row(SimWorld world, long t)
    {
        var built = world.BuiltRooms();
        var list = string.Join(", ", built.Select(r => $"{r.id}:{r.level + (r.state == Room.StateUpgradingId ? "↑" : "")}"));
        var staff = world.Staff.GetNumUnlockedStaff();
        return string.Create(CultureInfo.InvariantCulture,
            $"{t / SecondsPerDay,3}  {TimeOfDay(t)}  {world.Progress.level,5}  {world.Progress.experience,-8}  " +
            $"{world.Wallet.GetBalance(Currency.CoinsId),-9}  {world.Wallet.GetBalance(Currency.DiamondsId),4}  " +
            $"{world.Wallet.GetBalance(Currency.EnergyId),6}  {staff,2}/{world.Balance.GetMaxStaffMembers(),-3}  " +
            $"{world.Missions.Totals.done,8}  {built.Count,2}: {list}");
    }

    // "day 0  9:00": the day of the run and the time of day.
    private static string Clock(long t) => string.Create(CultureInfo.InvariantCulture, $"day {t / SecondsPerDay}  {TimeOfDay(t)}");

    private static string TimeOfDay(long t) =>
        string.Create(CultureInfo.InvariantCulture, $"{ClockHour(t),2}:{t / MinutesPerHour % MinutesPerHour:00}");

    private static long ClockHour(long t) => (WakeHour + t / SecondsPerHour) % HoursPerDay;
}
