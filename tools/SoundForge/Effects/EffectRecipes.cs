namespace Bluewatch.SoundForge.Effects;

/// <summary>The game's short effects, each a few synthesized tones: bright, short and free of harsh edges.</summary>
public static class EffectRecipes
{
    /// <summary>Sample rate of the effects (the game's mix rate).</summary>
    public const int SampleRate = 48000;

    private static readonly double[] Pure = [1];
    private static readonly double[] Bell = [1, 0.35, 0.12, 0.05];
    private static readonly double[] Reed = [1, 0.5, 0.33, 0.2, 0.12];

    // Notes (Hz) used below.
    private const double G4 = 392.00, B4 = 493.88, C5 = 523.25, D5 = 587.33, E5 = 659.26, G5 = 783.99,
        B5 = 987.77, C6 = 1046.50, E6 = 1318.51;

    /// <summary>Every effect by file name (without extension).</summary>
    public static IReadOnlyList<(string Name, Func<float[]> Make)> All { get; } =
    [
        ("click", Click),
        ("collect", Collect),
        ("success", Success),
        ("mission_start", MissionStart),
    ];

    /// <summary>A soft, short tick: a high sine blip over a breath of noise.</summary>
    public static float[] Click() => new Synth(SampleRate, 0.06)
        .Tone(0, 0.06, 2200, 1600, 0.6, Pure, attack: 0.001, decayPerSecond: 90)
        .Noise(0, 0.02, 0.15, 0.5, 200)
        .Samples;

    /// <summary>A coin: two quick bell notes, B5 then E6.</summary>
    public static float[] Collect() => new Synth(SampleRate, 0.45)
        .Tone(0, 0.08, B5, B5, 0.45, Bell, decayPerSecond: 10)
        .Tone(0.07, 0.38, E6, E6, 0.5, Bell, decayPerSecond: 9)
        .Samples;

    /// <summary>A rising major arpeggio, C5 E5 G5 C6, the last note ringing.</summary>
    public static float[] Success()
    {
        var synth = new Synth(SampleRate, 0.9);
        double[] notes = [C5, E5, G5, C6];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            synth.Tone(i * 0.09, last ? 0.63 : 0.2, notes[i], notes[i], 0.35, Bell, decayPerSecond: last ? 4.5 : 12);
        }
        return synth.Samples;
    }

    /// <summary>Off they go: an upward whoosh, then a two-note horn call (G4+D5, then B4+G5).</summary>
    public static float[] MissionStart() => new Synth(SampleRate, 0.8)
        .Noise(0, 0.28, 0.25, 0.85, 4)
        .Tone(0, 0.28, 300, 900, 0.18, Pure, attack: 0.05, decayPerSecond: 2)
        .Tone(0.22, 0.2, G4, G4, 0.25, Reed, attack: 0.01, decayPerSecond: 3)
        .Tone(0.22, 0.2, D5, D5, 0.2, Reed, attack: 0.01, decayPerSecond: 3)
        .Tone(0.42, 0.38, B4, B4, 0.25, Reed, attack: 0.01, decayPerSecond: 5)
        .Tone(0.42, 0.38, G5, G5, 0.2, Reed, attack: 0.01, decayPerSecond: 5)
        .Samples;
}
