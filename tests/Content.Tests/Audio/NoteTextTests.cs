/*
 * Pins down the note notation: how a pitch name becomes a MIDI number, how a line of tokens
 * becomes timed events, and what a bad token's message says. Events are compared through a private
 * comparer that looks inside their note lists.
 */
using LogicLands.ContentBaker.Audio;

namespace LogicLands.Content.Tests.Audio;

public class NoteTextTests
{
    /// <summary>
    /// Octave numbers change at C, and a sharp can cross that border: B3 is 59, so B#3 is 60, the
    /// same as C4.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("c-1", 0)]
    [InlineData("B#3", 60)]
    public void Note_name_gives_its_midi_number(string name, int midi) =>
        Assert.Equal(midi, NoteText.ParsePitch(name, name));

    [Fact]
    public void Rests_and_bar_lines_move_time_without_sounding_and_chords_strike_together()
    {
        // The rest runs from beat 0.5 to 2 and the chord from 2 to 4; A4 falls back to one beat at
        // velocity 1 and ends at 5.
        var events = NoteText.Parse("C4:0.5 | -:1.5 C4+E4+G4:2@0.5 A4");

        Assert.Collection(events,
            e => Assert.Equal(new NoteEvent(0, 0.5, [60], 1), e, NoteEventComparer.Instance),
            e => Assert.Equal(new NoteEvent(2, 2, [60, 64, 67], 0.5), e, NoteEventComparer.Instance),
            e => Assert.Equal(new NoteEvent(4, 1, [69], 1), e, NoteEventComparer.Instance));
        Assert.Equal(5, NoteText.LengthInBeats("C4:0.5 | -:1.5 C4+E4+G4:2@0.5 A4"));
    }

    [Theory]
    [InlineData("H4", "H4")]
    [InlineData("C", "'C' is not a note name")]
    [InlineData("Cx", "no octave")]
    [InlineData("C4:soon", "'soon' is not a number")]
    [InlineData("C4:-1", "more than 0 beats")]
    [InlineData("C4@loud", "'loud' is not a number")]
    public void Bad_note_text_names_the_token_and_the_fault(string text, string expected)
    {
        // The valid A4 in front makes the parser get past a good token before it meets the bad
        // one.
        var error = Assert.Throws<FormatException>(() => NoteText.Parse("A4 " + text));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Arrays and lists compare by reference by default, so the notes are compared element by
    /// element here.
    /// </summary>
    private sealed class NoteEventComparer : IEqualityComparer<NoteEvent>
    {
        public static readonly NoteEventComparer Instance = new();

        public bool Equals(NoteEvent? x, NoteEvent? y) =>
            x is not null && y is not null && x.StartBeat == y.StartBeat && x.Beats == y.Beats
            && x.Velocity == y.Velocity && x.MidiNotes.SequenceEqual(y.MidiNotes);

        /// <summary>
        /// Equal events have equal start beats, so hashing that alone agrees with Equals.
        /// </summary>
        public int GetHashCode(NoteEvent obj) => obj.StartBeat.GetHashCode();
    }
}
