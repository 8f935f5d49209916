namespace Bluewatch.Platform.Abstractions;

/// <summary>One looping music track and short effects, mixed. Without a sound device it stays silent.</summary>
public interface IAudio
{
    /// <summary>Starts (or restarts, from its beginning) a looping music track from a sound file; null stops the music.</summary>
    void PlayMusic(string? path);

    /// <summary>Plays a short effect once, mixed over the music.</summary>
    void PlayEffect(string path);

    /// <summary>True holds the music where it is (the window was minimised); false lets it go on.</summary>
    bool MusicPaused { get; set; }

    /// <summary>Music volume, 0..1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Effects volume, 0..1.</summary>
    float EffectsVolume { get; set; }

    /// <summary>True when a real device plays the sound; false when silent.</summary>
    bool HasDevice { get; }
}
