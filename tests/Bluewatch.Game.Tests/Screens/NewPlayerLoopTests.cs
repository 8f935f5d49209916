/*
 * Drives one game from its first screen to a room upgrade, with taps at screen positions as input
 * and the game clock moved forward for building and mission time. The Tap overloads narrow down to
 * a single point: a node is cast to a widget, a widget is turned into the centre of its box, and
 * the point is tapped between a settle and a short wait. The steps form one chain, so each needs
 * the rooms, staff, coins and open screen that the earlier ones left behind.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

/// <summary>
/// A new player plays the core loop with taps alone: builds the first two rooms, hires three staff, assigns one,
/// sends a mission with an item, claims it and upgrades a room.
/// </summary>
public sealed class NewPlayerLoopTests
{
    private const int Reception = 15;
    private const int PatrolGarage = 12;
    private readonly GameHarness game = new();

    private void Tap(SKPoint p)
    {
        // Screens must have come to rest before the tap, or the point could hit something still
        // moving; the wait afterwards gives the game time to react.
        game.SettleScreens();
        game.Host.Tap(p.X, p.Y);
        game.Host.Wait(0.5);
    }

    private void Tap(Widget w)
    {
        // Settles before the position is read, since a widget measured during a transition would
        // be somewhere else by the time of the tap.
        game.SettleScreens();
        var box = w.Bounds;
        Tap(HitTesting.LocalToScreen(w).MapPoint(new SKPoint(box.MidX, box.MidY)));
    }

    /// <summary>
    /// The cast throws if the node found is not a widget, so a wrong lookup stops the test here.
    /// </summary>
    private void Tap(Node n) => Tap((Widget)n);

    /// <summary>
    /// Hires through the staff list and closes it again, so calls can follow one another. The
    /// button is found by the formatted price of the next member, which is worked out anew on each
    /// call; the balance must cover it.
    /// </summary>
    private void Hire()
    {
        var hub = game.Hub;
        Tap(hub.hudVC.Descendant("staff"));
        Tap(hub.hudVC.staffOverviewVC.moreStaffButton);
        Tap(hub.hudVC.hireMoreStaffVC.Descendant(Bluewatch.Game.Util.NumUtil.Format(hub.staffController.GetNextStaffPrice())));
        Assert.Same(hub.hudVC.newStaffUnlockedVC, hub.navigationController.TopMost);
        Tap(hub.hudVC.newStaffUnlockedVC.Descendant("继续"));
        Tap(hub.hudVC.staffOverviewVC.Descendant("close"));
    }

    [Fact]
    public void Build_hire_assign_mission_and_upgrade_by_taps()
    {
        game.Host.Wait(0.5);
        Tap(new SKPoint(960, 760));
        Tap(new SKPoint(960, 760));
        var hub = game.Hub;
        foreach (var roomId in new[] { Reception, PatrolGarage })
        {
            Tap(hub.hudVC.Descendant("build"));
            Tap(hub.hudVC.buildVC.Cells.Single(c => c.item!.buildableRoom.id == roomId).buyButton);
            // Highlighted slots are the candidates for the chosen room, and the one nearest to
            // (960, 600) is tapped. First throws if no slot is highlighted.
            var slot = hub.roomsController.emptySlots.Where(s => s.highlighted)
                .OrderBy(s => SKPoint.Distance(game.ScreenOf(s.position), new SKPoint(960, 600))).First();
            Tap(game.ScreenOf(slot.position));
            var room = hub.roomsController.GetRoom(roomId)!;
            Assert.Equal(Room.StateBuildingId, room.state);
            // Two seconds beyond the build time put the clock clearly past the end; the wait then
            // lets the game notice and change the room's state.
            game.Clock.Advance(room.getBuildDuration() + 2);
            game.Host.Wait(0.5);
            Assert.Equal(Room.StateBuildId, room.state);
        }
        Hire();
        Hire();

        var garage = hub.roomsController.GetRoom(PatrolGarage)!;
        Tap(game.ScreenOf(garage.position));
        Tap(hub.hudVC.buildingDetailsVC.StaffCellSlots[0].SlotButton);
        Tap(hub.hudVC.staffOverviewVC.Cells[0].trainButton);
        Assert.True(garage.staff[0] >= 0);
        Tap(hub.hudVC.buildingDetailsVC.Descendant("close"));

        Tap(hub.hudVC.Descendant("MAP"));
        // Gives a mission up to 20 steps of 30 seconds, 600 in all, to appear and stops at the
        // first pin.
        for (var i = 0; i < 20 && hub.mapController.activePins.Count == 0; i++) game.Clock.Advance(30);
        // A pin lying under the interface is passed over, because a tap there would reach the
        // interface instead of the map.
        var pin = hub.mapController.activePins.First(p => !hub.interfaceNode.IsOverInterface(hub.mapController.GetPinScreenPoint(p)));
        Tap(hub.mapController.GetPinScreenPoint(pin));
        var start = ((Bluewatch.Game.Missions.Ui.MissionScreens)hub.mapController.screens!).MissionStartVC;
        Assert.Same(start, hub.navigationController.TopMost);
        // The member assigned to the garage above is what lets this slot be filled; the item and
        // the start button come after it.
        Tap(start.staff0Node);
        Tap(hub.hudVC.staffOverviewVC.Cells[0].trainButton);
        Tap(start.itemCell);
        Tap(hub.hudVC.inventoryVC.Cells[0].BuyButton);
        Tap(start.startButton);
        var mission = hub.missionController.activeMissions.Single(m => m.state == MissionState.Started);
        game.Clock.Advance(mission.stateDuration + 2);
        game.Host.Wait(0.5);
        Tap(hub.mapController.GetPinScreenPoint(hub.mapController.GetPinForMission(mission)!));
        var rewards = ((Bluewatch.Game.Missions.Ui.MissionScreens)hub.mapController.screens!).RewardsVC;
        Tap(rewards.continueButton);
        Assert.True(hub.progressController.experience > 0);
        // The first mission brings level 2: its rewards screen follows the mission's, and its coins pay the third hire.
        Assert.Equal(2, hub.progressController.level);
        // The same screen object is on top again for the level's rewards, so it needs a second tap
        // before the headquarters can be reached.
        Assert.Same(rewards, hub.navigationController.TopMost);
        Tap(rewards.continueButton);
        Tap(hub.hudVC.Descendant("HQ"));

        Hire();
        Assert.Equal(3, hub.staffController.GetNumUnlockedStaff());
        var reception = hub.roomsController.GetRoom(Reception)!;
        Tap(game.ScreenOf(reception.position));
        Tap(hub.hudVC.buildingDetailsVC.upgradeButton);
        Assert.Equal(Room.StateUpgradingId, reception.state);
    }
}
