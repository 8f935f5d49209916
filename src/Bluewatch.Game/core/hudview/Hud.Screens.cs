using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Staffing.Ui;

namespace Bluewatch.Game.Core.HudView;

// Every screen of the game, held by the HUD so any part reaches a screen through the hub's hudVC. A screen that is not
// built yet is null: its HUD button, and any "Go to shop", then opens nothing. To add a screen, give its field its
// type and create it in CreateScreens.
public sealed partial class Hud
{
    /// <summary>The shared message dialog.</summary>
    public GeneralDialog generalDialog = null!;
    /// <summary>The rush-for-gems dialog.</summary>
    public RushDialog rushDialog = null!;
    /// <summary>The privacy screen of the first run.</summary>
    public PrivacyVC privacyVC = null!;
    /// <summary>The new-game screen of the first run.</summary>
    public NewGameVC newGameVC = null!;
    /// <summary>The build list.</summary>
    public BuildVC buildVC = null!;
    /// <summary>The building details screen.</summary>
    public BuildingDetailsVC buildingDetailsVC = null!;
    /// <summary>The merge-conflict screen.</summary>
    public MergeConflictVC mergeConflictVC = null!;

    /// <summary>Daily and idle missions.</summary>
    public ViewController? dailyMissionsVc;
    /// <summary>The staff overview.</summary>
    public StaffOverviewVC staffOverviewVC = null!;
    /// <summary>The hire screen.</summary>
    public HireMoreStaffVC hireMoreStaffVC = null!;
    /// <summary>The new member just hired.</summary>
    public NewStaffUnlockedVC newStaffUnlockedVC = null!;
    /// <summary>The inventory.</summary>
    public InventoryVC inventoryVC = null!;
    /// <summary>Settings.</summary>
    public ViewController? settingsVC;
    /// <summary>The gems shop.</summary>
    public ViewController? buyGemsVC;
    /// <summary>The coins shop.</summary>
    public ViewController? buyMoneyVC;
    /// <summary>The energy shop.</summary>
    public ViewController? buyEnergyVC;
    /// <summary>The account (level) screen.</summary>
    public AccountVC accountVC = null!;
    /// <summary>The fortune wheel.</summary>
    public ViewController? fortuneWheelVC;
    /// <summary>The fast-forward offer.</summary>
    public ViewController? fastForwardVC;
    /// <summary>The level-up offer.</summary>
    public ViewController? levelUpPromotionVc;
    /// <summary>The running live event.</summary>
    public ViewController? liveEventVc;
    /// <summary>The announcement of an upcoming live event.</summary>
    public ViewController? liveEventAnnouncementVc;

    private void CreateScreens()
    {
        generalDialog = new GeneralDialog(gameController);
        rushDialog = new RushDialog(gameController);
        privacyVC = new PrivacyVC(gameController);
        newGameVC = new NewGameVC(gameController);
        buildVC = new BuildVC(gameController);
        buildingDetailsVC = new BuildingDetailsVC(gameController);
        mergeConflictVC = new MergeConflictVC(gameController);
        staffOverviewVC = new StaffOverviewVC(gameController);
        hireMoreStaffVC = new HireMoreStaffVC(gameController);
        newStaffUnlockedVC = new NewStaffUnlockedVC(gameController);
        inventoryVC = new InventoryVC(gameController);
        accountVC = new AccountVC(gameController);
    }

    /// <summary>Presents a screen animated, or does nothing for a screen that is not built yet.</summary>
    public void PresentIfBuilt(ViewController? screen)
    {
        if (screen is not null) gameController.navigationController.PresentViewController(screen, animated: true);
    }
}
