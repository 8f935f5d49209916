using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Services;

/// <summary>The player's sound, music and notification switches.</summary>
public sealed class SettingsController
{
    private readonly ISettingsWorld world;

    /// <summary>Sound effects on.</summary>
    public bool sfxEnabled = true;
    /// <summary>Background music on.</summary>
    public bool musicEnabled = true;
    /// <summary>Local notifications on.</summary>
    public bool notEnabled = true;

    /// <summary>Creates the settings, all switches on.</summary>
    public SettingsController(ISettingsWorld world) => this.world = world;

    /// <summary>The three switches.</summary>
    public SettingsControllerSaveData GetSaveData() => new() { sfxEnabled = sfxEnabled, musicEnabled = musicEnabled, notEnabled = notEnabled };

    /// <summary>Without a record nothing changes; with one the switches are copied and the music follows its switch.</summary>
    public void LoadSaveGame(SettingsControllerSaveData? data)
    {
        if (data is null) return;
        sfxEnabled = data.sfxEnabled;
        musicEnabled = data.musicEnabled;
        notEnabled = data.notEnabled;
        world.SetBackgroundMusic(musicEnabled);
    }
}
