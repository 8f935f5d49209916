using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Services;

// The timers the notifications announce start and end with these events; each one makes the schedule outdated.
public sealed partial class LocalPushNotificationsController
{
    /// <summary>
    /// True once a timer that a notification announces started or ended since the schedule was last brought in
    /// step; the schedule's reconciliation clears it.
    /// </summary>
    public bool IsScheduleOutdated { get; private set; }

    /// <summary>The schedule was brought in step with the timers.</summary>
    public void OnScheduleReconciled() => IsScheduleOutdated = false;

    private void SubscribeTo(GameEvents events)
    {
        events.RoomBuildStarted.Subscribe(_ => MarkOutdated());
        events.RoomBuilt.Subscribe(_ => MarkOutdated());
        events.RoomUpgradeStarted.Subscribe(_ => MarkOutdated());
        events.RoomUpgraded.Subscribe(_ => MarkOutdated());
        events.MissionStarted.Subscribe(_ => MarkOutdated());
        events.TrainingStarted.Subscribe(_ => MarkOutdated());
        events.TrainingFinished.Subscribe(_ => MarkOutdated());
    }

    private void MarkOutdated() => IsScheduleOutdated = true;
}
