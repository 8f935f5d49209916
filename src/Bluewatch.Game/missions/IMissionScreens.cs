namespace Bluewatch.Game.Missions;

/// <summary>The mission screens the map opens from its pins (the start screen and the rewards screen).</summary>
public interface IMissionScreens
{
    /// <summary>A waiting or running mission's pin was pressed: present the start screen for it.</summary>
    void PresentMissionStart(Mission mission);

    /// <summary>A resolved mission was claimed and paid out: present the rewards screen with what was really paid.</summary>
    void PresentRewards(Mission mission, MissionReward reward);
}
