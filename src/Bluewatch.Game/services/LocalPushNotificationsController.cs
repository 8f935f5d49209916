using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Services;

/// <summary>
/// Keeps the local notifications in step with the game: once a second of the game clock it works out every
/// notification that should be pending (finished constructions and upgrades, missions, idle missions and trainings,
/// energy refilled after it ran low, and a reminder three days on) and schedules or cancels the difference. Nothing
/// is pending while the player has switched notifications off. Notifications that fall due while the game is in
/// front are shown in its window.
/// </summary>
public sealed partial class LocalPushNotificationsController
{
    /// <summary>Seconds between reconciliations.</summary>
    public const int UpdateIntervalSeconds = 1;

    /// <summary>Badge number every scheduled notification carries.</summary>
    public const int BadgeNumber = 1;

    private readonly INotificationsWorld world;
    private readonly ILocalNotificationScheduler scheduler;
    private readonly NotificationTexts texts;
    private bool started;
    private long lastUpdate;

    /// <summary>Creates the notifications controller over a scheduler, with a building's words, listening to <paramref name="events"/>.</summary>
    public LocalPushNotificationsController(INotificationsWorld world, ILocalNotificationScheduler scheduler, NotificationTexts texts, GameEvents events)
    {
        this.world = world;
        this.scheduler = scheduler;
        this.texts = texts;
        SubscribeTo(events);
    }

    /// <summary>Records handed to the scheduler and believed pending there.</summary>
    public List<LocalPushNotificationData> activeNotifications = [];

    /// <summary>Records wanted at the latest reconciliation.</summary>
    public List<LocalPushNotificationData> pendingNotifications = [];

    /// <summary>
    /// Frame step of an entered game. The first one starts afresh (everything the game had scheduled is cancelled);
    /// after that the schedule is reconciled once a second, and at once when a timer it announces started or ended.
    /// </summary>
    public void Update()
    {
        var now = world.Now;
        if (!started)
        {
            started = true;
            lastUpdate = now;
            activeNotifications = [];
            scheduler.Initialize();
            CancelAll();
            return;
        }
        ShowDueInGame();
        var elapsed = now - lastUpdate;
        if (elapsed < UpdateIntervalSeconds && !IsScheduleOutdated) return;
        lastUpdate = now;
        UpdateSchedule((int)Math.Clamp(elapsed, 0, int.MaxValue));
    }

    /// <summary>
    /// The reconciliation: rebuilds the wanted list, counts the active records down by the seconds gone by, cancels
    /// the active ones nothing wants any more, and schedules the wanted ones not yet active under fresh ids.
    /// </summary>
    public void UpdateSchedule(int secondsPassed = UpdateIntervalSeconds)
    {
        pendingNotifications = [];
        if (world.NotificationsEnabled) AddPending(pendingNotifications);
        for (var i = activeNotifications.Count - 1; i >= 0; i--)
        {
            var active = activeNotifications[i];
            active.durationTillTrigger -= secondsPassed;
            if (pendingNotifications.Contains(active)) continue;
            scheduler.Cancel(active.id);
            activeNotifications.RemoveAt(i);
        }
        for (var i = pendingNotifications.Count - 1; i >= 0; i--)
            if (activeNotifications.Contains(pendingNotifications[i])) pendingNotifications.RemoveAt(i);
        foreach (var wanted in pendingNotifications)
        {
            wanted.id = GetNextAvailableNotId();
            scheduler.Schedule(wanted.id, wanted.durationTillTrigger, wanted.title, wanted.description, BadgeNumber);
            activeNotifications.Add(wanted);
        }
        OnScheduleReconciled();
    }

    /// <summary>Clears the badge and cancels every notification of the game (the settings do this when notifications are switched off).</summary>
    public void CancelAll()
    {
        scheduler.SetBadgeNumber(0);
        scheduler.CancelAll();
    }

    /// <summary>The smallest id from 0 up that no active record uses.</summary>
    public int GetNextAvailableNotId()
    {
        var id = 0;
        while (activeNotifications.Exists(n => n.id == id)) id++;
        return id;
    }

    private void ShowDueInGame()
    {
        while (scheduler.TryTakeDueInGame(out var due))
            if (world.NotificationsEnabled) world.ShowInGame(due.Title, due.Text);
    }
}
