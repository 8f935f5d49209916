namespace Bluewatch.Platform.Desktop.Audio;

/// <summary>
/// Mixes one looping music clip and any number of one-shot effects into float sample buffers, each scaled by its
/// volume and clamped to full scale. The music may fade in when it starts, out when it stops, and both ways when it
/// is paused and resumed (<see cref="FadeFrames"/>). Safe to feed from the game thread while the audio thread mixes.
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
    private AudioClip? fadingOut;
    private bool paused;
    private float musicGain = 1f;
    private int fadeFrames;

    /// <summary>Sample frames a music fade lasts; 0 starts, stops and pauses the music at once.</summary>
    public int FadeFrames
    {
        get => fadeFrames;
        set => fadeFrames = Math.Max(0, value);
    }

    /// <summary>True while the music is held (it fades out and keeps its place, and fades back in when resumed).</summary>
    public bool MusicPaused
    {
        get => paused;
        set
        {
            lock (gate) paused = value;
        }
    }

    /// <summary>The music's fade gain now, 0..1 (1 when playing steadily).</summary>
    public float MusicGain
    {
        get { lock (gate) return musicGain; }
    }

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

    /// <summary>
    /// Starts <paramref name="clip"/> as the looping music from its beginning (fading in); null stops the music
    /// (fading out from where it is).
    /// </summary>
    public void SetMusic(AudioClip? clip)
    {
        lock (gate)
        {
            var next = clip is { Frames: > 0 } ? clip : null;
            if (next == null)
            {
                // Keep the playing clip until its fade-out has run.
                fadingOut = fadeFrames > 0 ? music ?? fadingOut : null;
                music = null;
                if (fadingOut == null) musicPosition = 0;
                return;
            }
            music = next;
            fadingOut = null;
            musicPosition = 0;
            musicGain = fadeFrames > 0 ? 0f : 1f;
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
            if ((music ?? fadingOut) is { } playing) MixMusic(output, playing);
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
        var target = music != null && !paused ? 1f : 0f;
        var step = fadeFrames > 0 ? 1f / fadeFrames : 1f;
        for (var s = 0; s < output.Length; s += Channels)
        {
            musicGain = musicGain < target ? Math.Min(target, musicGain + step) : Math.Max(target, musicGain - step);
            // Held at silence: the place in the track is kept for the resume.
            if (musicGain <= 0f && target <= 0f) break;
            for (var c = 0; c < Channels; c++) output[s + c] += samples[musicPosition + c] * musicVolume * musicGain;
            musicPosition += Channels;
            if (musicPosition >= samples.Length) musicPosition = 0;
        }
        if (musicGain > 0f || fadingOut == null) return;
        fadingOut = null;
        musicPosition = 0;
    }

    private sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public int Position { get; set; }
    }
}
