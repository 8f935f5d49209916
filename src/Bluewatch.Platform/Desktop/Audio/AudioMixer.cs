namespace Bluewatch.Platform.Desktop.Audio;

/// <summary>
/// Mixes one looping music clip and any number of one-shot effects into float sample buffers, each scaled by its
/// volume and clamped to full scale. Safe to feed from the game thread while the audio thread mixes.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Output sample rate.</summary>
    public const int SampleRate = 48000;

    /// <summary>Output channels (stereo).</summary>
    public const int Channels = 2;

    /// <summary>Effects that may sound at once; the oldest is cut when another starts.</summary>
    public const int MaxVoices = 16;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new();
    private AudioClip? music;
    private int musicPosition;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private long framesMixed;

    /// <summary>Music volume, 0..1.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Effects volume, 0..1.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sample frames mixed so far (the device's progress).</summary>
    public long FramesMixed => Interlocked.Read(ref framesMixed);

    /// <summary>Effects still sounding.</summary>
    public int ActiveVoices
    {
        get { lock (gate) return voices.Count; }
    }

    /// <summary>Starts <paramref name="clip"/> as the looping music from its beginning; null stops the music.</summary>
    public void SetMusic(AudioClip? clip)
    {
        lock (gate)
        {
            music = clip is { Frames: > 0 } ? clip : null;
            musicPosition = 0;
        }
    }

    /// <summary>Starts an effect once.</summary>
    public void PlayEffect(AudioClip clip)
    {
        if (clip.Frames == 0) return;
        lock (gate)
        {
            if (voices.Count >= MaxVoices) voices.RemoveAt(0);
            voices.Add(new Voice(clip));
        }
    }

    /// <summary>Fills <paramref name="output"/> (interleaved, whole frames) with the next stretch of sound.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            if (music != null) MixMusic(output, music);
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var voice = voices[i];
                var samples = voice.Clip.Samples;
                var count = Math.Min(output.Length, samples.Length - voice.Position);
                for (var s = 0; s < count; s++) output[s] += samples[voice.Position + s] * effectsVolume;
                voice.Position += count;
                if (voice.Position >= samples.Length) voices.RemoveAt(i);
            }
        }
        for (var s = 0; s < output.Length; s++) output[s] = Math.Clamp(output[s], -1f, 1f);
        Interlocked.Add(ref framesMixed, output.Length / Channels);
    }

    private void MixMusic(Span<float> output, AudioClip clip)
    {
        var samples = clip.Samples;
        for (var s = 0; s < output.Length; s++)
        {
            output[s] += samples[musicPosition] * musicVolume;
            if (++musicPosition >= samples.Length) musicPosition = 0;
        }
    }

    private sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public int Position { get; set; }
    }
}
