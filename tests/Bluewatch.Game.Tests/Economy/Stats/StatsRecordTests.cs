/*
 * Tests the statistics controller alone, over a fake world whose time can be set, and finally in a
 * whole game across a save and a restart. Loading creates the records, so it has to come before
 * any counting; Loaded does both steps and returns the world for moving time. The tests read raw
 * values from the records and displayed ones through the amount's text, which for play time is
 * worked out from the start time and the world's present.
 */
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Economy.Stats;

/// <summary>The statistics' titles and texts, their rebuilding at load and their saved record.</summary>
public sealed class StatsRecordTests
{
    private const long Start = 1_700_000_000;

    /// <summary>
    /// The names are in lower case on purpose of the title test: a title that begins with one is
    /// expected to come out capitalised.
    /// </summary>
    private sealed class FakeWorld : IStatsWorld
    {
        public long Now { get; set; } = Start;
        public string EnergyName => "energy";
        public string IdleMissionsName => "cold cases";
    }

    /// <summary>
    /// Naming no types means all the kinds of the enum, and null data means a new game. The event
    /// hub is created here and not handed out, so tests move counters by calling the controller
    /// directly.
    /// </summary>
    private static (StatsController stats, FakeWorld world) Loaded(StatsControllerSaveData? data, params StatType[] types)
    {
        var world = new FakeWorld();
        var stats = new StatsController(types.Length > 0 ? types : Enum.GetValues<StatType>(), world, new GameEvents());
        stats.LoadSaveGame(data);
        return (stats, world);
    }

    /// <summary>
    /// The last row is a number outside the enum, which must give a fallback title and not throw.
    /// </summary>
    public static TheoryData<StatType, string> Titles => new()
    {
        { StatType.TotalPlayTime, "Total time played" },
        { StatType.EnergyCollected, "Energy collected" },
        { StatType.IdleMissionsCompleted, "Cold cases completed" },
        { StatType.RoomsBuild, "Rooms build" },
        { StatType.FortuneWheelSpinned, "Fortune wheel spinned" },
        { StatType.XpCollected, "XP collected" },
        { (StatType)99, "Unknown" },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_statistic_is_titled_by_its_kind_and_the_layouts_own_names(StatType type, string title) =>
        Assert.Equal(title, Loaded(null).stats.GetStatTitle(type));

    /// <summary>
    /// Built without Loaded, so that LoadSaveGame is never called. A report at this stage is
    /// dropped without an error, the record is null and the text still reads 0.
    /// </summary>
    [Fact]
    public void Before_the_first_load_there_are_no_records_and_nothing_is_counted()
    {
        var stats = new StatsController(Enum.GetValues<StatType>(), new FakeWorld(), new GameEvents());
        stats.OnMissionFinished(true);
        Assert.Null(stats.GetStatData(StatType.MissionsCompleted));
        Assert.Equal("0", stats.GetStatAmount(StatType.MissionsCompleted));
    }

    /// <summary>
    /// The failed mission has no record to go to and is dropped, while the coins, which are listed,
    /// are counted as usual.
    /// </summary>
    [Fact]
    public void A_kind_the_layout_does_not_list_is_never_counted_and_reads_0()
    {
        var (stats, _) = Loaded(null, StatType.TotalPlayTime, StatType.CoinsCollected);
        stats.OnMissionFinished(false);
        stats.OnCurrencyCollected(CurrencyIds.CoinsId, 15);
        Assert.Null(stats.GetStatData(StatType.MissionsFailed));
        Assert.Equal("0", stats.GetStatAmount(StatType.MissionsFailed));
        Assert.Equal("15", stats.GetStatAmount(StatType.CoinsCollected));
    }

    /// <summary>
    /// An unknown currency id must neither throw nor end up in some other counter, so the amounts
    /// of all saved records are checked.
    /// </summary>
    [Fact]
    public void A_currency_other_than_coins_gems_and_energy_is_ignored()
    {
        var (stats, _) = Loaded(null);
        stats.OnCurrencyCollected(7, 100);
        Assert.All(stats.GetSaveData().stats!, s => Assert.Equal(0, s.amount));
    }

    [Fact]
    public void The_play_time_counts_from_the_first_start_including_time_closed()
    {
        var (stats, world) = Loaded(null);
        Assert.Equal(Start, stats.GetStatData(StatType.TotalPlayTime)!.startTime);
        // 26 hours after the start, shown as a day and two hours. Nothing is reported to the
        // controller in between; the text follows from the present time and the stored start.
        world.Now = Start + 26 * 3600;
        Assert.Equal("1d2h", stats.GetStatAmount(StatType.TotalPlayTime));
        // Reloaded a day later from what was saved: the start stays the first one.
        var saved = stats.GetSaveData();
        // The second controller has a world of its own, so the start can reach it only through the
        // saved record. 50 hours from that first start are 2 days and 2 hours; a start renewed at
        // load would not be remembered.
        var (again, laterWorld) = Loaded(saved);
        laterWorld.Now = Start + 50 * 3600;
        Assert.Equal("2d2h", again.GetStatAmount(StatType.TotalPlayTime));
    }

    [Fact]
    public void Load_rebuilds_the_listed_kinds_in_order_and_takes_what_the_record_has_of_each()
    {
        // The record is deliberately untidy: another order than the layout's, a null entry, an id
        // that isn't listed, and no entry for RoomsUpgraded.
        var data = new StatsControllerSaveData
        {
            stats =
            [
                new() { id = (int)StatType.StaffHired, amount = 4 },
                null!,
                new() { id = 99, amount = 12 },
                new() { id = (int)StatType.TotalPlayTime, amount = 0, startTime = Start - 600 },
            ],
        };
        var (stats, _) = Loaded(data, StatType.TotalPlayTime, StatType.StaffHired, StatType.RoomsUpgraded);
        var saved = stats.GetSaveData().stats!;
        // Order and contents follow the types passed in, not the record: the null and the unknown
        // id are gone, and the missing kind appears with 0.
        Assert.Equal(
            [((int)StatType.TotalPlayTime, 0, Start - 600), ((int)StatType.StaffHired, 4, 0L), ((int)StatType.RoomsUpgraded, 0, 0L)],
            saved.Select(s => (s.id, s.amount, s.startTime)));
        // The stored start lies 600 seconds before the present, and it is used although the saved
        // amount is 0.
        Assert.Equal("10m0s", stats.GetStatAmount(StatType.TotalPlayTime));
    }

    /// <summary>
    /// One below the limit plus 5 would wrap to a negative number; the counter stays at
    /// int.MaxValue instead.
    /// </summary>
    [Fact]
    public void A_counter_stops_at_the_largest_int()
    {
        var (stats, _) = Loaded(new() { stats = [new() { id = (int)StatType.XpCollected, amount = int.MaxValue - 1 }] });
        stats.OnXPCollected(5);
        Assert.Equal(int.MaxValue, stats.GetStatData(StatType.XpCollected)!.amount);
    }

    /// <summary>
    /// Follows the counters through the stored document, not just the record objects. One is moved
    /// through the wallet and one by a direct report, so the link from wallet to statistics is
    /// covered too.
    /// </summary>
    [Fact]
    public void The_counters_survive_a_save_and_a_restart_of_the_game()
    {
        var first = new GameHarness(storedDocument: "{}");
        first.Host.Step();
        first.Hub.walletController.Add(CurrencyIds.CoinsId, 250);
        first.Hub.statsController.OnFortuneWheelSpinned();
        var startTime = first.Hub.statsController.GetStatData(StatType.TotalPlayTime)!.startTime;
        first.Hub.Save();
        var saved = first.SavedRecords.statsController!.stats!;
        // A record is saved for each listed kind, including those still at 0.
        Assert.Equal(first.Hub.statsController.StatTypes.Count, saved.Count);

        var second = new GameHarness(storedDocument: first.SavedDocument);
        // Time passes before the second game's first step, and the start time must still be the
        // one the first game saved.
        second.Clock.Advance(3 * 3600);
        second.Host.Step();
        var stats = second.Hub.statsController;
        Assert.Equal(250, stats.GetStatData(StatType.CoinsCollected)!.amount);
        Assert.Equal(1, stats.GetStatData(StatType.FortuneWheelSpinned)!.amount);
        Assert.Equal(startTime, stats.GetStatData(StatType.TotalPlayTime)!.startTime);
    }
}
