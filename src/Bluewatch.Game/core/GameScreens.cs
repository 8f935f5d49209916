using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Staffing.Ui;

namespace Bluewatch.Game.Core;

/// <summary>
/// Every screen of the game, built by the hub after the controllers (so a screen may read any controller when it is
/// made) and before the HUD, whose buttons open them. A screen that is not built yet is null: its HUD button, and any
/// "Go to shop", then opens nothing. To add a screen, give its field its type and create it in the constructor.
/// </summary>
public sealed class GameScreens
{
    /// <summary>Builds every screen of <paramref name="gameController"/>.</summary>
    public GameScreens(GameController gameController)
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

    /// <summary>The shared message dialog.</summary>
    public readonly GeneralDialog generalDialog;

    /// <summary>The rush-for-gems dialog.</summary>
    public readonly RushDialog rushDialog;

    /// <summary>The privacy screen of the first run.</summary>
    public readonly PrivacyVC privacyVC;

    /// <summary>The new-game screen of the first run.</summary>
    public readonly NewGameVC newGameVC;

    /// <summary>The build list.</summary>
    public readonly BuildVC buildVC;

    /// <summary>The building details screen.</summary>
    public readonly BuildingDetailsVC buildingDetailsVC;

    /// <summary>The merge-conflict screen.</summary>
    public readonly MergeConflictVC mergeConflictVC;

    /// <summary>The staff overview.</summary>
    public readonly StaffOverviewVC staffOverviewVC;

    /// <summary>The hire screen.</summary>
    public readonly HireMoreStaffVC hireMoreStaffVC;

    /// <summary>The new member just hired.</summary>
    public readonly NewStaffUnlockedVC newStaffUnlockedVC;

    /// <summary>The inventory.</summary>
    public readonly InventoryVC inventoryVC;

    /// <summary>The account (level) screen.</summary>
    public readonly AccountVC accountVC;

    /// <summary>Daily and idle missions.</summary>
    public ViewController? dailyMissionsVc;

    /// <summary>Settings.</summary>
    public ViewController? settingsVC;

    /// <summary>The gems shop.</summary>
    public ViewController? buyGemsVC;

    /// <summary>The coins shop.</summary>
    public ViewController? buyMoneyVC;

    /// <summary>The energy shop.</summary>
    public ViewController? buyEnergyVC;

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
}
