using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Bluewatch.Engine.Files;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using SDL;
using static SDL.SDL3;

namespace Bluewatch.Platform.Desktop.Audio;

/// <summary>
/// Sound on the default playback device through SDL3: an audio stream whose callback pulls mixed samples from an
/// <see cref="AudioMixer"/>. Sounds are Ogg Vorbis files named by their path in the assets folder (the game's own
/// sounds) or WAV files by file path, decoded once and kept. <see cref="Create"/> falls back to
/// <see cref="SilentAudio"/> when no device can be opened, so a machine without sound never stops the game.
/// </summary>
public sealed unsafe class SdlAudio : IAudio, IDisposable
{
    private const int BytesPerSample = sizeof(float);
    private const string OggExtension = ".ogg";

    /// <summary>Seconds the music takes to fade in, out, or to a pause.</summary>
    public const float MusicFadeSeconds = 0.6f;

    private readonly ILog log;
    private readonly IAssetFiles? assets;
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = [];
    private bool disposed;

    private SdlAudio(ILog log, IAssetFiles? assets)
    {
        this.log = log;
        this.assets = assets;
        Mixer.FadeFrames = (int)(MusicFadeSeconds * AudioMixer.SampleRate);
    }

    /// <summary>The mixer the device plays.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>
    /// Opens the default playback device, or returns silent audio after one log line saying why. A driver name
    /// ("dummy", "pulseaudio"...) may be forced; null lets SDL choose. Ogg sounds are read from <paramref name="assets"/>.
    /// </summary>
    public static IAudio Create(ILog log, string? driver = null, IAssetFiles? assets = null)
    {
        if (driver != null) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return Silent(log, SDL_GetError());

        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var audio = new SdlAudio(log, assets);
        // The callback finds this object through the handle; the stream starts paused, so nothing runs yet.
        audio.self = GCHandle.Alloc(audio);
        audio.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &OnAudioNeeded, GCHandle.ToIntPtr(audio.self));
        if (audio.stream == null)
        {
            var reason = SDL_GetError();
            audio.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Silent(log, reason);
        }
        SDL_ResumeAudioStreamDevice(audio.stream);
        return audio;
    }

    private static SilentAudio Silent(ILog log, string? reason)
    {
        log.Line($"no sound device ({reason}); the game plays silently");
        return new SilentAudio();
    }

    /// <inheritdoc />
    public bool HasDevice => !disposed;

    /// <inheritdoc />
    public float MusicVolume
    {
        get => Mixer.MusicVolume;
        set => Mixer.MusicVolume = value;
    }

    /// <inheritdoc />
    public float EffectsVolume
    {
        get => Mixer.EffectsVolume;
        set => Mixer.EffectsVolume = value;
    }

    /// <inheritdoc />
    public bool MusicPaused
    {
        get => Mixer.MusicPaused;
        set => Mixer.MusicPaused = value;
    }

    /// <inheritdoc />
    public void PlayMusic(string? path) => Mixer.SetMusic(path == null ? null : Clip(path));

    /// <inheritdoc />
    public void PlayEffect(string path)
    {
        if (Clip(path) is { } clip) Mixer.PlayEffect(clip);
    }

    /// <summary>Stops the device and frees the stream.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SDL_DestroyAudioStream(stream);
        if (self.IsAllocated) self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // A file that cannot be decoded is logged once and then stays silent.
    private AudioClip? Clip(string path)
    {
        if (clips.TryGetValue(path, out var known)) return known;
        var clip = path.EndsWith(OggExtension, StringComparison.OrdinalIgnoreCase) ? LoadOgg(path, out var error) : WavLoader.Load(path, out error);
        if (clip == null) log.Line($"cannot play \"{path}\": {error}");
        clips[path] = clip;
        return clip;
    }

    private AudioClip? LoadOgg(string path, out string? error)
    {
        try
        {
            var stream = assets != null && assets.Exists(path) ? assets.OpenRead(path) : File.OpenRead(path);
            return OggLoader.Load(stream, out error);
        }
        catch (IOException e)
        {
            error = e.Message;
            return null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAudioNeeded(IntPtr userdata, SDL_AudioStream* target, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0) return;
        if (GCHandle.FromIntPtr(userdata).Target is not SdlAudio audio) return;
        const int frameBytes = BytesPerSample * AudioMixer.Channels;
        var samples = (additionalBytes + frameBytes - 1) / frameBytes * AudioMixer.Channels;
        if (audio.buffer.Length < samples) audio.buffer = new float[samples];
        var span = audio.buffer.AsSpan(0, samples);
        audio.Mixer.Mix(span);
        fixed (float* data = span) SDL_PutAudioStreamData(target, (IntPtr)data, samples * BytesPerSample);
    }
}
