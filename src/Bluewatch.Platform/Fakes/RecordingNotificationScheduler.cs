using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>A scheduler that only remembers: what is scheduled under which id, and every call in order.</summary>
public sealed class RecordingNotificationScheduler : ILocalNotificationScheduler
{
    private readonly SortedDictionary<int, Scheduled> scheduled = [];
    private readonly List<string> calls = [];
    private readonly Queue<LocalNotification> dueInGame = new();

    /// <summary>What is scheduled now, by id.</summary>
    public IReadOnlyDictionary<int, Scheduled> Pending => scheduled;

    /// <summary>Every call ("schedule 0", "cancel 3", "cancel all", "badge 0", "initialize"), oldest first.</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <inheritdoc />
    public bool InBackground { get; set; }

    /// <summary>Makes a notification come back to the game as if it had fallen due in front.</summary>
    public void FallDue(LocalNotification notification) => dueInGame.Enqueue(notification);

    /// <inheritdoc />
    public void Initialize() => calls.Add("initialize");

    /// <inheritdoc />
    public void Schedule(int id, int secondsUntilDue, string title, string text, int badgeNumber)
    {
        scheduled[id] = new Scheduled(secondsUntilDue, title, text, badgeNumber);
        calls.Add($"schedule {id}");
    }

    /// <inheritdoc />
    public void Cancel(int id)
    {
        scheduled.Remove(id);
        calls.Add($"cancel {id}");
    }

    /// <inheritdoc />
    public void CancelAll()
    {
        scheduled.Clear();
        calls.Add("cancel all");
    }

    /// <inheritdoc />
    public void SetBadgeNumber(int number) => calls.Add($"badge {number}");

    /// <inheritdoc />
    public bool TryTakeDueInGame(out LocalNotification notification) => dueInGame.TryDequeue(out notification);

    /// <summary>One scheduled notification as it was handed over.</summary>
    public readonly record struct Scheduled(int SecondsUntilDue, string Title, string Text, int BadgeNumber);
}
