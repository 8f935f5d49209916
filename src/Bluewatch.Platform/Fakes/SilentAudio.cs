using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>
/// Audio that plays nothing and remembers what it was asked to play. Used by tests, and by the desktop when no
/// sound device exists.
/// </summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<string> effects = new();
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    /// <summary>The music track asked for last, or null when stopped.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>How many times a track was started (a restart of the same track counts again).</summary>
    public int MusicStarts { get; private set; }

    /// <inheritdoc />
    public bool MusicPaused { get; set; }

    /// <summary>Every effect asked for, in order.</summary>
    public IReadOnlyList<string> EffectsPlayed => effects;

    /// <inheritdoc />
    public void PlayMusic(string? path)
    {
        CurrentMusic = path;
        if (path != null) MusicStarts++;
    }

    /// <inheritdoc />
    public void PlayEffect(string path) => effects.Add(path);

    /// <inheritdoc />
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc />
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc />
    public bool HasDevice => false;
}
