namespace LogicLands.ContentBaker.Audio;

/// <summary>One line of a sound: an instrument playing a note text.</summary>
public sealed record VoiceRecipe
{
    public string Instrument { get; init; } = "";

    /// <summary>Compact note text, see <see cref="NoteText"/>.</summary>
    public string Notes { get; init; } = "";

    public double Gain { get; init; } = 1.0;

    /// <summary>How many times the note text is played back to back.</summary>
    public int Repeat { get; init; } = 1;
}
