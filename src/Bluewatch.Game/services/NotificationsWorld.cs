/*
 * Answers the notification controller's questions by reading the hub's controllers on each call,
 * so it holds no game state of its own. LocalPushNotificationsController reads the clock, switch,
 * timers and energy through it to build its wanted list, and passes due notifications to
 * ShowInGame, which shows them as toasts. The hub's controllers must exist before the first query,
 * since they are dereferenced directly.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Services;

/// <summary>The notifications' world, answered through the hub's controllers and HUD.</summary>
public sealed class NotificationsWorld(GameController gameController) : INotificationsWorld
{
    /// <summary>The glyph before a notification shown in the game.</summary>
    public const string InGameGlyph = "bell-ring";

    private GameController gc => gameController;

    /// <inheritdoc />
    public long Now => gc.clock.GetUnixTime();

    /// <inheritdoc />
    public bool NotificationsEnabled => gc.settingsController.notEnabled;

    /// <inheritdoc />
    public IReadOnlyList<Room> Rooms => gc.roomsController.rooms;

    /// <inheritdoc />
    public IReadOnlyList<Mission> ActiveMissions => gc.missionController.activeMissions;

    /// <inheritdoc />
    public string MissionTitle(Mission mission) => (gc.missionController.GetMissionTemplateForType(mission.type) ?? mission).title;

    /// <inheritdoc />
    public IReadOnlyList<IdleMissionSaveData> IdleMissions => gc.idleMissionController.GetSaveData().missions ?? [];

    /// <inheritdoc />
    public IReadOnlyList<Staff> UnlockedStaff => gc.staffController.GetUnlockedStaff();

    /// <inheritdoc />
    public long? RemainingTrainingTime(Staff staff) => gc.staffController.GetRemainingTrainingTime(staff);

    /// <inheritdoc />
    public string? TrainedSkillName(Staff staff)
    {
        // The skill is derived from the room the member is assigned to, not from the member's
        // record.
        var room = gc.roomsController.GetRoomWithAssignedStaff(staff.id);
        // The pattern fails on no room, a null list or an empty one, so index 0 exists when read;
        // a null result makes the training producer skip this member.
        return room is { importantStatIds.Count: > 0 } ? gc.skillController.GetSkill(room.importantStatIds[0])?.name : null;
    }

    /// <inheritdoc />
    public Currency? Energy => gc.walletController.GetCurrency(Currency.EnergyId);

    /// <inheritdoc />
    public int EnergyRegenInterval => gc.balanceController.GetCurrencyRegenDuration(Currency.EnergyId);

    /// <inheritdoc />
    public void ShowInGame(string title, string text) => gc.hudVC.toasts.Show(title + " " + text, InGameGlyph);
}
