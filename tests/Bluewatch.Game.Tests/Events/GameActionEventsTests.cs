/*
 * Keeps a table of actions, each with a sentence as its key, and runs every entry as a theory case
 * on a fresh headless game. An entry prepares its game and hands back a function that performs the
 * action and returns the expected payload. The test attaches an EventRecorder between these two
 * stages, so events raised by the preparation are not heard. The helpers after the table start the
 * games and bring them to states that several cases share.
 */
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Tests.MissionScreens;
using Bluewatch.Game.Tests.Screens;
using Xunit;

namespace Bluewatch.Game.Tests.Events;

/// <summary>
/// Every game action, played in a headless game the way the player (or the clock) does it, raises its event
/// exactly once with the payload of what happened.
/// </summary>
public sealed class GameActionEventsTests
{
    /// <summary>
    /// Ids of rooms and of a mission type in the game content. The training cases also rely on this
    /// room teaching SkillShooting.
    /// </summary>
    private const int ShootingRange = 1;
    private const int MedBay = 2;
    private const int TwoRoomMissionType = 3;

    /// <summary>Sets a game up for an action and returns the hub to listen to and the action, which returns the payload it must raise.</summary>
    private delegate (GameEvents events, Func<object> act) Arrange();

    /// <summary>
    /// The outer lambda of an entry runs when its case is picked, so filling the table starts no
    /// game. Keys must differ: with this index syntax a repeated key would silently replace the
    /// earlier case.
    /// </summary>
    private static readonly Dictionary<string, Arrange> Cases = new()
    {
        ["a tap on a free slot in build mode starts a construction"] = () => InScreenGame(s =>
        {
            var rooms = s.Hub.roomsController;
            // Takes the first room, floors aside, that has somewhere to go. The balance is then
            // set to exactly its price, which has to be enough.
            var room = rooms.rooms.First(r => !r.IsFloorRoom() && rooms.GetValidBuildPositions(r, true).Count > 0);
            s.SetBalance(Currency.CoinsId, room.buildPrice);
            s.Hub.SwitchToBuildMode(room);
            // Build mode must be on before this search, since it looks for a slot that the mode
            // has highlighted.
            var slot = rooms.emptySlots.First(e => e.highlighted);
            return () =>
            {
                TapAt(s, slot.position);
                return new RoomBuildStarted(room);
            };
        }),
        ["a construction timer running out builds the room"] = () => InScreenGame(s =>
        {
            var room = PlaceUnderConstruction(s);
            return () =>
            {
                // Waits a second beyond the build time and then steps a frame. Both belong to the
                // action, so the event falls while the recorder is listening.
                s.Wait(room.getBuildDuration() + 1);
                s.Frames(1);
                return new RoomBuilt(room, Rushed: false);
            };
        }),
        ["a paid rush finishes a construction"] = () => InScreenGame(s =>
        {
            var room = PlaceUnderConstruction(s);
            // A generous sum, because the price of the rush is not worked out here.
            s.SetBalance(Currency.DiamondsId, 10_000);
            return () =>
            {
                // Tapping a room under construction brings up the rush dialog, which the next line
                // confirms.
                TapAt(s, room.position);
                s.Game.Tap(s.Hud.rushDialog, "Yes");
                return new RoomBuilt(room, Rushed: true);
            };
        }),
        ["the upgrade button starts an upgrade"] = () => InScreenGame(s =>
        {
            // Level 0 with level 1 unlocked leaves one upgrade open, and the coins set below cover
            // exactly its price.
            var room = s.Built(ShootingRange, level: 0, maxLevelUnlocked: 1);
            s.SetBalance(Currency.CoinsId, room.getUpgradePrice());
            var vc = OpenDetails(s, room);
            return () =>
            {
                s.Game.Tap(vc.upgradeButton);
                return new RoomUpgradeStarted(room);
            };
        }),
        ["an upgrade timer running out raises the room a level"] = () => InScreenGame(s =>
        {
            var room = PlaceUnderConstruction(s);
            // Ends the construction during the preparation, so that the timer left running for the
            // action is the upgrade's. The helper picks a room with maxLevel above 1, without
            // which there would be nothing to upgrade to.
            room.FinishNow();
            room.maxLevelUnlocked = 1;
            Assert.True(room.StartUpgrade());
            return () =>
            {
                s.Wait(room.getUpgradeDuration() + 1);
                s.Frames(1);
                return new RoomUpgraded(room, Rushed: false);
            };
        }),
        ["buying a floor adds it"] = () => InScreenGame(s =>
        {
            // Needs a floor still in StateNotBuildId; First throws if every floor is already
            // there.
            var floor = s.Hub.roomsController.rooms.First(r => r.IsFloorRoom() && r.state == Room.StateNotBuildId);
            return () =>
            {
                s.Hub.AddFloor(floor);
                return new FloorAdded(floor);
            };
        }),
        ["hiring for coins"] = () => InScreenGame(s => Hiring(s, Currency.CoinsId, s.Hub.staffController.GetNextStaffPrice(), gems: false)),
        ["hiring for gems"] = () => InScreenGame(s => Hiring(s, Currency.DiamondsId, s.Hub.staffController.GetNextStaffGemPrice(), gems: true)),
        ["choosing a member for a training slot starts a training"] = () => InScreenGame(s =>
        {
            var room = s.Built(ShootingRange);
            var member = s.Hire(level: 1);
            var vc = OpenDetails(s, room);
            return () =>
            {
                // The press tells the game which slot is meant. OnStaffChosen passes just the
                // member, so it has to come second.
                vc.OnStaffPressed(0);
                s.Hud.staffOverviewVC.OnStaffChosen(member);
                return new TrainingStarted(member, room);
            };
        }),
        ["collecting a finished training"] = () => InScreenGame(s =>
        {
            var (room, member) = Training(s);
            // An hour is long enough for this training to finish. Its event still waits for the
            // press on the slot.
            s.Wait(3600);
            s.Frames();
            var vc = OpenDetails(s, room);
            return () =>
            {
                vc.OnStaffPressed(0);
                return new TrainingFinished(member, room, Skill.SkillShooting, Rushed: false);
            };
        }),
        ["rushing a running training"] = () => InScreenGame(s =>
        {
            var (room, member) = Training(s);
            s.SetBalance(Currency.DiamondsId, 100);
            var vc = OpenDetails(s, room);
            return () =>
            {
                // While the training is running, the press that would collect a finished one leads
                // to the rush dialog instead.
                vc.OnStaffPressed(0);
                s.Hud.rushDialog.OnYesPressed();
                return new TrainingFinished(member, room, Skill.SkillShooting, Rushed: true);
            };
        }),
        ["collecting a healed member from the med bay"] = () => InScreenGame(s =>
        {
            var medBay = s.Built(MedBay);
            var member = s.Hire();
            s.Hub.staffController.Injure(member);
            Assert.True(s.Hub.staffController.AssignToRoom(member, medBay, 0));
            s.Wait(s.Hub.staffController.GetTotalRecoveryTime(member) + 1);
            s.Frames();
            var vc = OpenDetails(s, medBay);
            return () =>
            {
                // The recovery time has already passed in the preparation, but in the med bay the
                // event comes with the press on the slot. Outside it, as in the next case, the
                // clock alone is enough.
                vc.OnStaffPressed(0);
                return new MemberHealed(member, Rushed: false);
            };
        }),
        ["a member injured outside the med bay recovering by the clock"] = () => InScreenGame(s =>
        {
            var member = s.Hire();
            s.Hub.staffController.Injure(member);
            return () =>
            {
                s.Wait(s.Hub.staffController.GetTotalRecoveryTime(member) + 1);
                s.Frames(1);
                return new MemberHealed(member, Rushed: false);
            };
        }),
        ["the start button starts a city mission"] = () => InMissionGame(g =>
        {
            var mission = TeamPicked(g);
            return () =>
            {
                g.Harness.Tap(g.Start.startButton);
                return new MissionStarted(mission);
            };
        }),
        ["pressing a resolved pin claims the mission"] = () => InMissionGame(g =>
        {
            var mission = TeamPicked(g);
            g.Harness.Tap(g.Start.startButton);
            // stateDuration is read after the start, so it is the length of the state the mission
            // is now in; one second more takes it past the end.
            g.Advance(mission.stateDuration + 1);
            // Read before the press, which may move the mission to another state. The case holds
            // for success and for failure, whichever the mission came to.
            var succeeded = mission.state == MissionState.CompletedSuccess;
            return () =>
            {
                g.PressPin(mission);
                return new MissionClaimed(mission, succeeded);
            };
        }),
        ["crediting coins"] = () => InScreenGame(s => () =>
        {
            s.Hub.walletController.Add(Currency.CoinsId, 40);
            return new CurrencyCollected(s.Hub.walletController.GetCurrency(Currency.CoinsId)!, 40);
        }),
        ["buying an item on the inventory screen"] = () => InScreenGame(s =>
        {
            s.Hud.inventoryVC.Open(InventoryVC.ModeBrowse);
            var cell = s.Hud.inventoryVC.Cells[0];
            var item = cell.item!.item;
            // Exactly the price of one item, and so enough for the single purchase in the expected
            // payload.
            s.SetBalance(Currency.DiamondsId, item.price);
            return () =>
            {
                s.Game.Tap(cell.BuyButton);
                return new ItemCollected(item, 1);
            };
        }),
        ["experience below the next level"] = () => InScreenGame(s => () =>
        {
            s.Hub.progressController.AddExperience(1);
            return new ExperienceGained(1, LevelsGained: 0);
        }),
        ["experience that reaches the next level"] = () => InScreenGame(s =>
        {
            // One point more than is missing, which crosses one level and not two. It is worked
            // out beforehand because the missing amount changes once experience is added.
            var amount = s.Hub.progressController.GetExperienceToNextLevel() + 1;
            return () =>
            {
                s.Hub.progressController.AddExperience(amount);
                return new ExperienceGained(amount, LevelsGained: 1);
            };
        }),
        ["reaching a level"] = () => InScreenGame(s =>
        {
            var progress = s.Hub.progressController;
            // Fixed before the action, because progress.level has already gone up when the payload
            // is built.
            var next = progress.level + 1;
            return () =>
            {
                progress.AddExperience(progress.GetExperienceToNextLevel() + 1);
                return new LevelReached(next);
            };
        }),
        ["loading the stored game"] = () => InScreenGame(s => () =>
        {
            s.Hub.Load();
            // The payload is built without arguments, so this case comes down to the event type
            // being raised once.
            return new GameLoaded();
        }),
    };

    /// <summary>
    /// Hands out the names alone, which the test runner can list and show; the test looks the
    /// delegates up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_game_action_raises_its_event_once_with_what_happened(string action)
    {
        var (events, act) = Cases[action]();
        var recorder = new EventRecorder(events);
        var expected = act();
        // Of keeps the payloads of this exact type, so an action may raise other events too:
        // gaining a level also reports the experience. Single fails on none as well as on a second
        // one.
        Assert.Equal(expected, Assert.Single(recorder.Of(expected.GetType())));
    }

    /// <summary>
    /// Runs the preparation at once and returns the hub with the action still to be done. The
    /// caller can therefore attach its recorder before calling the returned function.
    /// </summary>
    private static (GameEvents, Func<object>) InScreenGame(Func<ScreenGame, Func<object>> arrange)
    {
        var s = new ScreenGame();
        return (s.Hub.events, arrange(s));
    }

    private static (GameEvents, Func<object>) InMissionGame(Func<MissionScreensGame, Func<object>> arrange)
    {
        var g = new MissionScreensGame();
        return (g.Hub.events, arrange(g));
    }

    /// <summary>
    /// Projects a point of the building to the screen and taps the host there, so the tap takes the
    /// route of a player's input. The projection happens at the moment of the tap, after the
    /// preparation has set the view.
    /// </summary>
    private static void TapAt(ScreenGame s, System.Numerics.Vector3 buildingPoint)
    {
        var at = s.Game.ScreenOf(buildingPoint);
        s.Game.Host.Tap(at.X, at.Y);
    }

    private static BuildingDetailsVC OpenDetails(ScreenGame s, Room room)
    {
        s.Hud.buildingDetailsVC.Open(room, fromMap: false);
        s.Frames();
        return s.Hud.buildingDetailsVC;
    }

    // A room with more than one level, put into its first free slot with its construction timer running.
    private static Room PlaceUnderConstruction(ScreenGame s)
    {
        var rooms = s.Hub.roomsController;
        var room = rooms.rooms.First(r => !r.IsFloorRoom() && r.maxLevel > 1 && rooms.GetValidBuildPositions(r, true).Count > 0);
        var slot = rooms.GetValidBuildPositions(room, true)[0];
        // The valid positions are grid coordinates, while BuildRoom wants the empty slot itself,
        // hence the lookup. The assertion stops a case whose construction never began.
        Assert.True(rooms.BuildRoom(room, rooms.GetEmptyRoom(slot.x, slot.y)!));
        return room;
    }

    private static Func<object> Hiring(ScreenGame s, int currencyId, int price, bool gems)
    {
        s.SetBalance(currencyId, price);
        // Fetched before the purchase, since afterwards the controller would name the member who
        // comes next.
        var next = s.Hub.staffController.GetNextUnlockStaffMember()!;
        s.Hub.navigationController.PresentViewController(s.Hud.hireMoreStaffVC);
        return () =>
        {
            if (gems) s.Hud.hireMoreStaffVC.OnBuyGemsButtonPressed();
            else s.Hud.hireMoreStaffVC.OnBuyMoneyButtonPressed();
            return new StaffHired(next, PaidWithGems: gems);
        };
    }

    /// <summary>
    /// Starts a training in slot 0 and leaves it running; the caller waits it out or rushes it. The
    /// slot presses in those cases must use the same slot number.
    /// </summary>
    private static (Room room, Staff member) Training(ScreenGame s)
    {
        var room = s.Built(ShootingRange);
        var member = s.Hire(level: 0);
        Assert.True(s.Hub.staffController.StartTraining(member, room, 0));
        return (room, member);
    }

    // A two-room mission offered on the map, its start screen open with both staff slots filled.
    private static Mission TeamPicked(MissionScreensGame g)
    {
        var template = g.Template(TwoRoomMissionType);
        var mission = g.OfferMission(template, skillLevel: 6);
        g.Hub.SwitchToMap();
        g.PressPin(mission);
        // Fills each slot with someone from the room that the template requires at that index.
        // Negative entries in the staff list are skipped because they are not members, and First
        // throws if the room has nobody.
        for (var slot = 0; slot < 2; slot++)
            g.Start.OnSelectStaffClosed(slot, g.Hub.roomsController.GetRoom(template.requiredRoomUnlockIds[slot])!.staff.First(id => id >= 0));
        return mission;
    }
}
