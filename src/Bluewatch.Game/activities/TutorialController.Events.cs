using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Activities;

// The triggers the tutorial hears from the game's events.
public sealed partial class TutorialController
{
    private void SubscribeTo(GameEvents events) => events.GameLoaded.Subscribe(OnGameLoaded);

    private void OnGameLoaded(GameLoaded e) => CheckTrigger(TutorialTrigger.GameLaunched);
}
