using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>
/// Audio that plays nothing and remembers what it was asked to play (the latest <see cref="RememberedEffects"/>
/// effects, in a fixed ring, so a long silent game neither grows nor allocates). Used by tests, and by the desktop
/// when no sound device exists.
/// </summary>
public sealed class SilentAudio : IAudio
{
    /// <summary>How many of the latest effects are remembered.</summary>
    public const int RememberedEffects = 256;

    private readonly string[] effects = new string[RememberedEffects];
    private long effectCount;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    /// <summary>The music track asked for last, or null when stopped.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>How many times a track was started (a restart of the same track counts again).</summary>
    public int MusicStarts { get; private set; }

    /// <inheritdoc />
    public bool MusicPaused { get; set; }

    /// <summary>The effects asked for, oldest first (the latest <see cref="RememberedEffects"/> of them).</summary>
    public IReadOnlyList<string> EffectsPlayed
    {
        get
        {
            var kept = (int)Math.Min(effectCount, RememberedEffects);
            var list = new List<string>(kept);
            for (var i = effectCount - kept; i < effectCount; i++) list.Add(effects[i % RememberedEffects]);
            return list;
        }
    }

    /// <summary>Effects asked for since the start.</summary>
    public long EffectCount => effectCount;

    /// <inheritdoc />
    public void PlayMusic(string? path)
    {
        CurrentMusic = path;
        if (path != null) MusicStarts++;
    }

    /// <inheritdoc />
    public void PlayEffect(string path) => effects[effectCount++ % RememberedEffects] = path;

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
