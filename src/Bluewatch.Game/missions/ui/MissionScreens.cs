using Bluewatch.Game.Core;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// The mission start and rewards screens as the map's pins reach them: made on first use, so the map needs
/// nothing of the screens but this object.
/// </summary>
public sealed class MissionScreens : IMissionScreens
{
    private readonly GameController gameController;
    private MissionStartVC? missionStartVC;
    private RewardsVC? rewardsVC;

    /// <summary>Makes the holder for a hub.</summary>
    public MissionScreens(GameController gameController) => this.gameController = gameController;

    /// <summary>The mission start screen.</summary>
    public MissionStartVC MissionStartVC => missionStartVC ??= new MissionStartVC(gameController);

    /// <summary>The rewards screen.</summary>
    public RewardsVC RewardsVC => rewardsVC ??= new RewardsVC(gameController);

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
