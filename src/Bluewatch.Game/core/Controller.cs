using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Core;

/// <summary>
/// A long-lived controller owned by the hub. It reaches every other controller, the HUD and the platform
/// services through its back reference <see cref="gameController"/>.
/// </summary>
public abstract class Controller : GameObject
{
    /// <summary>The hub that created this controller.</summary>
    public readonly GameController gameController;

    /// <summary>Creates a controller belonging to <paramref name="gameController"/>.</summary>
    protected Controller(GameController gameController) => this.gameController = gameController;
}
