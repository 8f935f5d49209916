using Bluewatch.Game.Core;

namespace Bluewatch.Game.Services;

/// <summary>The rest of the game as the settings see it, answered through the hub's sound controller.</summary>
public sealed class SettingsWorld(GameController gameController) : ISettingsWorld
{
    /// <inheritdoc />
    public void SetBackgroundMusic(bool playing) => gameController.sfxController.SetBgLoop(playing);
}
