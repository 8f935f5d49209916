namespace Bluewatch.Platform.Desktop.Audio;

/// <summary>A decoded sound in the mixer's format: interleaved 32-bit float samples, <see cref="AudioMixer.Channels"/> channels.</summary>
public sealed class AudioClip(float[] samples)
{
    /// <summary>Interleaved samples.</summary>
    public float[] Samples { get; } = samples;

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int Frames => Samples.Length / AudioMixer.Channels;
}
