namespace Bluewatch.Game.Services;

/// <summary>The rest of the game as the sound sees it: the player's sound-effects switch.</summary>
public interface ISoundWorld
{
    /// <summary>True while sound effects are switched on.</summary>
    bool SfxEnabled { get; }
}
