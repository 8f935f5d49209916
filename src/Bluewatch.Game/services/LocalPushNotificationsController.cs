namespace Bluewatch.Game.Services;

/// <summary>Local notifications for finished timers and inactivity (notification work to come).</summary>
public sealed class LocalPushNotificationsController
{
}
