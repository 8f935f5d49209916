using Bluewatch.Game.Activities;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Street;

namespace Bluewatch.Game.Core;

// Every controller of the game, built once by the composition root (GameController.Composition.cs) and reachable
// from the screens and tests as a readonly member. Controllers never reach each other through these members: each is
// handed its own narrow world.
public partial class GameController
{
    /// <summary>Every controller's name, activation order and frame step; the one object of the loop that steps them.</summary>
    public readonly ControllerTable controllers;

    /// <summary>The screen stack.</summary>
    public readonly NavigationController navigationController;
    /// <summary>Music and effects.</summary>
    public readonly SfxController sfxController;
    /// <summary>Cloud save and accounts.</summary>
    public readonly PlayFabController playfabController;
    /// <summary>Balance formulas.</summary>
    public readonly BalanceController balanceController;
    /// <summary>Social sign-in.</summary>
    public readonly FacebookController facebookController;
    /// <summary>Analytics events.</summary>
    public readonly AnalyticsController analyticsController;
    /// <summary>Rewarded videos.</summary>
    public readonly AdController adController;
    /// <summary>Currencies.</summary>
    public readonly WalletController walletController;
    /// <summary>Items.</summary>
    public readonly InventoryController inventoryController;
    /// <summary>Sound and notification toggles.</summary>
    public readonly SettingsController settingsController;
    /// <summary>Rooms of the headquarters.</summary>
    public readonly RoomsController roomsController;
    /// <summary>Skill templates.</summary>
    public readonly SkillController skillController;
    /// <summary>Staff roster.</summary>
    public readonly StaffController staffController;
    /// <summary>Level and experience.</summary>
    public readonly ProgressController progressController;
    /// <summary>Lifetime statistics.</summary>
    public readonly StatsController statsController;
    /// <summary>The city map.</summary>
    public readonly MapController mapController;
    /// <summary>City missions.</summary>
    public readonly MissionController missionController;
    /// <summary>Idle missions.</summary>
    public readonly IdleMissionsController idleMissionController;
    /// <summary>Daily missions.</summary>
    public readonly DailyMissionsController dailyMissionsController;
    /// <summary>Pedestrians and the thief; null in a layout without them.</summary>
    public readonly PedestrianController? pedestrianController;
    /// <summary>Left car spawner; null in a layout without cars.</summary>
    public readonly CarSpawner? carSpawnerLeft;
    /// <summary>Right car spawner; null in a layout without cars.</summary>
    public readonly CarSpawner? carSpawnerRight;
    /// <summary>Clouds (and the ship layout's sea life).</summary>
    public readonly CloudSpawner cloudSpawner;
    /// <summary>Tutorial dialogs.</summary>
    public readonly TutorialController tutorialController;
    /// <summary>Fortune wheel.</summary>
    public readonly FortuneWheelController fortuneWheelController;
    /// <summary>Level-up and fast-forward offers.</summary>
    public readonly PromotionsController promotionsController;
    /// <summary>The gem, coin and energy shops.</summary>
    public readonly ShopController shopController;
    /// <summary>Local notifications.</summary>
    public readonly LocalPushNotificationsController localPushNotificationsController;
    /// <summary>Live events.</summary>
    public readonly LiveEventsController liveEventsController;

    /// <summary>The shared adapter behind the narrow worlds of the headquarters and the economy.</summary>
    public readonly GameWorld world;

    /// <summary>
    /// The controllers switched off at start-up and on by <see cref="ContinueToGame"/>, in the order they are
    /// switched on (the social sign-in first; the street objects only where the layout has them). The hub, the screen
    /// stack, the HUD, the cloud-save, balance and sound controllers are always on.
    /// </summary>
    public IReadOnlyList<ControllerEntry> GetGameControllersInActivationOrder() => controllers.ActivationOrder;
}
