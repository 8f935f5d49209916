/*
 * Checks the generated sounds at the level of bytes and samples: MIDI files from the composer,
 * effect samples from the recipes, and the WAV writer's output.
 */
using Bluewatch.SoundForge.Effects;
using Bluewatch.SoundForge.Midi;
using Bluewatch.SoundForge.Music;

namespace Bluewatch.Tools.Tests;

public sealed class SoundForgeTests
{
    /// <summary>
    /// Taken from the full list of themes, so a theme added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Themes => new(Theme.All.Select(t => t.Name));

    public static TheoryData<string> Effects => new(EffectRecipes.All.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_is_a_format_1_midi_file_with_a_tempo_track_and_four_parts_and_always_the_same(string name)
    {
        var theme = Theme.All.Single(t => t.Name == name);

        var midi = Composer.Write(theme, passes: 2);

        Assert.Equal("MThd"u8.ToArray(), midi[..4]);
        // In a MIDI header the format, track count and ticks per beat are big-endian 16-bit
        // numbers at bytes 8, 10 and 12. Bytes 9 and 11 are the low halves, and 5 tracks are the
        // tempo track plus four parts.
        Assert.Equal(1, midi[9]);
        Assert.Equal(5, midi[11]);
        Assert.Equal(MidiWriter.TicksPerBeat, (midi[12] << 8) | midi[13]);
        Assert.Equal(midi, Composer.Write(theme, passes: 2));
        Assert.True(midi.Length > Composer.Write(theme, passes: 1).Length);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_stays_below_full_scale_and_ends_in_silence_so_it_never_clicks(string name)
    {
        var samples = EffectRecipes.All.Single(e => e.Name == name).Make();

        // The lower bound fails a recipe that makes almost no sound.
        Assert.InRange(samples.Max(Math.Abs), 0.05f, 1f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
    }

    [Fact]
    public void A_wav_file_holds_its_samples_as_16_bit_mono()
    {
        var wav = WavWriter.Mono([0f, 1f, -1f], EffectRecipes.SampleRate);

        // A 44-byte header, then two bytes a sample, so the three samples start at 44, 46 and 48.
        // Full scale is symmetric: -1 becomes -32767, not -32768.
        Assert.Equal(44 + 3 * 2, wav.Length);
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wav, 46));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(wav, 48));
    }
}
