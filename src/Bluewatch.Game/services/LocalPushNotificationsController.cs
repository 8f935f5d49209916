using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Services;

/// <summary>Local notifications for finished timers and inactivity (notification work to come).</summary>
public sealed partial class LocalPushNotificationsController
{
    /// <summary>Creates the notifications controller, listening to <paramref name="events"/>.</summary>
    public LocalPushNotificationsController(GameEvents events) => SubscribeTo(events);
}
