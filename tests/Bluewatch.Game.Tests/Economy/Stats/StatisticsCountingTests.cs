/*
 * Keeps a table of named cases, each of which sets up a headless game and hands back one action to
 * be played in it. The theory runs the setup, records each listed statistic, plays the action,
 * records them again and compares the differences with what the action says it must have moved.
 * Whatever a case does before it returns its action, such as setting a balance or starting a
 * training, therefore falls outside the measurement. To add a case, keep preparation in the outer
 * lambda and only the counted deed in the inner one.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Tests.MissionScreens;
using Bluewatch.Game.Tests.Screens;
using Xunit;

namespace Bluewatch.Game.Tests.Economy.Stats;

/// <summary>
/// Each action, played in a headless game the way the player (or the clock) does it, moves its statistic once by
/// what it brought, and no other statistic; what the statistics do not count (spending, regenerated energy,
/// experience that raised the level) moves nothing.
/// </summary>
public sealed class StatisticsCountingTests
{
    private const int ShootingRange = 1;
    private const int TwoRoomMissionType = 3;

    // A claim pays coins, experience, perhaps an item and gems; a level the experience reaches may credit any currency.
    private static readonly StatType[] Payout =
        [StatType.CoinsCollected, StatType.DiamondsCollected, StatType.EnergyCollected, StatType.ItemsCollected, StatType.XpCollected];

    /// <summary>
    /// Narrower than the payout list: a case that allows only these still fails if items move.
    /// </summary>
    private static readonly StatType[] Currencies = [StatType.CoinsCollected, StatType.DiamondsCollected, StatType.EnergyCollected];

    /// <summary>What an action is expected to move: its counters and by how much, and the counters it may move besides (its payout).</summary>
    private sealed record Expected(Dictionary<StatType, int> Moves, StatType[] MayAlsoMove)
    {
        /// <summary>
        /// Allows no side effects, so a case using it fails if another counter moves along.
        /// </summary>
        public static Expected One(StatType type, int by) => new(new() { [type] = by }, []);

        /// <summary>
        /// One instance is shared by the cases that expect no change, so its dictionary must not be
        /// modified.
        /// </summary>
        public static readonly Expected Nothing = new([], []);
    }

    /// <summary>Sets a game up and returns its hub and the action, which returns what it must have moved.</summary>
    private delegate (GameController hub, Func<Expected> act) Arrange();

    /// <summary>
    /// The values are delegates, so a game is built only when its case runs, and each case gets a
    /// new one. The keys serve as the theory's data and show up as test names, so they must be
    /// unique; with this initializer a repeated key would silently replace the earlier case.
    /// </summary>
    private static readonly Dictionary<string, Arrange> Cases = new()
    {
        ["a tap on a free slot in build mode starts a construction"] = () => InScreenGame(s =>
        {
            var rooms = s.Hub.roomsController;
            // Takes any room that isn't a floor and has a place to go, so the case doesn't depend
            // on one particular room of the layout.
            var room = rooms.rooms.First(r => !r.IsFloorRoom() && rooms.GetValidBuildPositions(r, true).Count > 0);
            s.SetBalance(Currency.CoinsId, room.buildPrice);
            s.Hub.SwitchToBuildMode(room);
            // Build mode has to be on before this, as the slot is picked by its highlight.
            var slot = rooms.emptySlots.First(e => e.highlighted);
            return () =>
            {
                // Worked out at the moment of the tap, from where the slot is on the screen then.
                var at = s.Game.ScreenOf(slot.position);
                s.Game.Host.Tap(at.X, at.Y);
                return Expected.One(StatType.RoomsBuild, 1);
            };
        }),
        ["the upgrade button starts an upgrade"] = () => InScreenGame(s =>
        {
            // Built at level 0 with level 1 already unlocked, so that there is a level to upgrade
            // to.
            var room = s.Built(ShootingRange, level: 0, maxLevelUnlocked: 1);
            s.SetBalance(Currency.CoinsId, room.getUpgradePrice());
            var vc = OpenDetails(s, room);
            return () =>
            {
                s.Game.Tap(vc.upgradeButton);
                return Expected.One(StatType.RoomsUpgraded, 1);
            };
        }),
        ["hiring for coins"] = () => InScreenGame(s =>
        {
            // The balance is set to exactly the price, so the purchase can be paid; spending it
            // must not show up in any counter.
            s.SetBalance(Currency.CoinsId, s.Hub.staffController.GetNextStaffPrice());
            s.Hub.navigationController.PresentViewController(s.Hud.hireMoreStaffVC);
            return () =>
            {
                s.Hud.hireMoreStaffVC.OnBuyMoneyButtonPressed();
                return Expected.One(StatType.StaffHired, 1);
            };
        }),
        ["hiring for gems"] = () => InScreenGame(s =>
        {
            s.SetBalance(Currency.DiamondsId, s.Hub.staffController.GetNextStaffGemPrice());
            s.Hub.navigationController.PresentViewController(s.Hud.hireMoreStaffVC);
            return () =>
            {
                s.Hud.hireMoreStaffVC.OnBuyGemsButtonPressed();
                return Expected.One(StatType.StaffHired, 1);
            };
        }),
        ["collecting a finished training"] = () => InScreenGame(s =>
        {
            var room = Training(s);
            // The hour of waiting lets the training finish, and the frames after it let the game
            // take note before the screen opens. Pressing the staff slot then collects the result.
            s.Wait(3600);
            s.Frames();
            var vc = OpenDetails(s, room);
            return () =>
            {
                vc.OnStaffPressed(0);
                return Expected.One(StatType.StaffTrainingCompleted, 1);
            };
        }),
        ["rushing a running training"] = () => InScreenGame(s =>
        {
            var room = Training(s);
            s.SetBalance(Currency.DiamondsId, 100);
            var vc = OpenDetails(s, room);
            return () =>
            {
                // The same press as for a finished training, but while it still runs the press
                // leads to the rush dialog, whose confirmation completes the training at once.
                vc.OnStaffPressed(0);
                s.Hud.rushDialog.OnYesPressed();
                return Expected.One(StatType.StaffTrainingCompleted, 1);
            };
        }),
        ["pressing a resolved pin claims the mission"] = () => InMissionGame(g =>
        {
            var mission = TeamPicked(g);
            g.Harness.Tap(g.Start.startButton);
            // One second past the mission's duration, so that it has resolved.
            g.Advance(mission.stateDuration + 1);
            // The mission may end either way, so the counter to expect is chosen from the actual
            // result, before the claim changes the mission's state.
            var counter = mission.state == MissionState.CompletedSuccess ? StatType.MissionsCompleted : StatType.MissionsFailed;
            return () =>
            {
                g.PressPin(mission);
                return new Expected(new() { [counter] = 1 }, Payout);
            };
        }),
        ["crediting coins"] = () => InScreenGame(s => () =>
        {
            s.Hub.walletController.Add(Currency.CoinsId, 40);
            return Expected.One(StatType.CoinsCollected, 40);
        }),
        ["crediting gems"] = () => InScreenGame(s => () =>
        {
            s.Hub.walletController.Add(Currency.DiamondsId, 6);
            return Expected.One(StatType.DiamondsCollected, 6);
        }),
        ["energy bought past the cap"] = () => InScreenGame(s => () =>
        {
            // The full 50 is expected in the counter, whether or not the balance ends above the
            // cap that limits regeneration.
            s.Hub.walletController.Add(Currency.EnergyId, 50);
            return Expected.One(StatType.EnergyCollected, 50);
        }),
        ["energy regenerated over time"] = () => InScreenGame(s =>
        {
            // Makes room below the cap in the setup; with a full balance nothing would regenerate.
            Assert.True(s.Hub.walletController.Subtract(Currency.EnergyId, 10));
            var before = s.Balance(Currency.EnergyId);
            return () =>
            {
                s.Wait(s.Hub.balanceController.GetCurrencyRegenDuration(Currency.EnergyId) * 3L);
                s.Frames();
                // Proves that energy did come in. Without it, the case would also pass if no time
                // had been processed at all.
                Assert.True(s.Balance(Currency.EnergyId) > before);
                return Expected.Nothing;
            };
        }),
        ["spending coins"] = () => InScreenGame(s => () =>
        {
            Assert.True(s.Hub.walletController.Subtract(Currency.CoinsId, 10));
            return Expected.Nothing;
        }),
        ["buying an item on the inventory screen"] = () => InScreenGame(s =>
        {
            s.Hud.inventoryVC.Open(InventoryVC.ModeBrowse);
            var cell = s.Hud.inventoryVC.Cells[0];
            // Set to the price of the very item in the first cell, so the tap on its button can
            // buy it.
            s.SetBalance(Currency.DiamondsId, cell.item!.item.price);
            return () =>
            {
                s.Game.Tap(cell.BuyButton);
                return Expected.One(StatType.ItemsCollected, 1);
            };
        }),
        ["experience below the next level"] = () => InScreenGame(s => () =>
        {
            s.Hub.progressController.AddExperience(3);
            return Expected.One(StatType.XpCollected, 3);
        }),
        // The level's rewards may credit currencies; the experience itself is not counted.
        ["experience that reaches the next level"] = () => InScreenGame(s => () =>
        {
            // One point more than the remainder, because meeting a threshold exactly doesn't raise
            // the level.
            s.Hub.progressController.AddExperience(s.Hub.progressController.GetExperienceToNextLevel() + 1);
            return new Expected([], Currencies);
        }),
        ["an idle mission claimed"] = () => InScreenGame(s => () =>
        {
            // This case and the two after it report straight to the statistics controller, so they
            // check the counter and not the screens that lead to it.
            s.Hub.statsController.OnIdleMissionCompleted();
            return Expected.One(StatType.IdleMissionsCompleted, 1);
        }),
        ["a daily mission claimed"] = () => InScreenGame(s => () =>
        {
            s.Hub.statsController.OnDailyMissionCompleted();
            return Expected.One(StatType.DailyMissionsCompleted, 1);
        }),
        ["a fortune wheel spin"] = () => InScreenGame(s => () =>
        {
            s.Hub.statsController.OnFortuneWheelSpinned();
            return Expected.One(StatType.FortuneWheelSpinned, 1);
        }),
    };

    public static TheoryData<string> CaseNames() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_action_moves_its_statistic_once_and_no_other(string action)
    {
        // The whole setup runs here, before the first snapshot; only the action itself is still to
        // come.
        var (hub, act) = Cases[action]();
        var before = Snapshot(hub);
        var expected = act();
        var after = Snapshot(hub);
        foreach (var type in hub.statsController.StatTypes)
        {
            // Play time is derived from a start time and the clock instead of being counted.
            // Counters in MayAlsoMove are skipped entirely, so neither their moving nor their
            // standing still is checked.
            if (type == StatType.TotalPlayTime || expected.MayAlsoMove.Contains(type)) continue;
            // A counter missing from Moves gives 0 here, which is how the test enforces that no
            // other statistic changes.
            Assert.True(after[type] - before[type] == expected.Moves.GetValueOrDefault(type),
                $"{type} moved by {after[type] - before[type]}, expected {expected.Moves.GetValueOrDefault(type)}");
        }
    }

    /// <summary>
    /// Copies the amounts out of the live records, so that the first snapshot keeps its numbers
    /// when the action changes them. Each listed type is expected to have a record.
    /// </summary>
    private static Dictionary<StatType, int> Snapshot(GameController hub) =>
        hub.statsController.StatTypes.ToDictionary(t => t, t => hub.statsController.GetStatData(t)!.amount);

    /// <summary>
    /// The arrange function runs at once, and only the function it returns is left for the test to
    /// call.
    /// </summary>
    private static (GameController, Func<Expected>) InScreenGame(Func<ScreenGame, Func<Expected>> arrange)
    {
        var s = new ScreenGame();
        return (s.Hub, arrange(s));
    }

    private static (GameController, Func<Expected>) InMissionGame(Func<MissionScreensGame, Func<Expected>> arrange)
    {
        var g = new MissionScreensGame();
        return (g.Hub, arrange(g));
    }

    /// <summary>
    /// Frames are run after opening, so the screen has been through the game loop before a case
    /// presses anything on it.
    /// </summary>
    private static BuildingDetailsVC OpenDetails(ScreenGame s, Room room)
    {
        s.Hud.buildingDetailsVC.Open(room, fromMap: false);
        s.Frames();
        return s.Hud.buildingDetailsVC;
    }

    private static Room Training(ScreenGame s)
    {
        var room = s.Built(ShootingRange);
        var member = s.Hire(level: 0);
        // Asserted so that a refused training fails here, in the setup, and not later as a counter
        // that didn't move.
        Assert.True(s.Hub.staffController.StartTraining(member, room, 0));
        return room;
    }

    // A two-room mission offered on the map, its start screen open with both staff slots filled.
    private static Mission TeamPicked(MissionScreensGame g)
    {
        // The template must name at least two required rooms, as slot 0 is filled from the first
        // and slot 1 from the second. From each room comes the first staff id that isn't negative;
        // a room without one makes First throw.
        var template = g.Template(TwoRoomMissionType);
        var mission = g.OfferMission(template, skillLevel: 6);
        g.Hub.SwitchToMap();
        g.PressPin(mission);
        for (var slot = 0; slot < 2; slot++)
            g.Start.OnSelectStaffClosed(slot, g.Hub.roomsController.GetRoom(template.requiredRoomUnlockIds[slot])!.staff.First(id => id >= 0));
        return mission;
    }
}
