using NVorbis;

namespace Bluewatch.Platform.Desktop.Audio;

/// <summary>Decodes Ogg Vorbis (the game's shipped sounds) with NVorbis and converts it to the mixer's format.</summary>
public static class OggLoader
{
    private const int ChunkSamples = 8192;

    /// <summary>The clip in <paramref name="stream"/>, or null with the reason.</summary>
    public static AudioClip? Load(Stream stream, out string? error)
    {
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: true);
            var decoded = new List<float>();
            var chunk = new float[ChunkSamples * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0) decoded.AddRange(chunk.AsSpan(0, read));
            error = null;
            return new AudioClip(ToMixFormat(decoded, reader.Channels, reader.SampleRate));
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Interleaved <paramref name="channels"/>-channel samples at <paramref name="sampleRate"/> as stereo at the mix
    /// rate: mono is sent to both sides, more channels keep the first two, another rate is resampled linearly.
    /// </summary>
    public static float[] ToMixFormat(IReadOnlyList<float> samples, int channels, int sampleRate)
    {
        var frames = samples.Count / channels;
        var outFrames = (int)((long)frames * AudioMixer.SampleRate / sampleRate);
        var output = new float[outFrames * AudioMixer.Channels];
        var ratio = (double)sampleRate / AudioMixer.SampleRate;
        for (var f = 0; f < outFrames; f++)
        {
            var at = f * ratio;
            var i = (int)at;
            var next = Math.Min(i + 1, frames - 1);
            var t = (float)(at - i);
            for (var c = 0; c < AudioMixer.Channels; c++)
            {
                var source = Math.Min(c, channels - 1);
                var a = samples[i * channels + source];
                var b = samples[next * channels + source];
                output[f * AudioMixer.Channels + c] = a + (b - a) * t;
            }
        }
        return output;
    }
}
