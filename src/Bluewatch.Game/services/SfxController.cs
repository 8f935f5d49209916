using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Services;

/// <summary>
/// The game's sounds: the building's looping background track and the short effects. Effects play only while the
/// player's sound-effects switch is on; the track is started and stopped by whoever changes the music switch.
/// </summary>
public sealed partial class SfxController
{
    private readonly IAudio audio;
    private readonly ISoundWorld world;
    private readonly SoundDefinition sound;

    /// <summary>Creates the sound controller for a building's sounds, playing effects on the game's events.</summary>
    public SfxController(IAudio audio, ISoundWorld world, SoundDefinition sound, GameEvents events)
    {
        this.audio = audio;
        this.world = world;
        this.sound = sound;
        audio.MusicVolume = sound.musicVolume;
        audio.EffectsVolume = sound.effectsVolume;
        SubscribeTo(events);
    }

    /// <summary>Whether the background track plays.</summary>
    public bool BgLoopOn { get; private set; }

    /// <summary>Clicks played so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>Starts (from its beginning, also when it already plays) or stops the background track; callers pass the music switch.</summary>
    public void SetBgLoop(bool enabled)
    {
        BgLoopOn = enabled;
        audio.PlayMusic(enabled ? sound.music : null);
    }

    /// <summary>Plays the click effect of every button.</summary>
    public void PlayClick()
    {
        if (Play(sound.click)) Clicks++;
    }

    /// <summary>Plays the collect effect: rewards, bought items and currency, rewarded videos.</summary>
    public void PlayCollect() => Play(sound.collect);

    /// <summary>Plays the success effect: a finished rush or timer, a claimed mission, a built floor, an assignment.</summary>
    public void PlaySuccess() => Play(sound.success);

    /// <summary>Plays the mission-start effect: a mission is sent off.</summary>
    public void PlayMissionStart() => Play(sound.missionStart);

    private bool Play(string path)
    {
        if (!world.SfxEnabled) return false;
        audio.PlayEffect(path);
        return true;
    }
}
