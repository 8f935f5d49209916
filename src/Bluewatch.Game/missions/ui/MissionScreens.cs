using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// The mission start and rewards screens as the map's pins reach them: the screen registry makes them on first
/// use, so the map needs nothing of the screens but this object.
/// </summary>
public sealed class MissionScreens : IMissionScreens
{
    private readonly GameController gameController;

    /// <summary>Makes the holder for a hub.</summary>
    public MissionScreens(GameController gameController) => this.gameController = gameController;

    /// <summary>The mission start screen.</summary>
    public MissionStartVC MissionStartVC => gameController.hudVC.screens.Get(ScreenKeys.MissionStart);

    /// <summary>The rewards screen.</summary>
    public RewardsVC RewardsVC => gameController.hudVC.screens.Get(ScreenKeys.Rewards);

    /// <inheritdoc />
    public void PresentMissionStart(Mission mission)
    {
        gameController.navigationController.PresentViewController(MissionStartVC, animated: true);
        MissionStartVC.Setup(gameController, mission);
    }

    /// <inheritdoc />
    public void PresentRewards(Mission mission, MissionReward reward)
    {
        gameController.navigationController.PresentViewController(RewardsVC, animated: true);
        RewardsVC.Setup(gameController, reward);
    }
}
