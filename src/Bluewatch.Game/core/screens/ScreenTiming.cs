namespace Bluewatch.Game.Core.Screens;

/// <summary>When the registry creates a screen.</summary>
public enum ScreenTiming
{
    /// <summary>The first time the game asks for it.</summary>
    OnFirstUse,
    /// <summary>With the HUD at start-up (or at once when registered later), so opening it never stalls a frame.</summary>
    AtStartUp,
}
