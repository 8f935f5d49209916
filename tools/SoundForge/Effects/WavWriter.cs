/*
 * Builds the whole file in memory: a 44-byte header whose sizes are computed from the sample count
 * up front, then the samples.
 */
namespace Bluewatch.SoundForge.Effects;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const int BytesPerSample = BitsPerSample / 8;

    /// <summary>The samples (full scale ±1, clamped) as a WAV file.</summary>
    public static byte[] Mono(float[] samples, int sampleRate)
    {
        using var output = new MemoryStream();
        using var writer = new BinaryWriter(output);
        var dataBytes = samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // Counts everything after this field: 4 bytes of "WAVE", 24 of format chunk, 8 of data
        // header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BytesPerSample);
        writer.Write((short)BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Scaling by 32767 keeps both ends symmetric: -1 becomes -32767, not -32768.
        foreach (var s in samples) writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        writer.Flush();
        return output.ToArray();
    }
}
