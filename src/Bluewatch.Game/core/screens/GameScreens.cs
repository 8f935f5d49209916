using Bluewatch.Game.Activities.Ui;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Staffing.Ui;

namespace Bluewatch.Game.Core.Screens;

/// <summary>
/// Where every screen of the game is made: each key of <see cref="ScreenKeys"/> that is built gets its factory here,
/// and nowhere else creates a screen (their constructors are internal to the game). The screens the HUD holds from
/// the start are created with it, in this order; the mission screens and the video stand-in wait for their first use.
/// </summary>
public static class GameScreens
{
    /// <summary>Registers the game's screens for a hub; <paramref name="uiScale"/> is the player's interface size.</summary>
    public static void Register(ScreenRegistry registry, GameController gameController, UiScale uiScale)
    {
        const ScreenTiming startUp = ScreenTiming.AtStartUp;
        registry.Register(ScreenKeys.GeneralDialog, () => new GeneralDialog(gameController), startUp);
        registry.Register(ScreenKeys.RushDialog, () => new RushDialog(gameController), startUp);
        registry.Register(ScreenKeys.Privacy, () => new PrivacyVC(gameController), startUp);
        registry.Register(ScreenKeys.NewGame, () => new NewGameVC(gameController), startUp);
        registry.Register(ScreenKeys.Build, () => new BuildVC(gameController), startUp);
        registry.Register(ScreenKeys.BuildingDetails, () => new BuildingDetailsVC(gameController), startUp);
        registry.Register(ScreenKeys.MergeConflict, () => new MergeConflictVC(gameController), startUp);
        registry.Register(ScreenKeys.StaffOverview, () => new StaffOverviewVC(gameController), startUp);
        registry.Register(ScreenKeys.HireMoreStaff, () => new HireMoreStaffVC(gameController), startUp);
        registry.Register(ScreenKeys.NewStaffUnlocked, () => new NewStaffUnlockedVC(gameController), startUp);
        registry.Register(ScreenKeys.Inventory, () => new InventoryVC(gameController), startUp);
        registry.Register(ScreenKeys.Account, () => new AccountVC(gameController), startUp);
        registry.Register(ScreenKeys.Statistics, () => new StatisticsVC(gameController), startUp);
        registry.Register(ScreenKeys.InterfaceSize, () => new InterfaceSizeVC(gameController, uiScale), startUp);

        registry.Register(ScreenKeys.LiveEvent, () => new LiveEventVC(gameController));
        registry.Register(ScreenKeys.LiveEventAnnouncement, () => new LiveEventAnnouncementVC(gameController));
        registry.Register(ScreenKeys.MissionStart, () => new MissionStartVC(gameController));
        registry.Register(ScreenKeys.Rewards, () => new RewardsVC(gameController));
        registry.Register(ScreenKeys.DailyMissions, () => new DailyMissionsVC(gameController));
        registry.Register(ScreenKeys.FortuneWheel, () => new Activities.Wheel.FortuneWheelVC(gameController));
        // The controller is read when the first video is asked for, so the order the hub builds its parts in does not matter.
        registry.Register(ScreenKeys.RewardedVideo, () => new RewardedVideoStandInVC(gameController, gameController.adController.OnVideoEnded));
    }
}
