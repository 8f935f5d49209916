namespace Bluewatch.SoundForge.Effects;

/// <summary>A small additive synthesizer: tones with a few partials, a pitch glide and an attack/decay envelope, mixed into one buffer.</summary>
public sealed class Synth(int sampleRate, double seconds)
{
    private readonly float[] buffer = new float[(int)(sampleRate * seconds)];
    private readonly Random noise = new(1);

    /// <summary>The mixed sound.</summary>
    public float[] Samples => buffer;

    /// <summary>
    /// Adds a tone from <paramref name="start"/> seconds, gliding from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, with partial amplitudes (1st, 2nd, 3rd...) and an exponential decay.
    /// </summary>
    public Synth Tone(double start, double length, double fromHz, double toHz, double amplitude, double[] partials,
        double attack = 0.004, double decayPerSecond = 6)
    {
        var phase = 0.0;
        var first = (int)(start * sampleRate);
        var count = Math.Min((int)(length * sampleRate), buffer.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)sampleRate;
            var hz = fromHz + (toHz - fromHz) * (t / length);
            phase += 2 * Math.PI * hz / sampleRate;
            var value = 0.0;
            for (var p = 0; p < partials.Length; p++) value += partials[p] * Math.Sin((p + 1) * phase);
            buffer[first + i] += (float)(amplitude * Envelope(t, length, attack, decayPerSecond) * value);
        }
        return this;
    }

    /// <summary>Adds white noise, low-passed by a one-pole filter of <paramref name="smoothing"/> (0 none .. 1 full).</summary>
    public Synth Noise(double start, double length, double amplitude, double smoothing, double decayPerSecond)
    {
        var first = (int)(start * sampleRate);
        var count = Math.Min((int)(length * sampleRate), buffer.Length - first);
        var filtered = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)sampleRate;
            filtered = smoothing * filtered + (1 - smoothing) * (noise.NextDouble() * 2 - 1);
            buffer[first + i] += (float)(amplitude * Envelope(t, length, 0.002, decayPerSecond) * filtered);
        }
        return this;
    }

    // Quick rise, exponential fall, and a short fade at the very end so no sound stops with a click.
    private static double Envelope(double t, double length, double attack, double decayPerSecond)
    {
        const double endFade = 0.008;
        var rise = Math.Min(1, t / attack);
        var fall = Math.Exp(-decayPerSecond * t);
        var tail = Math.Clamp((length - t) / endFade, 0, 1);
        return rise * fall * tail;
    }
}
