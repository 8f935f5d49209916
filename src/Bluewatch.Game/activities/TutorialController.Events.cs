using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Activities;

// The game's events the tutorial hears: entering the game starts or resumes it, and each action may finish the
// dialog that asked for it at once (the frame step checks the same states for what has no event).
public sealed partial class TutorialController
{
    private void SubscribeTo(GameEvents events)
    {
        events.GameLoaded.Subscribe(_ => OnGameLoaded());
        events.RoomBuildStarted.Subscribe(_ => CheckCurrentDone());
        events.RoomBuilt.Subscribe(_ => CheckCurrentDone());
        events.StaffHired.Subscribe(_ => CheckCurrentDone());
        events.WheelSpun.Subscribe(_ => CheckCurrentDone());
        events.MissionStarted.Subscribe(_ =>
        {
            heardMissionStarted = true;
            CheckCurrentDone();
        });
        events.MissionClaimed.Subscribe(_ =>
        {
            heardMissionClaimed = true;
            CheckCurrentDone();
        });
    }
}
