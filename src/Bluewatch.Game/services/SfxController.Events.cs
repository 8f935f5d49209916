using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Services;

// Effects of actions that finish by themselves or are raised by the controller that owns them, heard from the
// game's events rather than called by each place that acts. A rush plays its own success in the rush dialog, so
// only timers that ran out are heard here.
public sealed partial class SfxController
{
    private void SubscribeTo(GameEvents events)
    {
        events.MissionStarted.Subscribe(_ => PlayMissionStart());
        events.RoomBuilt.Subscribe(e =>
        {
            if (!e.Rushed) PlaySuccess();
        });
        events.RoomUpgraded.Subscribe(e =>
        {
            if (!e.Rushed) PlaySuccess();
        });
    }
}
