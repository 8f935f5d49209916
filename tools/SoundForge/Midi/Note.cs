namespace Bluewatch.SoundForge.Midi;

/// <summary>One note: when it starts, how long it lasts (in ticks), its MIDI pitch and velocity.</summary>
public readonly record struct Note(long StartTick, long LengthTicks, int Pitch, int Velocity);
