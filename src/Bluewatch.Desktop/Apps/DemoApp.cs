using Bluewatch.Engine.Hosting;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Desktop.Apps;

/// <summary>The engine's demo scene as a game the host can run (the --demo flag).</summary>
public sealed class DemoApp : IGameApp
{
    /// <inheritdoc />
    public void Create(GameRuntime runtime, PlatformServices services)
    {
        // The engine's demo scene replaces the test pattern once it is in the engine.
        new TestPatternApp().Create(runtime, services);
    }

    /// <inheritdoc />
    public void SaveGame() { }
}
