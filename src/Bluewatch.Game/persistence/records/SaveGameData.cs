namespace Bluewatch.Game.Persistence.Records;

/// <summary>
/// The whole saved game of a player: one record per controller, written in this member order.
/// A record is null when its controller wrote none (a layout without pedestrians) or when an older document lacks it.
/// </summary>
public sealed class SaveGameData
{
    /// <summary>The hub's own record.</summary>
    public GameControllerSaveData? gameController;

    /// <summary>The areas around the rooms record; written with exactly one area, only the first is read.</summary>
    public AreasControllerSaveData? areasController;

    /// <summary>Currency balances.</summary>
    public WalletControllerSaveData? walletController;

    /// <summary>Item amounts.</summary>
    public InventoryControllerSaveData? inventoryController;

    /// <summary>Staff members.</summary>
    public StaffControllerSaveData? staffController;

    /// <summary>Sound and notification toggles.</summary>
    public SettingsControllerSaveData? settingsController;

    /// <summary>Player level and experience.</summary>
    public ProgressControllerSaveData? progressController;

    /// <summary>City missions.</summary>
    public MissionControllerSaveData? missionController;

    /// <summary>Idle missions of the current day.</summary>
    public IdleMissionControllerSaveData? idleMissionController;

    /// <summary>Daily missions, app installs and the share task.</summary>
    public DailyMissionControllerSaveData? dailyMissionController;

    /// <summary>Tutorial progress.</summary>
    public TutorialControllerSaveData? tutorialController;

    /// <summary>Pedestrians and the special guest; null in a layout without pedestrians.</summary>
    public PedestrianControllerSaveData? pedestrianController;

    /// <summary>Fortune wheel spins.</summary>
    public FortuneWheelControllerSaveData? fortuneWheelController;

    /// <summary>Level-up and fast-forward offers.</summary>
    public PromotionsControllerSaveData? promotionsController;

    /// <summary>Live events; always written as 0 and 0.</summary>
    public LiveEventsControllerSaveData? liveEventsController;

    /// <summary>Rewarded-video cool-downs.</summary>
    public AdControllerSaveData? adController;

    /// <summary>Lifetime statistics.</summary>
    public StatsControllerSaveData? statsController;
}
