/*
 * Plays a full mission-screens game and takes the same seven figures twice, once on a day without
 * events and once at noon of an event's first day. The expected record is the quiet one with the
 * single change the event stands for, so a boost that leaks into another measured figure fails the
 * comparison. Before each measurement the clock is set and the host stepped, in that order. Two
 * further tests tie the mission side's event numbers to the calendar enum and follow the energy
 * boost through to the wallet balance.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.LiveEvents;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Tests.MissionScreens;
using Xunit;

namespace Bluewatch.Game.Tests.Economy.LiveEvents;

/// <summary>
/// Each boost of the authored calendar, in a running game on the day it runs, changes what it names (the mission
/// payout, the energy regeneration, the missions on the map, the mission rules) and nothing else.
/// </summary>
public sealed class LiveEventEffectsTests
{
    // A day of the police calendar with no event running or announced.
    private static readonly DateTime QuietDay = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private const int TwoRoomMissionType = 3;

    /// <summary>
    /// Record equality lets one assertion compare all the figures at once. A figure added here has
    /// to be filled in Measure and given its rule in the expected record too.
    /// </summary>
    private sealed record Figures(int Coins, int Xp, int MissionsOnMap, int EnergyInterval, bool Faster, bool Items, bool Gems);

    /// <summary>
    /// A type listed here needs its own branch in the expected record; without one, the test would
    /// demand that the event leaves the measured figures as they were.
    /// </summary>
    public static TheoryData<LiveEventType> BoostingTypes => new()
    {
        LiveEventType.DoubleXP,
        LiveEventType.DoubleMoney,
        LiveEventType.DoubleGems,
        LiveEventType.DoubleEnergyRegeneration,
        LiveEventType.MissionsFinishFaster,
        LiveEventType.DoubleMissionsOnMap,
        LiveEventType.DoubleItems,
    };

    [Theory]
    [MemberData(nameof(BoostingTypes))]
    public void A_running_event_boosts_what_it_names_and_nothing_else(LiveEventType type)
    {
        var g = new MissionScreensGame();
        // The same mission is measured on both days, so a difference in payout can't come from
        // another mission's values.
        var mission = g.OfferMission(g.Template(TwoRoomMissionType));
        g.Harness.Clock.Set(QuietDay);
        g.Harness.Host.Step();
        var quiet = Measure(g, mission);
        g.Harness.Clock.Set(MiddayOfFirstDay(g, type));
        g.Harness.Host.Step();
        var boosted = Measure(g, mission);

        // The numeric figures start from the quiet ones, while the three flags follow from the
        // type alone. Halving the interval is integer division, so an odd value would round down:
        // 301 gives 150.
        var expected = quiet with
        {
            Coins = type == LiveEventType.DoubleMoney ? quiet.Coins * 2 : quiet.Coins,
            Xp = type == LiveEventType.DoubleXP ? quiet.Xp * 2 : quiet.Xp,
            MissionsOnMap = type == LiveEventType.DoubleMissionsOnMap ? quiet.MissionsOnMap * 2 : quiet.MissionsOnMap,
            EnergyInterval = type == LiveEventType.DoubleEnergyRegeneration ? quiet.EnergyInterval / 2 : quiet.EnergyInterval,
            Faster = type == LiveEventType.MissionsFinishFaster,
            Items = type == LiveEventType.DoubleItems,
            Gems = type == LiveEventType.DoubleGems,
        };
        Assert.Equal(expected, boosted);
        // The numbers are compared with themselves here; what this line really checks is that the
        // three flags were off on the quiet day.
        Assert.Equal(new Figures(quiet.Coins, quiet.Xp, quiet.MissionsOnMap, quiet.EnergyInterval, false, false, false), quiet);
    }

    /// <summary>
    /// The missions name an event by a plain int and the calendar by an enum value. If either
    /// numbering shifted, a mission would ask about a different event without any compile error.
    /// </summary>
    [Theory]
    [InlineData(MissionLiveEvent.DoubleXP, LiveEventType.DoubleXP)]
    [InlineData(MissionLiveEvent.DoubleMoney, LiveEventType.DoubleMoney)]
    [InlineData(MissionLiveEvent.DoubleGems, LiveEventType.DoubleGems)]
    [InlineData(MissionLiveEvent.MissionsFinishFaster, LiveEventType.MissionsFinishFaster)]
    [InlineData(MissionLiveEvent.DoubleItems, LiveEventType.DoubleItems)]
    public void The_missions_ask_for_the_calendars_own_numbers(int missionNumber, LiveEventType type) =>
        Assert.Equal((int)type, missionNumber);

    [Fact]
    public void The_energy_currency_regenerates_twice_as_fast_while_its_event_runs()
    {
        var g = new MissionScreensGame();
        var wallet = g.Hub.walletController;
        g.Harness.Clock.Set(MiddayOfFirstDay(g, LiveEventType.DoubleEnergyRegeneration));
        g.Harness.Host.Step();
        var energy = wallet.GetCurrency(Currency.EnergyId)!;
        // Emptied directly on the currency, so that the cap leaves room for the units to come.
        energy.balance = 0;
        // Read while the event runs, so this is the interval in force then. Four of them must
        // bring four units; that the interval itself is halved is checked by the theory above.
        var interval = g.Hub.balanceController.GetCurrencyRegenDuration(Currency.EnergyId);
        var before = wallet.GetBalance(Currency.EnergyId);
        g.Advance(interval * 4L);
        g.Harness.Host.Step();
        Assert.Equal(4, wallet.GetBalance(Currency.EnergyId) - before);
    }

    private static Figures Measure(MissionScreensGame g, Mission mission)
    {
        // The flags are read through the missions' own view of the hub, while the other figures
        // come from the controllers.
        var world = new MissionsWorld(g.Hub);
        return new Figures(
            g.Missions.GetCoinsReward(mission, success: true),
            g.Missions.GetXpReward(mission, success: true),
            g.Hub.balanceController.GetNumSimultaniousMissions(),
            g.Hub.balanceController.GetCurrencyRegenDuration(Currency.EnergyId),
            world.IsLiveEventActive(MissionLiveEvent.MissionsFinishFaster),
            world.IsLiveEventActive(MissionLiveEvent.DoubleItems),
            world.IsLiveEventActive(MissionLiveEvent.DoubleGems));
    }

    // Noon (local time is UTC in the harness) of the first day of the calendar's first event of a type.
    private static DateTime MiddayOfFirstDay(MissionScreensGame g, LiveEventType type)
    {
        // A schedule carries only a config id, so its type is looked up through the config. First
        // throws if the calendar has no event of the type, and the year is fixed to 2026 whatever
        // the schedule says.
        var events = g.Hub.liveEventsController;
        var schedule = events.Schedules.First(s => events.GetLiveEventConfig(s.configId)!.type == type);
        return new DateTime(2026, schedule.startDateMonth, schedule.startDateDay, 12, 0, 0, DateTimeKind.Utc);
    }
}
