namespace Bluewatch.SoundForge.Music;

/// <summary>How one building's background track is written: key, tempo, instruments (General MIDI, 0-based) and feel.</summary>
public sealed record Theme(
    string Name,
    int Tonic,
    int BeatsPerMinute,
    int LeadProgram,
    int ChordProgram,
    int BassProgram,
    ChordStyle Chords,
    bool Backbeat,
    int Seed)
{
    /// <summary>The three buildings: a police station, a fire station and a cruise ship.</summary>
    public static IReadOnlyList<Theme> All { get; } =
    [
        // Bright and busy: square lead over electric-piano stabs, C major.
        new("police", Tonic: 60, BeatsPerMinute: 116, LeadProgram: 80, ChordProgram: 4, BassProgram: 38, ChordStyle.OffbeatStabs, Backbeat: true, Seed: 11),
        // Heroic: brass over strings, D major, a touch faster.
        new("fire", Tonic: 62, BeatsPerMinute: 124, LeadProgram: 61, ChordProgram: 48, BassProgram: 33, ChordStyle.Sustained, Backbeat: true, Seed: 23),
        // Holiday: steel drums over marimba, F major, relaxed, hand percussion.
        new("cruise", Tonic: 65, BeatsPerMinute: 100, LeadProgram: 114, ChordProgram: 12, BassProgram: 32, ChordStyle.Arpeggio, Backbeat: false, Seed: 37),
    ];
}

/// <summary>How the accompaniment plays each bar's chord.</summary>
public enum ChordStyle
{
    /// <summary>Short chords on the off-beats.</summary>
    OffbeatStabs,

    /// <summary>One held chord a bar.</summary>
    Sustained,

    /// <summary>Broken chord in eighths.</summary>
    Arpeggio,
}
