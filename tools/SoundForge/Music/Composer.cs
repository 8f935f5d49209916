using Bluewatch.SoundForge.Midi;

namespace Bluewatch.SoundForge.Music;

/// <summary>
/// Writes a 16-bar loop for a theme: two 8-bar sections over a bright major progression, with lead, chords, bass and
/// drums. The melody is drawn from the chord tones with mostly stepwise motion, from a fixed seed, so the same theme
/// always gives the same file.
/// </summary>
public static class Composer
{
    /// <summary>Bars in one pass of the loop.</summary>
    public const int Bars = 16;

    private const int BeatsPerBar = 4;
    private const int Bar = MidiWriter.TicksPerBeat * BeatsPerBar;
    private const int Eighth = MidiWriter.TicksPerBeat / 2;
    private const int Quarter = MidiWriter.TicksPerBeat;
    private const int DrumChannel = 9;
    private const int Kick = 36, Snare = 38, ClosedHat = 42, Shaker = 70, HighConga = 63, LowConga = 64;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    // Scale degrees (0 = tonic) of each bar's chord: I V vi IV I V IV V, then vi IV I V vi IV ii V.
    private static readonly int[] Progression = [0, 4, 5, 3, 0, 4, 3, 4, 5, 3, 0, 4, 5, 3, 1, 4];

    // Melody rhythms of one bar, in eighths (start, length).
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 1), (3, 1), (4, 2), (6, 2)],
        [(0, 1), (1, 1), (2, 2), (5, 1), (6, 2)],
        [(0, 3), (3, 1), (4, 1), (5, 1), (6, 2)],
        [(1, 1), (2, 1), (3, 1), (4, 4)],
    ];

    /// <summary>The theme's loop as a MIDI file, played <paramref name="passes"/> times in a row.</summary>
    public static byte[] Write(Theme theme, int passes)
    {
        var random = new Random(theme.Seed);
        var melody = Melody(theme, random);
        var midi = new MidiWriter(theme.BeatsPerMinute);
        midi.AddPart(0, theme.LeadProgram, volume: 100, reverb: 50, Repeat(melody, passes));
        midi.AddPart(1, theme.ChordProgram, volume: 72, reverb: 60, Repeat(Chords(theme), passes));
        midi.AddPart(2, theme.BassProgram, volume: 96, reverb: 20, Repeat(Bass(theme), passes));
        midi.AddPart(DrumChannel, 0, volume: 80, reverb: 30, Repeat(Drums(theme), passes));
        return midi.ToBytes();
    }

    /// <summary>Seconds of one pass.</summary>
    public static double LoopSeconds(Theme theme) => Bars * BeatsPerBar * 60.0 / theme.BeatsPerMinute;

    private static IEnumerable<Note> Repeat(List<Note> notes, int passes)
    {
        for (var pass = 0; pass < passes; pass++)
            foreach (var n in notes) yield return n with { StartTick = n.StartTick + (long)pass * Bars * Bar };
    }

    private static int Pitch(Theme theme, int degree, int octave)
    {
        var wrapped = ((degree % MajorScale.Length) + MajorScale.Length) % MajorScale.Length;
        var octaves = (degree - wrapped) / MajorScale.Length + octave;
        return theme.Tonic + MajorScale[wrapped] + 12 * octaves;
    }

    private static int[] Triad(int root) => [root, root + 2, root + 4];

    private static List<Note> Melody(Theme theme, Random random)
    {
        var notes = new List<Note>();
        var degree = 4;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Triad(Progression[bar]);
            var phraseEnd = bar % 4 == 3;
            var rhythm = phraseEnd ? Rhythms[3] : Rhythms[random.Next(Rhythms.Length - 1)];
            // The second half of each section answers the first with the same rhythm, so the tune is easy to remember.
            if (bar % 8 >= 4 && !phraseEnd) rhythm = Rhythms[(bar - 4) % Rhythms.Length % (Rhythms.Length - 1)];
            for (var i = 0; i < rhythm.Length; i++)
            {
                var (start, length) = rhythm[i];
                var strong = start % 2 == 0;
                degree = strong ? Nearest(chord, degree) : degree + (random.Next(2) == 0 ? -1 : 1);
                if (phraseEnd && i == rhythm.Length - 1) degree = Nearest([chord[0], chord[0] + 7], degree);
                degree = Math.Clamp(degree, 0, 9);
                var velocity = strong ? 96 : 80;
                notes.Add(new Note(bar * Bar + start * Eighth, length * Eighth - Eighth / 4, Pitch(theme, degree, 0), velocity));
            }
        }
        return notes;
    }

    // The chord tone (in any octave) closest to the current melody degree.
    private static int Nearest(int[] chordDegrees, int current)
    {
        var best = current;
        var bestDistance = int.MaxValue;
        foreach (var tone in chordDegrees)
            for (var octave = -1; octave <= 1; octave++)
            {
                var candidate = tone % MajorScale.Length + octave * MajorScale.Length;
                var distance = Math.Abs(candidate - current);
                if (distance < bestDistance) (best, bestDistance) = (candidate, distance);
            }
        return best;
    }

    private static List<Note> Chords(Theme theme)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var pitches = Triad(Progression[bar]).Select(d => Pitch(theme, d, -1)).ToArray();
            long start = bar * Bar;
            switch (theme.Chords)
            {
                case ChordStyle.OffbeatStabs:
                    for (var beat = 0; beat < BeatsPerBar; beat++)
                        foreach (var p in pitches) notes.Add(new Note(start + beat * Quarter + Eighth, Eighth / 2, p, 70));
                    break;
                case ChordStyle.Sustained:
                    foreach (var p in pitches) notes.Add(new Note(start, Bar - Eighth / 4, p, 64));
                    break;
                case ChordStyle.Arpeggio:
                    int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
                    for (var i = 0; i < order.Length; i++) notes.Add(new Note(start + i * Eighth, Eighth, pitches[order[i]], i % 2 == 0 ? 76 : 62));
                    break;
            }
        }
        return notes;
    }

    private static List<Note> Bass(Theme theme)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Pitch(theme, Progression[bar], -2);
            var fifth = Pitch(theme, Progression[bar] + 4, -2);
            long start = bar * Bar;
            notes.Add(new Note(start, Quarter + Eighth, root, 100));
            notes.Add(new Note(start + Quarter + Eighth, Eighth, root + 12, 80));
            notes.Add(new Note(start + 2 * Quarter, Quarter, fifth, 92));
            notes.Add(new Note(start + 3 * Quarter, Quarter, root, 86));
        }
        return notes;
    }

    private static List<Note> Drums(Theme theme)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < Bars; bar++)
        {
            long start = bar * Bar;
            for (var eighth = 0; eighth < 2 * BeatsPerBar; eighth++)
            {
                var at = start + eighth * Eighth;
                if (theme.Backbeat)
                {
                    notes.Add(new Note(at, Eighth / 2, ClosedHat, eighth % 2 == 0 ? 70 : 50));
                    if (eighth is 0 or 4 or 5) notes.Add(new Note(at, Eighth, Kick, 100));
                    if (eighth is 2 or 6) notes.Add(new Note(at, Eighth, Snare, 90));
                }
                else
                {
                    notes.Add(new Note(at, Eighth / 2, Shaker, eighth % 2 == 0 ? 64 : 44));
                    if (eighth is 0 or 3 or 4) notes.Add(new Note(at, Eighth, LowConga, 80));
                    if (eighth is 2 or 6 or 7) notes.Add(new Note(at, Eighth, HighConga, 72));
                }
            }
        }
        return notes;
    }
}
