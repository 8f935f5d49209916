using Bluewatch.Engine.Hosting;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Hosting;

/// <summary>
/// A game as a host creates it. <see cref="Create"/> fills the runtime's loop with the game's objects and scenes;
/// on a restart the host tears the runtime down and calls <see cref="Create"/> again.
/// </summary>
public interface IGameApp
{
    /// <summary>Builds the game into <paramref name="runtime"/>.</summary>
    void Create(GameRuntime runtime, PlatformServices services);

    /// <summary>Runs the game's own save, as after a lasting change (used by the script runner's "save").</summary>
    void SaveGame();
}
