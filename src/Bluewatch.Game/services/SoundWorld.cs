using Bluewatch.Game.Core;

namespace Bluewatch.Game.Services;

/// <summary>The sound's world, answered from the hub's settings (which are made after the sound controller).</summary>
public sealed class SoundWorld(GameController gameController) : ISoundWorld
{
    /// <inheritdoc />
    public bool SfxEnabled => gameController.settingsController?.sfxEnabled ?? true;
}
