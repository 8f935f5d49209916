namespace Bluewatch.Game.Persistence.Records;

/// <summary>The player's sound and notification toggles.</summary>
public sealed class SettingsControllerSaveData
{
    /// <summary>Sound effects on.</summary>
    public bool sfxEnabled;

    /// <summary>Background music on.</summary>
    public bool musicEnabled;

    /// <summary>Local notifications on.</summary>
    public bool notEnabled;
}
