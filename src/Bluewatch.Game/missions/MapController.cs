using Bluewatch.Game.Core;

namespace Bluewatch.Game.Missions;

/// <summary>The city map with its pins and vehicles (map work to come).</summary>
public sealed class MapController : Controller
{
    /// <summary>Creates the map controller.</summary>
    public MapController(GameController gameController) : base(gameController) { }

    /// <summary>Hides the vehicles driving on the map (leaving the map view).</summary>
    public void HideVehicles() { }
}
