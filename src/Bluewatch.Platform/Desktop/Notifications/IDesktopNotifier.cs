namespace Bluewatch.Platform.Desktop.Notifications;

/// <summary>Shows a notification on the desktop, outside the game's window.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows it; false with the reason when the desktop has no notification service to take it.</summary>
    bool TryShow(string appName, string title, string text, out string? failure);
}
