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
/// The key of every screen of the game. Screens not built yet are keyed as plain <see cref="ViewController"/>s;
/// when one is built, its key takes the screen's type and <see cref="GameScreens"/> registers its factory.
/// </summary>
public static class ScreenKeys
{
    /// <summary>The shared message dialog.</summary>
    public static readonly ScreenKey<GeneralDialog> GeneralDialog = new(nameof(GeneralDialog));
    /// <summary>The rush-for-gems dialog.</summary>
    public static readonly ScreenKey<RushDialog> RushDialog = new(nameof(RushDialog));
    /// <summary>The privacy screen of the first run.</summary>
    public static readonly ScreenKey<PrivacyVC> Privacy = new(nameof(Privacy));
    /// <summary>The new-game screen of the first run.</summary>
    public static readonly ScreenKey<NewGameVC> NewGame = new(nameof(NewGame));
    /// <summary>The build list.</summary>
    public static readonly ScreenKey<BuildVC> Build = new(nameof(Build));
    /// <summary>The building details screen.</summary>
    public static readonly ScreenKey<BuildingDetailsVC> BuildingDetails = new(nameof(BuildingDetails));
    /// <summary>The merge-conflict screen.</summary>
    public static readonly ScreenKey<MergeConflictVC> MergeConflict = new(nameof(MergeConflict));
    /// <summary>The staff overview.</summary>
    public static readonly ScreenKey<StaffOverviewVC> StaffOverview = new(nameof(StaffOverview));
    /// <summary>The hire screen.</summary>
    public static readonly ScreenKey<HireMoreStaffVC> HireMoreStaff = new(nameof(HireMoreStaff));
    /// <summary>The new member just hired.</summary>
    public static readonly ScreenKey<NewStaffUnlockedVC> NewStaffUnlocked = new(nameof(NewStaffUnlocked));
    /// <summary>The inventory.</summary>
    public static readonly ScreenKey<InventoryVC> Inventory = new(nameof(Inventory));
    /// <summary>The account (level) screen.</summary>
    public static readonly ScreenKey<AccountVC> Account = new(nameof(Account));
    /// <summary>The lifetime statistics (from the account screen).</summary>
    public static readonly ScreenKey<StatisticsVC> Statistics = new(nameof(Statistics));
    /// <summary>The interface size card (what the settings button opens while there is no settings screen).</summary>
    public static readonly ScreenKey<InterfaceSizeVC> InterfaceSize = new(nameof(InterfaceSize));
    /// <summary>The start screen of a city mission.</summary>
    public static readonly ScreenKey<MissionStartVC> MissionStart = new(nameof(MissionStart));
    /// <summary>The rewards of a finished city mission.</summary>
    public static readonly ScreenKey<RewardsVC> Rewards = new(nameof(Rewards));
    /// <summary>The in-game stand-in of a rewarded video.</summary>
    public static readonly ScreenKey<RewardedVideoStandInVC> RewardedVideo = new(nameof(RewardedVideo));

    /// <summary>Idle and daily missions.</summary>
    public static readonly ScreenKey<DailyMissionsVC> DailyMissions = new(nameof(DailyMissions));
    /// <summary>Settings (not built yet).</summary>
    public static readonly ScreenKey<ViewController> Settings = new(nameof(Settings));
    /// <summary>The gems shop (not built yet).</summary>
    public static readonly ScreenKey<ViewController> BuyGems = new(nameof(BuyGems));
    /// <summary>The coins shop (not built yet).</summary>
    public static readonly ScreenKey<ViewController> BuyMoney = new(nameof(BuyMoney));
    /// <summary>The energy shop (not built yet).</summary>
    public static readonly ScreenKey<ViewController> BuyEnergy = new(nameof(BuyEnergy));
    /// <summary>The fortune wheel.</summary>
    public static readonly ScreenKey<Activities.Wheel.FortuneWheelVC> FortuneWheel = new(nameof(FortuneWheel));
    /// <summary>The fast-forward offer (not built yet).</summary>
    public static readonly ScreenKey<ViewController> FastForward = new(nameof(FastForward));
    /// <summary>The level-up offer (not built yet).</summary>
    public static readonly ScreenKey<ViewController> LevelUpPromotion = new(nameof(LevelUpPromotion));
    /// <summary>The running live event.</summary>
    public static readonly ScreenKey<ViewController> LiveEvent = new(nameof(LiveEvent));
    /// <summary>The announcement of an upcoming live event.</summary>
    public static readonly ScreenKey<ViewController> LiveEventAnnouncement = new(nameof(LiveEventAnnouncement));
}
