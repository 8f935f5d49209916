using Bluewatch.Game.Core;

namespace Bluewatch.Game.Services;

/// <summary>Local notifications for finished timers and inactivity (notification work to come).</summary>
public sealed partial class LocalPushNotificationsController : Controller
{
    /// <summary>Creates the notifications controller.</summary>
    public LocalPushNotificationsController(GameController gameController) : base(gameController) => SubscribeTo(gameController.events);
}
