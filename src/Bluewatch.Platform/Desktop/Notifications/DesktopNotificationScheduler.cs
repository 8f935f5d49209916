using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Desktop.Notifications;

/// <summary>
/// The desktop's local-notification scheduler, which lives only while the game runs (a desktop game cannot wake
/// itself once closed, so what falls due then is never shown). A notification that falls due while the game is in
/// front is handed to the game to show in its window; one that falls due while the game is in the background goes
/// to the desktop's notification service, or, where there is none, into the log. A timer delivers the background
/// ones, since a minimised game draws no frames.
/// </summary>
public sealed class DesktopNotificationScheduler : ILocalNotificationScheduler, IDisposable
{
    /// <summary>How often the background delivery looks for notifications that fell due.</summary>
    public static readonly TimeSpan BackgroundCheckInterval = TimeSpan.FromSeconds(1);

    private readonly IClock clock;
    private readonly ILog log;
    private readonly IDesktopNotifier notifier;
    private readonly string appName;
    private readonly Lock gate = new();
    // One delivery at a time: a slow notification service must not make timer runs overlap on the notifier.
    private readonly Lock delivery = new();
    private readonly SortedDictionary<int, Pending> pending = [];
    private readonly Timer? timer;
    private volatile bool inBackground;
    private bool noServiceLogged;

    /// <summary>
    /// Creates the scheduler; with <paramref name="deliverOnTimer"/> a background timer delivers what falls due while
    /// the game is in the background (tests call <see cref="DeliverInBackground"/> themselves).
    /// </summary>
    public DesktopNotificationScheduler(IClock clock, ILog log, IDesktopNotifier notifier, string appName, bool deliverOnTimer)
    {
        this.clock = clock;
        this.log = log;
        this.notifier = notifier;
        this.appName = appName;
        if (deliverOnTimer) timer = new Timer(_ => DeliverInBackground(), null, BackgroundCheckInterval, BackgroundCheckInterval);
    }

    /// <summary>The number the game last set for its icon (a desktop shows none; kept for the log and tests).</summary>
    public int BadgeNumber { get; private set; }

    /// <summary>Notifications waiting, by id.</summary>
    public int PendingCount
    {
        get { lock (gate) return pending.Count; }
    }

    /// <inheritdoc />
    public bool InBackground
    {
        get => inBackground;
        set => inBackground = value;
    }

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void Schedule(int id, int secondsUntilDue, string title, string text, int badgeNumber)
    {
        lock (gate) pending[id] = new Pending(clock.UnixSeconds + secondsUntilDue, title, text);
    }

    /// <inheritdoc />
    public void Cancel(int id)
    {
        lock (gate) pending.Remove(id);
    }

    /// <inheritdoc />
    public void CancelAll()
    {
        lock (gate) pending.Clear();
    }

    /// <inheritdoc />
    public void SetBadgeNumber(int number) => BadgeNumber = number;

    /// <inheritdoc />
    public bool TryTakeDueInGame(out LocalNotification notification)
    {
        notification = default;
        return !inBackground && TryTakeDue(out notification);
    }

    /// <summary>Sends every notification that fell due to the desktop while the game is in the background.</summary>
    public void DeliverInBackground()
    {
        if (!delivery.TryEnter()) return;
        try
        {
            DeliverDue();
        }
        finally
        {
            delivery.Exit();
        }
    }

    private void DeliverDue()
    {
        while (inBackground && TryTakeDue(out var due))
        {
            if (notifier.TryShow(appName, due.Title, due.Text, out var failure))
            {
                log.Line($"desktop notification: {due.Title} {due.Text}");
                continue;
            }
            log.Line($"notification (no desktop notification service: {failure}): {due.Title} {due.Text}");
            if (noServiceLogged) continue;
            noServiceLogged = true;
            log.Line("notifications that fall due while the game is in the background are written to this log instead");
        }
    }

    /// <summary>Stops the background timer.</summary>
    public void Dispose()
    {
        timer?.Dispose();
        (notifier as IDisposable)?.Dispose();
    }

    private bool TryTakeDue(out LocalNotification notification)
    {
        var now = clock.UnixSeconds;
        lock (gate)
        {
            foreach (var (id, entry) in pending.OrderBy(p => p.Value.DueTime).ThenBy(p => p.Key))
            {
                if (entry.DueTime > now) break;
                pending.Remove(id);
                notification = new LocalNotification(id, entry.Title, entry.Text);
                return true;
            }
        }
        notification = default;
        return false;
    }

    private readonly record struct Pending(long DueTime, string Title, string Text);
}
