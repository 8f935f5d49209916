using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Staffing.Ui;

namespace Bluewatch.Game.Core.HudView;

// The screens the HUD's buttons open, reachable through the hub's hudVC as well as its screens. They are built in
// GameScreens before the HUD; to add a screen, create it there and forward it here.
public sealed partial class Hud
{
    /// <summary>The shared message dialog.</summary>
    public GeneralDialog generalDialog => screens.generalDialog;
    /// <summary>The rush-for-gems dialog.</summary>
    public RushDialog rushDialog => screens.rushDialog;
    /// <summary>The privacy screen of the first run.</summary>
    public PrivacyVC privacyVC => screens.privacyVC;
    /// <summary>The new-game screen of the first run.</summary>
    public NewGameVC newGameVC => screens.newGameVC;
    /// <summary>The build list.</summary>
    public BuildVC buildVC => screens.buildVC;
    /// <summary>The building details screen.</summary>
    public BuildingDetailsVC buildingDetailsVC => screens.buildingDetailsVC;
    /// <summary>The merge-conflict screen.</summary>
    public MergeConflictVC mergeConflictVC => screens.mergeConflictVC;
    /// <summary>Daily and idle missions.</summary>
    public ViewController? dailyMissionsVc => screens.dailyMissionsVc;
    /// <summary>The staff overview.</summary>
    public StaffOverviewVC staffOverviewVC => screens.staffOverviewVC;
    /// <summary>The hire screen.</summary>
    public HireMoreStaffVC hireMoreStaffVC => screens.hireMoreStaffVC;
    /// <summary>The new member just hired.</summary>
    public NewStaffUnlockedVC newStaffUnlockedVC => screens.newStaffUnlockedVC;
    /// <summary>The inventory.</summary>
    public InventoryVC inventoryVC => screens.inventoryVC;
    /// <summary>Settings.</summary>
    public ViewController? settingsVC => screens.settingsVC;
    /// <summary>The gems shop.</summary>
    public ViewController? buyGemsVC => screens.buyGemsVC;
    /// <summary>The coins shop.</summary>
    public ViewController? buyMoneyVC => screens.buyMoneyVC;
    /// <summary>The energy shop.</summary>
    public ViewController? buyEnergyVC => screens.buyEnergyVC;
    /// <summary>The account (level) screen.</summary>
    public AccountVC accountVC => screens.accountVC;
    /// <summary>The fortune wheel.</summary>
    public ViewController? fortuneWheelVC => screens.fortuneWheelVC;
    /// <summary>The fast-forward offer.</summary>
    public ViewController? fastForwardVC => screens.fastForwardVC;
    /// <summary>The level-up offer.</summary>
    public ViewController? levelUpPromotionVc => screens.levelUpPromotionVc;
    /// <summary>The running live event.</summary>
    public ViewController? liveEventVc => screens.liveEventVc;
    /// <summary>The announcement of an upcoming live event.</summary>
    public ViewController? liveEventAnnouncementVc => screens.liveEventAnnouncementVc;

    /// <summary>Presents a screen animated, or does nothing for a screen that is not built yet.</summary>
    public void PresentIfBuilt(ViewController? screen)
    {
        if (screen is not null) gameController.navigationController.PresentViewController(screen, animated: true);
    }
}
