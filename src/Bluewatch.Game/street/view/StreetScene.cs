using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.View;

namespace Bluewatch.Game.Street.View;

/// <summary>
/// Puts the street's moving layers into the headquarters view: the sky behind the building, and in front of it the
/// walkers and traffic of a station's street, or the ship's passengers on the top deck and the water below.
/// </summary>
public static class StreetScene
{
    private const int SkyOrder = 5;
    private const int WaterOrder = 42;
    private const int TrafficOrder = 44;
    private const int WalkersOrder = 46;
    private const float PavementAboveKerb = 0.45f;

    /// <summary>Adds the layers of <paramref name="content"/> for the game's controllers to <paramref name="view"/>.</summary>
    public static void AddTo(HeadquartersView view, Core.GameController game, StreetContent content)
    {
        var layout = game.roomsController.layout;
        var ground = BuildingSpace.GroundY(layout);
        view.Add(new SkyView(game.cloudSpawner, content, ground) { DrawOrder = SkyOrder });
        if (layout.Kind == BuildingLayoutKind.Cruise || content.HasWater)
            view.Add(new WaterView(content, ground, game.looks) { DrawOrder = WaterOrder });
        else
            view.Add(new TrafficView(game.carSpawnerLeft, game.carSpawnerRight, content, ground) { DrawOrder = TrafficOrder });
        if (game.pedestrianController is not { } street) return;
        var input = game.runtime.Input;
        var walkers = layout.Kind == BuildingLayoutKind.Cruise
            ? new WalkersView(street, game.mainCamera, input, () => view.Shell.RoofTop, BuildingSpace.LeftEdge(layout), DeckEnd(layout))
            : new WalkersView(street, game.mainCamera, input, () => ground - PavementAboveKerb, content.LeftSpawn, content.RightSpawn);
        view.Add(walkers);
        walkers.DrawOrder = WalkersOrder;
    }

    // The top deck ends where the roof slot begins.
    private static float DeckEnd(BuildingLayout layout) =>
        layout.ColumnOriginX + (layout.HorizontalSlots - 1) * BuildingLayout.ColumnWidth - BuildingLayout.ColumnWidth / 2;
}
