using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Staffing.Ui;

namespace Bluewatch.Game.Core.HudView;

// Every screen of the game, reached through the hub's hudVC under the names the rest of the game knows. The screens
// themselves live in the registry (created in GameScreens); a screen not built yet reads null here, and its HUD
// button shows locked.
public sealed partial class Hud
{
    /// <summary>Every screen of the game: created once, asked whether it is built.</summary>
    public readonly ScreenRegistry screens = new();

    /// <summary>The shared message dialog.</summary>
    public GeneralDialog generalDialog => screens.Get(ScreenKeys.GeneralDialog);
    /// <summary>The rush-for-gems dialog.</summary>
    public RushDialog rushDialog => screens.Get(ScreenKeys.RushDialog);
    /// <summary>The privacy screen of the first run.</summary>
    public PrivacyVC privacyVC => screens.Get(ScreenKeys.Privacy);
    /// <summary>The new-game screen of the first run.</summary>
    public NewGameVC newGameVC => screens.Get(ScreenKeys.NewGame);
    /// <summary>The build list.</summary>
    public BuildVC buildVC => screens.Get(ScreenKeys.Build);
    /// <summary>The building details screen.</summary>
    public BuildingDetailsVC buildingDetailsVC => screens.Get(ScreenKeys.BuildingDetails);
    /// <summary>The merge-conflict screen.</summary>
    public MergeConflictVC mergeConflictVC => screens.Get(ScreenKeys.MergeConflict);
    /// <summary>The staff overview.</summary>
    public StaffOverviewVC staffOverviewVC => screens.Get(ScreenKeys.StaffOverview);
    /// <summary>The hire screen.</summary>
    public HireMoreStaffVC hireMoreStaffVC => screens.Get(ScreenKeys.HireMoreStaff);
    /// <summary>The new member just hired.</summary>
    public NewStaffUnlockedVC newStaffUnlockedVC => screens.Get(ScreenKeys.NewStaffUnlocked);
    /// <summary>The inventory.</summary>
    public InventoryVC inventoryVC => screens.Get(ScreenKeys.Inventory);
    /// <summary>The account (level) screen.</summary>
    public AccountVC accountVC => screens.Get(ScreenKeys.Account);
    /// <summary>The statistics screen.</summary>
    public StatisticsVC statsVC => screens.Get(ScreenKeys.Statistics);
    /// <summary>The interface size card the settings button opens while there is no settings screen.</summary>
    public InterfaceSizeVC interfaceSizeVC => screens.Get(ScreenKeys.InterfaceSize);

    /// <summary>The gems shop, or null while not built.</summary>
    public ViewController? buyGemsVC => screens.GetIfBuilt(ScreenKeys.BuyGems);
    /// <summary>The coins shop, or null while not built.</summary>
    public ViewController? buyMoneyVC => screens.GetIfBuilt(ScreenKeys.BuyMoney);
    /// <summary>The energy shop, or null while not built.</summary>
    public ViewController? buyEnergyVC => screens.GetIfBuilt(ScreenKeys.BuyEnergy);

    private void CreateScreens()
    {
        GameScreens.Register(screens, gameController, uiScale);
        screens.CreateStartUpScreens();
    }
}
