using System.Globalization;

namespace LogicLands.ContentBaker.Audio;

/// <summary>
/// Reads the compact note text of a recipe: tokens separated by spaces, each PITCH:BEATS[@VELOCITY].
/// PITCH is a note name with octave (C4, F#3, Bb5), several joined by + for a chord (C4+E4+G4), or - for
/// a rest. BEATS defaults to 1, VELOCITY to 1. A | is a bar line for the reader and is skipped.
/// </summary>
public static class NoteText
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static List<NoteEvent> Parse(string text)
    {
        var events = new List<NoteEvent>();
        double beat = 0;
        foreach (string token in Tokens(text))
        {
            var (pitches, beats, velocity) = ParseToken(token);
            if (pitches.Count > 0)
                events.Add(new NoteEvent(beat, beats, pitches, velocity));
            beat += beats;
        }
        return events;
    }

    /// <summary>Total length in beats of a note text, rests included.</summary>
    public static double LengthInBeats(string text)
    {
        double beats = 0;
        foreach (string token in Tokens(text))
            beats += ParseToken(token).Beats;
        return beats;
    }

    private static IEnumerable<string> Tokens(string text) =>
        text.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Where(token => token != "|");

    private static (List<int> Pitches, double Beats, double Velocity) ParseToken(string token)
    {
        string rest = token;
        double velocity = 1.0;
        int at = rest.IndexOf('@', StringComparison.Ordinal);
        if (at >= 0)
        {
            velocity = ParseNumber(rest[(at + 1)..], token);
            rest = rest[..at];
        }
        double beats = 1.0;
        int colon = rest.IndexOf(':', StringComparison.Ordinal);
        if (colon >= 0)
        {
            beats = ParseNumber(rest[(colon + 1)..], token);
            rest = rest[..colon];
        }
        if (beats <= 0)
            throw new FormatException($"Note '{token}' must last more than 0 beats.");

        var pitches = new List<int>();
        if (rest != "-")
        {
            foreach (string name in rest.Split('+'))
                pitches.Add(ParsePitch(name, token));
        }
        return (pitches, beats, velocity);
    }

    /// <summary>A note name such as C4, F#3 or Bb5 as a MIDI note number (C4 = 60).</summary>
    public static int ParsePitch(string name, string token)
    {
        if (name.Length < 2 || char.ToUpperInvariant(name[0]) is < 'A' or > 'G')
            throw new FormatException($"Note '{token}': '{name}' is not a note name like C4, F#3 or Bb5.");
        int semitone = LetterSemitones[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++)
            semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"Note '{token}': '{name}' has no octave number.");
        return (octave + 1) * 12 + semitone;
    }

    private static double ParseNumber(string text, string token)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            throw new FormatException($"Note '{token}': '{text}' is not a number.");
        return value;
    }
}
