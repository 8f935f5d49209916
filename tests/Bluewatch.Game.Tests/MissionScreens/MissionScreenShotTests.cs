/*
 * Walks one two-room mission through its screens and writes a picture at each stop, from picking
 * staff to a doubled reward and a level-up. The images are not compared with anything; the few
 * assertions only confirm that the expected screen or state was reached. Screenshot runs 30 frames
 * before it draws, so animations move on between the steps.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;
using Xunit;

namespace Bluewatch.Game.Tests.MissionScreens;

public sealed class MissionScreenShotTests
{
    // Homicide: a detective and a patrol officer, two rooms of different kinds.
    private const int TwoRoomType = 3;

    /// <summary>
    /// The first size is the game's default. The second makes MissionScreensGame resize the
    /// viewport before the new game starts. The width in the picture names keeps the two runs from
    /// overwriting each other.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Start_and_rewards_screens_draw_at_both_window_sizes(int width, int height)
    {
        var game = new MissionScreensGame(width, height);
        var mission = game.OfferMission(game.Template(TwoRoomType), skillLevel: 4);
        game.Hub.inventoryController.Add(Item.PistolId, 2);
        game.Hub.SwitchToMap();
        game.PressPin(mission);
        Assert.Same(game.Start, game.Hub.navigationController.TopMost);
        var members = game.Hub.hudVC.staffOverviewVC;
        game.Start.OnStaffClicked(0);
        game.Harness.SettleScreens();
        game.Screenshot($"staff-select-{width}");
        game.Harness.Tap(members.Cells[0].trainButton);
        game.Screenshot($"start-one-slot-{width}");
        game.Start.OnItemClicked();
        game.Harness.SettleScreens();
        game.Screenshot($"item-select-{width}");
        game.Harness.Tap(game.Hub.hudVC.inventoryVC.Cells[0].BuyButton);
        game.Start.OnStaffClicked(1);
        game.Harness.SettleScreens();
        game.Harness.Tap(members.Cells[0].trainButton);
        game.Screenshot($"start-full-{width}");
        game.Harness.Tap(game.Start.startButton);
        Assert.Equal(MissionState.Started, mission.state);
        game.Screenshot($"map-running-{width}");
        game.PressPin(mission);
        game.Screenshot($"start-running-{width}");
        // The running mission's screen is closed first, so the next pin press opens the rewards
        // from the map.
        game.Start.OnCloseButtonPressed();
        game.Advance(mission.stateDuration + 1);
        game.PressPin(mission);
        game.Screenshot($"rewards-{width}");
        Assert.Same(game.Rewards, game.Hub.navigationController.TopMost);
        game.Rewards.OnDoubleRewardButtonPressed();
        game.Harness.Host.Step(2);
        game.Screenshot($"video-{width}");
        game.Harness.Host.Wait(4);
        game.Screenshot($"rewards-doubled-{width}");
        // A level-up (forced here) is shown by its own pass after continue.
        game.Hub.navigationController.PopAllViewController();
        // The stack was just emptied, so the rewards screen has to be presented again before Setup
        // fills it with the level-up row.
        game.Hub.navigationController.PresentViewController(game.Rewards);
        game.Rewards.Setup(game.Hub, game.Hub.progressController.GetLevelUpData(1));
        game.Screenshot($"level-up-{width}");
    }
}
