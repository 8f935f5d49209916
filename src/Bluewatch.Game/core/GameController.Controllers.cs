using Bluewatch.Engine.Core;
using Bluewatch.Game.Activities;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Street;

namespace Bluewatch.Game.Core;

// Every controller of the game, created in one place. A controller that is a plain class (no frame hooks of its own)
// gets a ControllerHost that carries its active flag and per-frame step in the activation order.
public partial class GameController
{
    /// <summary>Local notifications.</summary>
    public LocalPushNotificationsController localPushNotificationsController = null!;
    /// <summary>Sound and notification toggles.</summary>
    public SettingsController settingsController = null!;
    /// <summary>The screen stack.</summary>
    public readonly NavigationController navigationController;
    /// <summary>Rooms of the headquarters.</summary>
    public RoomsController roomsController = null!;
    /// <summary>Staff roster.</summary>
    public StaffController staffController = null!;
    /// <summary>Currencies.</summary>
    public WalletController walletController = null!;
    /// <summary>Items.</summary>
    public InventoryController inventoryController = null!;
    /// <summary>Analytics events.</summary>
    public AnalyticsController analyticsController = null!;
    /// <summary>Rewarded videos.</summary>
    public AdController adController = null!;
    /// <summary>Level and experience.</summary>
    public ProgressController progressController = null!;
    /// <summary>Lifetime statistics.</summary>
    public StatsController statsController = null!;
    /// <summary>City missions.</summary>
    public MissionController missionController = null!;
    /// <summary>The city map.</summary>
    public MapController mapController = null!;
    /// <summary>Idle missions.</summary>
    public IdleMissionsController idleMissionController = null!;
    /// <summary>Daily missions.</summary>
    public DailyMissionsController dailyMissionsController = null!;
    /// <summary>Skill templates.</summary>
    public SkillController skillController = null!;
    /// <summary>Pedestrians and the thief; null in a layout without them.</summary>
    public PedestrianController? pedestrianController;
    /// <summary>Cloud save and accounts.</summary>
    public PlayFabController playfabController = null!;
    /// <summary>Social sign-in.</summary>
    public FacebookController facebookController = null!;
    /// <summary>Tutorial dialogs.</summary>
    public TutorialController tutorialController = null!;
    /// <summary>Balance formulas.</summary>
    public BalanceController balanceController = null!;
    /// <summary>Fortune wheel.</summary>
    public FortuneWheelController fortuneWheelController = null!;
    /// <summary>Level-up and fast-forward offers.</summary>
    public PromotionsController promotionsController = null!;
    /// <summary>Live events.</summary>
    public LiveEventsController liveEventsController = null!;
    /// <summary>Music and effects.</summary>
    public SfxController sfxController = null!;
    /// <summary>Left car spawner; null in a layout without cars.</summary>
    public CarSpawner? carSpawnerLeft;
    /// <summary>Right car spawner; null in a layout without cars.</summary>
    public CarSpawner? carSpawnerRight;
    /// <summary>Clouds (and the ship layout's sea life).</summary>
    public CloudSpawner cloudSpawner = null!;

    /// <summary>Active flag and per-frame step of the wallet (regeneration).</summary>
    public ControllerHost walletHost = null!;
    /// <summary>Active flag and per-frame step of the rooms (timers and generation).</summary>
    public ControllerHost roomsHost = null!;
    /// <summary>Active flag and per-frame step of the inventory.</summary>
    public ControllerHost inventoryHost = null!;
    /// <summary>Active flag and per-frame step of the skills.</summary>
    public ControllerHost skillHost = null!;
    /// <summary>Active flag and per-frame step of the staff (training and recovery timers).</summary>
    public ControllerHost staffHost = null!;
    /// <summary>Active flag and per-frame step of the city missions.</summary>
    public ControllerHost missionHost = null!;
    /// <summary>Active flag and per-frame step of the level and experience.</summary>
    public ControllerHost progressHost = null!;

    /// <summary>The shared implementation of the world interfaces the plain controllers call back through.</summary>
    public GameWorld world = null!;

    private T AddController<T>(T controller) where T : GameObject => runtime.Loop.Add(controller);

    private void CreateControllers()
    {
        world = new GameWorld(this);
        var progression = content.Progression;
        sfxController = AddController(new SfxController(this));
        playfabController = AddController(new PlayFabController(this));
        facebookController = AddController(new FacebookController(this));
        analyticsController = AddController(new AnalyticsController(this));
        adController = AddController(new AdController(this));
        settingsController = AddController(new SettingsController(this));
        statsController = AddController(new StatsController(this));
        promotionsController = AddController(new PromotionsController(this));
        liveEventsController = AddController(new LiveEventsController(this));
        mapController = AddController(new MapController(this));
        mapController.screens = new Missions.Ui.MissionScreens(this);
        idleMissionController = AddController(new IdleMissionsController(this));
        dailyMissionsController = AddController(new DailyMissionsController(this));
        fortuneWheelController = AddController(new FortuneWheelController(this));
        tutorialController = AddController(new TutorialController(this));
        localPushNotificationsController = AddController(new LocalPushNotificationsController(this));
        if (settings.HasPedestrians) pedestrianController = AddController(new PedestrianController(this));
        if (settings.HasCarSpawners)
        {
            carSpawnerLeft = AddController(new CarSpawner(this, CarSpawner.Side.Left));
            carSpawnerRight = AddController(new CarSpawner(this, CarSpawner.Side.Right));
        }
        cloudSpawner = AddController(new CloudSpawner(this));

        // The plain controllers call each other through the world as soon as they exist: levels before rooms,
        // rooms before staff.
        balanceController = new BalanceController(world);
        progressController = new ProgressController(content.BuildLevelTable(), world);
        progressHost = AddController(new ControllerHost(this, nameof(ProgressController)));
        walletController = new WalletController(content.Layout.Currencies, world);
        walletHost = AddController(new ControllerHost(this, nameof(WalletController), () => walletController.Update()));
        inventoryController = new InventoryController(progression.Items, world);
        inventoryHost = AddController(new ControllerHost(this, nameof(InventoryController)));
        roomsController = new RoomsController(content.Layout.Rooms, BuildingLayout.For(settings.Layout), world);
        roomsHost = AddController(new ControllerHost(this, nameof(RoomsController), () => roomsController.Update()));
        skillController = new SkillController(progression.Skills);
        skillHost = AddController(new ControllerHost(this, nameof(SkillController)));
        staffController = new StaffController(progression.Staffs, skillController, progression.Balance, world);
        staffHost = AddController(new ControllerHost(this, nameof(StaffController), () => staffController.UpdateTimers()));
        missionController = new MissionController(content.Missions, new MissionsWorld(this));
        missionController.AttachMap(mapController);
        missionHost = AddController(new ControllerHost(this, nameof(MissionController), () => missionController.UpdateMissions()));
    }

    /// <summary>
    /// The controllers switched off at start-up and on by <see cref="ContinueToGame"/>, in the order they are
    /// switched on (the social sign-in first; the car spawners only where the layout has them). The hub, the screen
    /// stack, the HUD, the cloud-save, balance and sound controllers are always on.
    /// </summary>
    public IReadOnlyList<GameObject> GetGameControllersInActivationOrder()
    {
        var list = new List<GameObject>
        {
            facebookController, analyticsController, adController, walletHost, inventoryHost, settingsController,
            roomsHost, skillHost, staffHost, progressHost, statsController, mapController, missionHost,
            idleMissionController, dailyMissionsController,
        };
        if (pedestrianController is not null) list.Add(pedestrianController);
        if (carSpawnerLeft is not null) list.Add(carSpawnerLeft);
        if (carSpawnerRight is not null) list.Add(carSpawnerRight);
        list.Add(cloudSpawner);
        list.Add(tutorialController);
        list.Add(fortuneWheelController);
        list.Add(promotionsController);
        list.Add(localPushNotificationsController);
        list.Add(liveEventsController);
        return list;
    }

    private IEnumerable<GameObject> GetGameControllersInDeactivationOrder()
    {
        yield return facebookController;
        yield return analyticsController;
        yield return adController;
        yield return walletHost;
        yield return inventoryHost;
        yield return settingsController;
        yield return roomsHost;
        yield return skillHost;
        yield return staffHost;
        yield return progressHost;
        yield return statsController;
        yield return mapController;
        yield return missionHost;
        yield return idleMissionController;
        yield return dailyMissionsController;
        if (pedestrianController is not null) yield return pedestrianController;
        yield return fortuneWheelController;
        yield return promotionsController;
        if (carSpawnerLeft is not null) yield return carSpawnerLeft;
        if (carSpawnerRight is not null) yield return carSpawnerRight;
        yield return cloudSpawner;
        yield return tutorialController;
        yield return localPushNotificationsController;
        yield return liveEventsController;
    }
}
