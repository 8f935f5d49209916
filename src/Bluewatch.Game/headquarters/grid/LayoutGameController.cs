using System.Numerics;
using Bluewatch.Engine.Hosting;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters.Overlay;
using Bluewatch.Game.Headquarters.View;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Headquarters.Grid;

/// <summary>
/// The hub of a game with a building: it answers the six layout operations from its building's rules and shows the
/// headquarters view in place of the plain scene. The three buildings are its sealed variants.
/// </summary>
public abstract class LayoutGameController : GameController
{
    /// <summary>Creates the hub of a building and its headquarters view.</summary>
    protected LayoutGameController(GameRuntime runtime, PlatformServices services, GameControllerSettings settings, GameContent content, UiKit kit, GameSources sources)
        : base(runtime, services, settings, content, kit, sources)
    {
        // The plain scene's placeholder backdrop gives way to the building.
        foreach (var child in buildingNode.Children.ToArray()) child.Destroy();
        var rules = new RoomStatusRules(staffController, walletController, progressController, roomsController);
        headquartersView = buildingNode.Add(new HeadquartersView(kit, roomsController, rules, mainCamera, runtime.Input, looks, staffController));
        Street.View.StreetScene.AddTo(headquartersView, this, content.Street);
    }

    /// <summary>The building on screen.</summary>
    public readonly HeadquartersView headquartersView;

    /// <summary>The hub of the game for <paramref name="settings"/>' layout.</summary>
    public static LayoutGameController Create(GameRuntime runtime, PlatformServices services, GameControllerSettings settings, GameContent content, UiKit kit, GameSources sources) =>
        settings.Layout switch
        {
            BuildingLayoutKind.Fire => new FireGameController(runtime, services, settings, content, kit, sources),
            BuildingLayoutKind.Cruise => new CruiseGameController(runtime, services, settings, content, kit, sources),
            _ => new PoliceGameController(runtime, services, settings, content, kit, sources),
        };

    /// <inheritdoc />
    public override List<GridCoord> GetAvailableSlotPositions() => roomsController.GetAvailableSlotPositions();

    /// <inheritdoc />
    public override List<GridCoord> GetValidBuildPositions(Room room, bool filterOutFilledSlots) =>
        roomsController.GetValidBuildPositions(room, filterOutFilledSlots);

    /// <inheritdoc />
    public override int GetNumHorizontalSlots() => roomsController.layout.HorizontalSlots;

    /// <inheritdoc />
    public override Vector3 GetSlotPosition(GridCoord gridCoord) => roomsController.GetSlotPosition(gridCoord);

    /// <inheritdoc />
    public override int GetEmptySlotType(GridCoord gridCoord) =>
        roomsController.layout.GetEmptySlotType(gridCoord, roomsController.GetNumFloorsUnlocked());

    /// <inheritdoc />
    public override void ResizeBuilding() => headquartersView.ResizeBuilding();
}

/// <summary>The police station: four slots a floor, patrol and scooter bays at the sides, helipad or drones on the roof.</summary>
public sealed class PoliceGameController : LayoutGameController
{
    /// <summary>Creates the police station's hub.</summary>
    public PoliceGameController(GameRuntime runtime, PlatformServices services, GameControllerSettings settings, GameContent content, UiKit kit, GameSources sources)
        : base(runtime, services, settings, content, kit, sources) { }
}

/// <summary>The fire station: four slots a floor, two side bays, the helipad on the roof.</summary>
public sealed class FireGameController : LayoutGameController
{
    /// <summary>Creates the fire station's hub.</summary>
    public FireGameController(GameRuntime runtime, PlatformServices services, GameControllerSettings settings, GameContent content, UiKit kit, GameSources sources)
        : base(runtime, services, settings, content, kit, sources) { }
}

/// <summary>The cruise ship: five slots a deck, no side bays, the helipad over the last column.</summary>
public sealed class CruiseGameController : LayoutGameController
{
    /// <summary>Creates the cruise ship's hub.</summary>
    public CruiseGameController(GameRuntime runtime, PlatformServices services, GameControllerSettings settings, GameContent content, UiKit kit, GameSources sources)
        : base(runtime, services, settings, content, kit, sources) { }
}
