/*
 * Checks the mixer's music handling sample by sample, and the loader that turns Ogg files into
 * clips. The mixer tests give it a clip of known values, pull a few frames at a time through Left
 * and compare them with hand-computed levels. The mixer keeps its place and gain between pulls, so
 * the order and size of the pulls are part of each expectation.
 */
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Desktop.Audio;

namespace Bluewatch.Platform.Tests;

public sealed class MusicFadeTests
{
    /// <summary>
    /// With four frames the gain moves by 0.25 a frame, which a float holds exactly, so the levels
    /// can be compared without a tolerance.
    /// </summary>
    private const int Fade = 4;

    private static AudioClip Constant(float value, int frames) =>
        new(Enumerable.Repeat(value, frames * AudioMixer.Channels).ToArray());

    // The left channel of the next n frames.
    private static float[] Left(AudioMixer mixer, int frames)
    {
        // Samples are interleaved, so one frame takes one slot per channel and the left channel
        // sits at multiples of the channel count.
        var output = new float[frames * AudioMixer.Channels];
        mixer.Mix(output);
        return output.Where((_, i) => i % AudioMixer.Channels == 0).ToArray();
    }

    [Fact]
    public void Music_fades_in_on_start_and_out_on_stop_then_falls_silent()
    {
        var mixer = new AudioMixer { FadeFrames = Fade };
        mixer.SetMusic(Constant(1f, 100));

        // The gain steps before a frame is written, so the first frame is already at 0.25 and the
        // fourth reaches 1.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], Left(mixer, 5));
        mixer.SetMusic(null);
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f, 0f], Left(mixer, 5));
        Assert.Equal(0f, mixer.MusicGain);
    }

    [Fact]
    public void A_pause_fades_out_and_keeps_the_place_and_a_resume_fades_back_in_from_there()
    {
        var mixer = new AudioMixer { FadeFrames = 1 };
        // A ramp, so the place in the track can be read from the sample.
        mixer.SetMusic(new AudioClip(Enumerable.Range(0, 50).SelectMany(i => new[] { i / 100f, i / 100f }).ToArray()));
        // Plays frames 0 to 9. The one-frame fade makes the pause silent from its first frame, and
        // the place stays at 10, so the resume starts at 0.10.
        Left(mixer, 10);

        mixer.MusicPaused = true;
        Assert.Equal([0f, 0f, 0f], Left(mixer, 3));
        mixer.MusicPaused = false;

        Assert.Equal([0.10f, 0.11f], Left(mixer, 2), new Near());
    }

    [Fact]
    public void Restarting_the_music_begins_the_track_again()
    {
        var mixer = new AudioMixer();
        var ramp = new AudioClip(Enumerable.Range(0, 50).SelectMany(i => new[] { i / 100f, i / 100f }).ToArray());
        mixer.SetMusic(ramp);
        Left(mixer, 20);

        // The same clip object is passed again and must still start over. Carrying on would give
        // 0.20 next.
        mixer.SetMusic(ramp);

        Assert.Equal([0f, 0.01f], Left(mixer, 2), new Near());
    }

    [Theory]
    [InlineData("audio/music/police.ogg", 30)]
    [InlineData("audio/music/fire.ogg", 30)]
    [InlineData("audio/music/cruise.ogg", 30)]
    [InlineData("audio/effects/click.ogg", 0.03)]
    [InlineData("audio/effects/collect.ogg", 0.3)]
    [InlineData("audio/effects/success.ogg", 0.5)]
    [InlineData("audio/effects/mission_start.ogg", 0.5)]
    public void Every_shipped_sound_decodes_to_stereo_at_the_mix_rate_with_sound_in_it(string path, double minimumSeconds)
    {
        var assets = ContentRoot.FindAssetFiles();

        var clip = OggLoader.Load(assets.OpenRead(path), out var error);

        Assert.Null(error);
        Assert.True(clip!.Frames >= minimumSeconds * AudioMixer.SampleRate, $"{clip.Frames} frames");
        var peak = clip.Samples.Max(Math.Abs);
        // The lower bound catches a file that decodes to near silence, and the upper bound catches
        // samples beyond full scale.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void Mono_at_another_rate_is_spread_to_both_sides_and_resampled()
    {
        var converted = OggLoader.ToMixFormat([0f, 1f], channels: 1, sampleRate: AudioMixer.SampleRate / 2);

        // At half the mix rate two samples become four frames: 0, the midpoint 0.5, 1, and then 1
        // again because there is no later sample to blend towards. Each value appears twice, once
        // per side.
        Assert.Equal([0f, 0f, 0.5f, 0.5f, 1f, 1f, 1f, 1f], converted, new Near());
    }

    [Fact]
    public void A_file_that_is_not_vorbis_is_refused_with_a_reason()
    {
        var clip = OggLoader.Load(new MemoryStream("not a sound"u8.ToArray()), out var error);

        Assert.Null(clip);
        Assert.False(string.IsNullOrEmpty(error));
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that count as equal must share a hash code, and a constant guarantees that for a
        /// tolerance.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
