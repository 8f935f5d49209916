namespace Bluewatch.Platform.Abstractions;

/// <summary>
/// The machine's scheduler of local notifications: the game names each one by an id of its own choosing and the
/// seconds until it falls due. What falls due while the game is in front comes back to the game to show itself;
/// what falls due while it is in the background goes to the desktop.
/// </summary>
public interface ILocalNotificationScheduler
{
    /// <summary>Prepares the scheduler (the game does not handle notifications the player opens).</summary>
    void Initialize();

    /// <summary>Schedules a notification under <paramref name="id"/>, replacing any with that id.</summary>
    void Schedule(int id, int secondsUntilDue, string title, string text, int badgeNumber);

    /// <summary>Cancels the notification with <paramref name="id"/>; nothing happens when there is none.</summary>
    void Cancel(int id);

    /// <summary>Cancels every notification of the game.</summary>
    void CancelAll();

    /// <summary>Sets the number shown on the game's icon (0 clears it).</summary>
    void SetBadgeNumber(int number);

    /// <summary>True while the game's window is out of sight or without focus; the host keeps it up to date.</summary>
    bool InBackground { get; set; }

    /// <summary>Takes the oldest notification that fell due while the game was in front, for the game to show.</summary>
    bool TryTakeDueInGame(out LocalNotification notification);
}

/// <summary>A notification as it falls due.</summary>
public readonly record struct LocalNotification(int Id, string Title, string Text);
