/*
 * Checks sound from three sides: the mixer's arithmetic, the choice of output device, and the path
 * from a WAV file to mixed frames. The mixer tests call Mix directly on small buffers, so their
 * results can be worked out by hand. The device tests go through SdlAudio.Create with a named
 * driver, which gives either a SilentAudio or an SdlAudio whose stream callback does the pulling.
 * MonoWav builds the input file in memory and Near absorbs float rounding.
 */
using Bluewatch.Platform.Desktop.Audio;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Platform.Tests;

public sealed class AudioTests
{
    private static AudioClip Constant(float value, int frames) =>
        new(Enumerable.Repeat(value, frames * AudioMixer.Channels).ToArray());

    [Fact]
    public void Music_loops_and_effects_mix_over_it_once_at_their_volumes()
    {
        var mixer = new AudioMixer { MusicVolume = 0.5f, EffectsVolume = 0.25f };
        mixer.SetMusic(new AudioClip([0.2f, 0.2f, 0.4f, 0.4f]));
        mixer.PlayEffect(Constant(0.8f, 3));
        var output = new float[5 * AudioMixer.Channels];

        // Two music frames at half volume give 0.1 and 0.2 in turn; the effect adds 0.8 * 0.25 =
        // 0.2 to the first three of the five frames. Hence 0.3, 0.4, 0.3, then music alone with
        // 0.2, 0.1.
        mixer.Mix(output);

        Assert.Equal([0.3f, 0.3f, 0.4f, 0.4f, 0.3f, 0.3f, 0.2f, 0.2f, 0.1f, 0.1f], output, new Near());
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Loud_mixes_are_clamped_and_extra_effects_cut_the_oldest()
    {
        var mixer = new AudioMixer();
        // Each effect outlasts the short buffer, so no voice ends by itself and the count
        // afterwards shows the cap.
        for (var i = 0; i < AudioMixer.MaxVoices + 4; i++) mixer.PlayEffect(Constant(0.5f, 100));
        var output = new float[8];

        mixer.Mix(output);

        Assert.All(output, s => Assert.Equal(1f, s));
        Assert.Equal(AudioMixer.MaxVoices, mixer.ActiveVoices);
        mixer.SetMusic(null);
        mixer.MusicVolume = 7f;
        Assert.Equal(1f, mixer.MusicVolume);
    }

    [Fact]
    public void Without_a_usable_sound_driver_audio_is_silent_after_one_log_line()
    {
        var log = new ListLog();

        var audio = SdlAudio.Create(log, driver: "no-such-driver");
        audio.PlayMusic("missing.wav");
        audio.PlayEffect("missing.wav");

        Assert.IsType<SilentAudio>(audio);
        Assert.False(audio.HasDevice);
        Assert.Single(log.Lines);
        Assert.Contains("no sound device", log.Lines[0]);
    }

    [Fact]
    public void A_wav_file_decodes_to_stereo_float_at_the_mix_rate_and_plays_on_the_dummy_device()
    {
        using var folder = new TempFolder();
        var wav = folder.File("beep.wav");
        const int sourceRate = 24000;
        // 16384 is half of the 16-bit full scale of 32768, so the decoded level should be near
        // 0.5.
        File.WriteAllBytes(wav, MonoWav(sourceRate, Enumerable.Repeat((short)16384, sourceRate / 10).ToArray()));

        var clip = WavLoader.Load(wav, out var error);
        Assert.Null(error);
        // A tenth of a second at the mix rate, give or take the resampler's edges.
        Assert.InRange(clip!.Frames, AudioMixer.SampleRate / 10 - 64, AudioMixer.SampleRate / 10 + 64);
        // Taken from the middle of the clip, away from the resampler's edges.
        Assert.InRange(clip.Samples[clip.Samples.Length / 2], 0.45f, 0.55f);

        var log = new ListLog();
        var audio = SdlAudio.Create(log, driver: "dummy");
        try
        {
            Assert.True(audio.HasDevice, string.Join("; ", log.Lines));
            audio.PlayMusic(wav);
            audio.PlayEffect(wav);
            audio.PlayEffect(folder.File("absent.wav"));
            // Played twice on purpose: a missing file is logged once, not per attempt.
            audio.PlayEffect(folder.File("absent.wav"));
            Assert.Single(log.Lines, l => l.Contains("absent.wav"));
            // The device pulls mixed sound through the stream callback.
            var mixer = Assert.IsType<SdlAudio>(audio).Mixer;
            Assert.True(SpinWait.SpinUntil(() => mixer.FramesMixed > 0, TimeSpan.FromSeconds(5)));
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private static byte[] MonoWav(int rate, short[] samples)
    {
        using var data = new MemoryStream();
        using var w = new BinaryWriter(data);
        const short pcm = 1, channels = 1, bits = 16;
        w.Write("RIFF"u8);
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write(pcm);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        // The cast picks the two-byte overload; the int product would write four bytes and shift
        // the rest of the header.
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        return data.ToArray();
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Values within the tolerance are equal and so must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
