namespace LogicLands.ContentBaker.Audio;

/// <summary>One struck note or chord of a voice: when it starts and how long it is held, in beats.</summary>
public sealed record NoteEvent(double StartBeat, double Beats, IReadOnlyList<int> MidiNotes, double Velocity);
