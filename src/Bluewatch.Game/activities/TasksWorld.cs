/*
 * Adapts the hub's controllers, HUD, screens and services to the two interfaces through which the
 * idle and daily missions reach the rest of the game. Reads such as the time, rooms, staff and
 * multipliers are forwarded to the owning controller on each access, so no copy is kept here that
 * could go stale. Calls in the other direction pay out rewards, refresh the display, open links or
 * dialogs, log and save. Experience takes two steps: the progress controller adds it, and its
 * result goes to the rewards screen to present level-ups.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Activities;

/// <summary>The game as the idle and daily missions see it, answered through the hub's controllers, HUD and screens.</summary>
public sealed class TasksWorld(GameController gameController) : IIdleMissionsWorld, IDailyMissionsWorld
{
    /// <summary>
    /// Reads the captured constructor parameter; members go through it when called, so a controller
    /// is looked up at the moment of use and not when this object is created.
    /// </summary>
    private GameController gc => gameController;

    /// <inheritdoc />
    public long Now => gc.clock.GetUnixTime();

    /// <inheritdoc />
    public string Today => gc.clock.GetLocalDay();

    /// <inheritdoc />
    public GameRandom Random => gc.random;

    /// <inheritdoc />
    public GameEvents Events => gc.events;

    /// <inheritdoc />
    public float IdleMissionDurationMultiplier => gc.balanceController.GetIdleMissionDurationMultiplier();

    /// <inheritdoc />
    public float IdleMissionRewardMultiplier => gc.balanceController.GetIdleMissionRewardMultiplier();

    /// <inheritdoc />
    public IReadOnlyList<Room> Rooms => gc.roomsController.rooms;

    /// <inheritdoc />
    public int BuildableRoomsCount => gc.roomsController.GetBuidableRoomsAmount();

    /// <inheritdoc />
    public bool HasStaffToHire => gc.staffController.GetNextUnlockStaffMember() is not null;

    /// <inheritdoc />
    public IReadOnlyList<Staff> HiredStaff => gc.staffController.GetUnlockedStaff();

    /// <inheritdoc />
    public IReadOnlyList<Mission> MissionTemplates => gc.content.Missions.Templates;

    /// <inheritdoc />
    public bool HasClaimedAnyTask =>
        gc.statsController.GetStatData(StatType.IdleMissionsCompleted) is { amount: > 0 }
        || gc.statsController.GetStatData(StatType.DailyMissionsCompleted) is { amount: > 0 };

    /// <inheritdoc />
    public string GameId => gc.GameId;

    /// <inheritdoc />
    public string Platform => gc.Platform;

    /// <inheritdoc />
    public string AppName => gc.services.Device.AppName;

    /// <inheritdoc />
    public void AddCurrency(int currencyId, int amount) => gc.walletController.Add(currencyId, amount);

    /// <inheritdoc />
    public void AddExperience(int amount) =>
        gc.hudVC.screens.Get(ScreenKeys.Rewards).PresentLevelUps(gc.progressController.AddExperience(amount));

    /// <inheritdoc />
    public void TasksChanged()
    {
        // The HUD is told on every change, whether or not the missions screen is open.
        gc.hudVC.OnDailyMissionsUpdated();
        // The pattern fails for null as well as for a hidden screen, so only a screen that exists
        // and is showing is redrawn.
        if (gc.hudVC.screens.GetIfBuilt(ScreenKeys.DailyMissions) is { IsShown: true } screen) screen.RefreshDisplay();
    }

    /// <inheritdoc />
    public void OpenUrl(string url) => gc.services.Urls.Open(url);

    /// <inheritdoc />
    public void Share(InviteMessage invite) => gc.hudVC.screens.Get(ScreenKeys.DailyMissions).ShowShareDialog(invite);

    /// <inheritdoc />
    public void Log(string line) => gc.services.Log.Line(line);

    /// <inheritdoc />
    public void Save() => gc.Save();
}
