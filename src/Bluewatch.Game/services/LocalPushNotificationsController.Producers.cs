using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Services;

// The seven producers, in the order the reconciliation runs them. Each adds a record only while its timer has time
// left.
public sealed partial class LocalPushNotificationsController
{
    /// <summary>Delay of the come-back reminder: three days.</summary>
    public const int InactivitySeconds = 3 * 24 * 60 * 60;

    /// <summary>Energy at or below this balance counts as low enough to announce its refill.</summary>
    public const int LowEnergyBalance = 5;

    /// <summary>Title of the come-back reminder.</summary>
    public const string InactivityTitle = "Hey come back!";

    /// <summary>Follows a room's name when its construction is done.</summary>
    public const string ConstructionFinishedText = " finished construction.";

    /// <summary>Follows a room's name when its upgrade is done.</summary>
    public const string UpgradeFinishedText = " finished upgrading.";

    /// <summary>Text of a finished mission or idle mission.</summary>
    public const string RewardWaitingText = "Come check your reward!";

    /// <summary>Title of a finished training.</summary>
    public const string TrainingFinishedTitle = "Staff training finished!";

    /// <summary>Between the member's name and the skill in a finished training.</summary>
    public const string TrainingFinishedMiddle = " finished ";

    /// <summary>Ends the text of a finished training.</summary>
    public const string TrainingFinishedEnd = " training.";

    private const int IdleMissionStarted = 1;

    private void AddPending(List<LocalPushNotificationData> wanted)
    {
        ScheduleInactivityNotification(wanted);
        ScheduleRoomFinishedNotification(wanted);
        ScheduleRoomUpdateNotification(wanted);
        ScheduleMissionFinishedNotification(wanted);
        ScheduleTrainingFinishedNotification(wanted);
        ScheduleIdleMissionFinishedNotification(wanted);
        ScheduleLowEnergyRestoredNotification(wanted);
    }

    private static void Add(List<LocalPushNotificationData> wanted, string title, string text, long seconds)
    {
        if (seconds <= 0) return;
        wanted.Add(new LocalPushNotificationData(title, text, (int)Math.Min(seconds, int.MaxValue)));
    }

    /// <summary>The reminder three days after the game was last open.</summary>
    public void ScheduleInactivityNotification(List<LocalPushNotificationData> wanted) =>
        Add(wanted, InactivityTitle, texts.inactivityMessage, InactivitySeconds);

    /// <summary>One for each room under construction.</summary>
    public void ScheduleRoomFinishedNotification(List<LocalPushNotificationData> wanted)
    {
        foreach (var room in world.Rooms)
            if (room.state == Room.StateBuildingId)
                Add(wanted, texts.roomFinishedHeader, room.name + ConstructionFinishedText, room.GetRemainingTime());
    }

    /// <summary>One for each room being upgraded.</summary>
    public void ScheduleRoomUpdateNotification(List<LocalPushNotificationData> wanted)
    {
        foreach (var room in world.Rooms)
            if (room.state == Room.StateUpgradingId)
                Add(wanted, texts.roomFinishedHeader, room.name + UpgradeFinishedText, room.GetRemainingTime());
    }

    /// <summary>One for each city mission under way.</summary>
    public void ScheduleMissionFinishedNotification(List<LocalPushNotificationData> wanted)
    {
        var now = world.Now;
        foreach (var mission in world.ActiveMissions)
            if (mission.state == MissionState.Started)
                Add(wanted, world.MissionTitle(mission) + texts.missionFinishedPostMessage, RewardWaitingText,
                    mission.stateStartTime + mission.stateDuration - now);
    }

    /// <summary>One for each hired member in training.</summary>
    public void ScheduleTrainingFinishedNotification(List<LocalPushNotificationData> wanted)
    {
        foreach (var member in world.UnlockedStaff)
        {
            if (member.trainStartTime < 0 || world.RemainingTrainingTime(member) is not { } left) continue;
            if (world.TrainedSkillName(member) is not { } skill) continue;
            Add(wanted, TrainingFinishedTitle, member.name + TrainingFinishedMiddle + skill + TrainingFinishedEnd, left);
        }
    }

    /// <summary>One for each idle mission under way.</summary>
    public void ScheduleIdleMissionFinishedNotification(List<LocalPushNotificationData> wanted)
    {
        var now = world.Now;
        foreach (var mission in world.IdleMissions)
            if (mission.state == IdleMissionStarted)
                Add(wanted, texts.idleHeader, RewardWaitingText, mission.stateStartTime + mission.stateDuration - now);
    }

    /// <summary>
    /// At most one, while energy is low: when it will be full again, at the interval the wallet regenerates with
    /// (room bonuses and live events included), counted from the start of the interval now running. Without a
    /// regenerating template, the quickest built energy room's interval stands in, counted from now.
    /// </summary>
    public void ScheduleLowEnergyRestoredNotification(List<LocalPushNotificationData> wanted)
    {
        if (world.Energy is not { } energy || energy.balance > LowEnergyBalance) return;
        var missing = (long)energy.maxBalance - energy.balance;
        if (energy.template.regenDuration > 0)
        {
            var interval = Math.Max(1, world.EnergyRegenInterval);
            Add(wanted, texts.energyRestoredHeader, texts.energyRestoredMessage,
                energy.regenStartTime + interval * missing - world.Now);
            return;
        }
        var quickest = int.MaxValue;
        foreach (var room in world.Rooms)
            if (room.type == RoomType.GeneratesEnergy && room.IsBuild())
                quickest = Math.Min(quickest, room.GetRoomCurrencyRegenDuration(Currency.EnergyId));
        if (quickest == int.MaxValue) return;
        Add(wanted, texts.energyRestoredHeader, texts.energyRestoredMessage, (long)quickest * missing);
    }
}
