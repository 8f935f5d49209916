using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Activities;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Street;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Core;

// The composition root: the scene roots, then every controller in the order entering the game switches them on
// (each constructor finds the controllers it needs already built), then the HUD, which registers every screen and
// creates the start-up ones before its own widgets.
//
// A new controller lives in a folder of its own with the interface of the world it needs and the small class that
// answers it over the hub (see missions/MapWorld.cs), and takes one line in the table below, in its activation
// place, with its frame step if it has one. Only when screens or tests reach it does it also get a readonly member
// in GameController.Controllers.cs; only when it saves does its record join Load and BuildSaveGame.
public partial class GameController
{
    /// <summary>
    /// Creates the hub with its scene roots, controllers and HUD inside <paramref name="runtime"/>. Call
    /// <see cref="StartUp"/> next (the app does), which decides between the first-run path and entering at once.
    /// </summary>
    public GameController(GameRuntime runtime, PlatformServices services, GameControllerSettings settings, GameContent content, UiKit kit, GameSources sources)
    {
        this.runtime = runtime;
        clock = sources.Clock;
        random = sources.Rules;
        looks = sources.Looks;
        this.services = services;
        this.settings = settings;
        GameId = settings.GameId;
        this.content = content;
        this.kit = kit;
        // Before the hub, so the hub's tap test sees this frame's pointer-over-interface answer.
        uiDispatcher = UiDispatcher.Install(runtime);
        runtime.Loop.Add(this);
        mainCamera = new Camera2D();
        buildingNode = runtime.Loop.AddScene(new SceneRoot { Camera = mainCamera, Name = "Headquarters" });
        buildingNode.Add(new SceneBackdrop(kit, "HEADQUARTERS", new SkiaSharp.SKColor(0x3A, 0x5F, 0x8F)));
        mapNode = runtime.Loop.AddScene(new SceneRoot { Camera = new Camera2D(), Name = "CityMap" });
        mapNode.Add(new SceneBackdrop(kit, "CITY MAP", new SkiaSharp.SKColor(0x4E, 0x7D, 0x4A)));
        interfaceNode = runtime.Loop.AddScene(new InterfaceLayer(runtime.Input) { Fonts = kit.Fonts });
        var hudLayer = interfaceNode.Add(new Node { Name = "HudLayer" });
        var screenLayer = interfaceNode.Add(new Node { Name = "Screens" });
        world = new GameWorld(this);
        var progression = content.Progression;

        // One line a controller. The always-on ones come first; every other one is switched on in this order.
        controllers = runtime.Loop.Add(new ControllerTable());
        navigationController = controllers.AddAlwaysOn(new NavigationController(new NavigationWorld(this), screenLayer), n => n.Step());
        sfxController = controllers.AddAlwaysOn(new SfxController(services.Audio, new SoundWorld(this), content.Sound, events));
        playfabController = controllers.AddAlwaysOn(new PlayFabController());
        balanceController = controllers.AddAlwaysOn(new BalanceController(world));
        facebookController = controllers.Add(new FacebookController());
        analyticsController = controllers.Add(new AnalyticsController(events));
        var adWorld = new AdWorld(this);
        adController = controllers.Add(new AdController(adWorld, new HouseAdNetwork(adWorld)), a => a.Update());
        walletController = controllers.Add(new WalletController(content.Layout.Currencies, world), w => w.Update());
        inventoryController = controllers.Add(new InventoryController(progression.Items, world));
        settingsController = controllers.Add(new SettingsController(new SettingsWorld(this)));
        roomsController = controllers.Add(new RoomsController(content.Layout.Rooms, BuildingLayout.For(settings.Layout), world), r => r.Update());
        skillController = controllers.Add(new SkillController(progression.Skills));
        staffController = controllers.Add(new StaffController(progression.Staffs, skillController, progression.Balance, world), s => s.UpdateTimers());
        progressController = controllers.Add(new ProgressController(content.BuildLevelTable(), world));
        statsController = controllers.Add(new StatsController(content.Events.StatTypes, new StatsWorld(this), events));
        mapController = controllers.Add(new MapController(content.Map, new MapWorld(this)), m => m.Update());
        missionController = controllers.Add(new MissionController(content.Missions, new MissionsWorld(this), mapController), m => m.UpdateMissions());
        var tasksWorld = new TasksWorld(this);
        idleMissionController = controllers.Add(new IdleMissionsController(content.Activities.IdleTemplates, content.Activities.IdleMissionsName, tasksWorld),
            i => i.UpdateMissions());
        dailyMissionsController = controllers.Add(new DailyMissionsController(content.Activities, tasksWorld), d => d.UpdateMissions());
        statsController.CountTaskClaims(events);
        var street = content.Street;
        var frame = runtime.Loop.Time;
        if (settings.HasPedestrians) pedestrianController = controllers.Add(new PedestrianController(new StreetWorld(this), street), p => p.Update());
        if (settings.HasCarSpawners) carSpawnerLeft = controllers.Add(new CarSpawner(CarSpawner.Side.Left, looks, street.Vehicles.Count), c => c.Step(frame.DeltaTime), "CarSpawnerLeft");
        if (settings.HasCarSpawners) carSpawnerRight = controllers.Add(new CarSpawner(CarSpawner.Side.Right, looks, street.Vehicles.Count), c => c.Step(frame.DeltaTime), "CarSpawnerRight");
        cloudSpawner = controllers.Add(new CloudSpawner(looks, street.Sky.Count), c => c.Step(frame.DeltaTime));
        tutorialController = controllers.Add(new TutorialController(content.Tutorial, new Activities.Tutorial.TutorialWorld(this), events, kit), t => t.Update());
        fortuneWheelController = controllers.Add(new FortuneWheelController(content.Wheel, new Activities.Wheel.FortuneWheelWorld(this), events));
        promotionsController = controllers.Add(new PromotionsController(new PromotionsWorld(this), content.Shops.LevelUpReward));
        shopController = controllers.Add(new ShopController(content.Shops, new ShopWorld(this), adController), s => s.Update());
        localPushNotificationsController = controllers.Add(new LocalPushNotificationsController(new NotificationsWorld(this), services.Notifications, content.NotificationTexts, events), n => n.Update());
        liveEventsController = controllers.Add(new LiveEventsController(content.Events.LiveEventConfigs, content.Events.LiveEventSchedules, clock));

        // The screens find every controller built, and the HUD every screen.
        mapController.screens = new Missions.Ui.MissionScreens(this);
        hudVC = hudLayer.Add(new Hud(this));
        hudVC.signals.ImportantMapMissionsCount = missionController.GetImportantMissionsCount;
        hudVC.signals.CurrentLiveEvent = liveEventsController.GetCurrentBadge;
        hudVC.signals.UpcomingLiveEvent = liveEventsController.GetUpcomingBadge;
        hudVC.signals.IsDailyMissionsUnlocked = dailyMissionsController.IsDailyMissionsUnlocked;
        hudVC.signals.ImportantDailyMissionsCount = () => dailyMissionsController.GetImportantMissionsCount() + idleMissionController.GetImportantMissionsCount();
        hudVC.signals.IsSpinAvailable = fortuneWheelController.IsSpinAvailable;
        hudVC.signals.IsSpinVideoAvailable = fortuneWheelController.IsVideoAvailable;
    }
}
