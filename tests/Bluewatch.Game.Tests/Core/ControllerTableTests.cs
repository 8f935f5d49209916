/*
 * Pins the order in which controllers are switched on when the game is entered, and the way
 * ControllerTable steps its entries. The expected order is joined from the names before the
 * street, the car spawners where there is a road, and the names after it. A second test fills a
 * bare table and records which step callbacks run.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

public sealed class ControllerTableTests
{
    private static readonly string[] Cars = ["CarSpawnerLeft", "CarSpawnerRight"];

    /// <summary>
    /// Position counts as well as presence, because the lists are compared element by element.
    /// </summary>
    private static readonly string[] BeforeStreet =
    [
        "FacebookController", "AnalyticsController", "AdController", "WalletController", "InventoryController",
        "SettingsController", "RoomsController", "SkillController", "StaffController", "ProgressController",
        "StatsController", "MapController", "MissionController", "IdleMissionsController", "DailyMissionsController",
        "PedestrianController",
    ];

    private static readonly string[] AfterStreet =
    [
        "CloudSpawner", "TutorialController", "FortuneWheelController", "PromotionsController", "ShopController",
        "LocalPushNotificationsController", "LiveEventsController",
    ];

    public static TheoryData<BuildingLayoutKind, bool> Layouts => new()
    {
        { BuildingLayoutKind.Police, true },
        { BuildingLayoutKind.Fire, true },
        { BuildingLayoutKind.Cruise, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Entering_the_game_switches_the_controllers_on_in_the_documented_order(BuildingLayoutKind layout, bool hasRoad)
    {
        var hub = new GameHarness(layout: layout).Hub;
        // With a road this gives 16 + 2 + 7 = 25 names. The cruise ship has no spawners, so
        // CloudSpawner directly follows PedestrianController.
        string[] expected = [.. BeforeStreet, .. hasRoad ? Cars : [], .. AfterStreet];
        Assert.Equal(expected, hub.GetGameControllersInActivationOrder().Select(e => e.Name));
        // These entries are not part of the activation order above and are compared in table
        // order.
        var alwaysOn = hub.controllers.Entries.Where(e => e.AlwaysOn).Select(e => e.Name);
        Assert.Equal(["NavigationController", "SfxController", "PlayFabController", "BalanceController"], alwaysOn);
    }

    [Fact]
    public void A_switched_off_controller_misses_its_frame_steps_and_the_rest_keep_table_order()
    {
        var table = new ControllerTable();
        var steps = new List<string>();
        table.AddAlwaysOn(new List<int>(), _ => steps.Add("always on"));
        table.Add("second", s => steps.Add(s), name: "second");
        table.Add("third", s => steps.Add(s), name: "third");
        table.Find("second")!.Active = false;
        // Step is called on the switched-off entry as well, so the skipping happens inside Step
        // and not in this loop.
        foreach (var entry in table.Entries) entry.Step();
        Assert.Equal(["always on", "third"], steps);
    }
}
