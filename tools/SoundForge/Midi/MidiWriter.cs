/*
 * Builds a MIDI file in memory from finished track chunks. The constructor stores the tempo track
 * first, each AddPart call sorts its events and appends one more encoded chunk, and ToBytes puts a
 * header with the track count before them. Events carry absolute ticks until Track turns them into
 * the deltas the format stores.
 */
namespace Bluewatch.SoundForge.Midi;

/// <summary>A standard MIDI file of format 1: a tempo track followed by one track per part.</summary>
public sealed class MidiWriter
{
    /// <summary>Ticks per quarter note.</summary>
    public const int TicksPerBeat = 480;

    private const byte NoteOn = 0x90;
    private const byte NoteOff = 0x80;
    private const byte ProgramChange = 0xC0;
    private const byte ControlChange = 0xB0;
    private const byte ChannelVolume = 7;
    private const byte ReverbSend = 91;
    private const int MicrosecondsPerMinute = 60_000_000;

    private readonly List<byte[]> tracks = [];

    /// <summary>Starts a file at <paramref name="beatsPerMinute"/>.</summary>
    public MidiWriter(int beatsPerMinute)
    {
        // Microseconds per quarter note, rounded down: 116 beats per minute gives 517241. The
        // event holds only three bytes, so the tempo must be at least 4 beats per minute.
        var tempo = MicrosecondsPerMinute / beatsPerMinute;
        tracks.Add(Track([(0, [0xFF, 0x51, 0x03, (byte)(tempo >> 16), (byte)(tempo >> 8), (byte)tempo])]));
    }

    /// <summary>Adds a part on <paramref name="channel"/> with a General MIDI program (0-based), its volume and notes.</summary>
    public void AddPart(int channel, int program, int volume, int reverb, IEnumerable<Note> notes)
    {
        var events = new List<(long Tick, byte[] Data)>
        {
            (0, [(byte)(ControlChange | channel), ChannelVolume, (byte)volume]),
            (0, [(byte)(ControlChange | channel), ReverbSend, (byte)reverb]),
            (0, [(byte)(ProgramChange | channel), (byte)program]),
        };
        foreach (var note in notes)
        {
            events.Add((note.StartTick, [(byte)(NoteOn | channel), (byte)note.Pitch, (byte)note.Velocity]));
            events.Add((note.StartTick + note.LengthTicks, [(byte)(NoteOff | channel), (byte)note.Pitch, 0]));
        }
        // Offs before ons at the same tick, so a repeated pitch is not cut by its own predecessor.
        tracks.Add(Track(events.OrderBy(e => e.Tick).ThenBy(e => e.Data[0] & 0xF0).ToList()));
    }

    /// <summary>The whole file.</summary>
    public byte[] ToBytes()
    {
        using var output = new MemoryStream();
        output.Write("MThd"u8);
        WriteBigEndian(output, 6, 4);
        WriteBigEndian(output, 1, 2);
        WriteBigEndian(output, tracks.Count, 2);
        WriteBigEndian(output, TicksPerBeat, 2);
        foreach (var track in tracks) output.Write(track);
        return output.ToArray();
    }

    /// <summary>
    /// Expects events in ascending tick order, since each is stored as its distance from the
    /// previous one.
    /// </summary>
    private static byte[] Track(IReadOnlyList<(long Tick, byte[] Data)> events)
    {
        using var body = new MemoryStream();
        long last = 0;
        foreach (var (tick, data) in events)
        {
            WriteVariableLength(body, tick - last);
            body.Write(data);
            last = tick;
        }
        WriteVariableLength(body, 0);
        body.Write([0xFF, 0x2F, 0x00]);
        using var chunk = new MemoryStream();
        chunk.Write("MTrk"u8);
        // The length precedes the events but is known only once they are encoded, hence the
        // separate body stream. It includes the end-of-track event.
        WriteBigEndian(chunk, (int)body.Length, 4);
        body.WriteTo(chunk);
        return chunk.ToArray();
    }

    private static void WriteVariableLength(Stream output, long value)
    {
        Span<byte> buffer = stackalloc byte[5];
        var count = 0;
        // Seven-bit groups are collected lowest first and written in reverse; all but the last
        // byte written carry the high bit. For example, 480 is buffered as 0x60, 0x83 and written
        // as 0x83 0x60.
        buffer[count++] = (byte)(value & 0x7F);
        while ((value >>= 7) > 0) buffer[count++] = (byte)((value & 0x7F) | 0x80);
        for (var i = count - 1; i >= 0; i--) output.WriteByte(buffer[i]);
    }

    private static void WriteBigEndian(Stream output, int value, int bytes)
    {
        // Emits the highest requested byte first, so 480 in two bytes becomes 0x01 0xE0; bits
        // above the requested width are dropped.
        for (var i = bytes - 1; i >= 0; i--) output.WriteByte((byte)(value >> (8 * i)));
    }
}
