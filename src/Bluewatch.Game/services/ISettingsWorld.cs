namespace Bluewatch.Game.Services;

/// <summary>The rest of the game as the settings see it: the background music that follows the music switch.</summary>
public interface ISettingsWorld
{
    /// <summary>Starts (from its beginning) or stops the background track.</summary>
    void SetBackgroundMusic(bool playing);
}
