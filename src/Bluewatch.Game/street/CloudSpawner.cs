using Bluewatch.Game.Core;

namespace Bluewatch.Game.Street;

/// <summary>Drifting clouds over the headquarters (traffic work to come).</summary>
public sealed class CloudSpawner : Controller
{
    /// <summary>Creates the cloud spawner.</summary>
    public CloudSpawner(GameController gameController) : base(gameController) { }
}
