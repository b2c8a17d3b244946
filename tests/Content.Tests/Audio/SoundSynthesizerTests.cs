/*
 * Renders small recipes with one shared instrument and checks the samples that come back: their
 * peak level, their exact count, and where a note's release goes. A looping recipe wraps the
 * release round to its start, while an effect grows longer to hold it.
 */
using LogicLands.ContentBaker.Audio;

namespace LogicLands.Content.Tests.Audio;

public class SoundSynthesizerTests
{
    /// <summary>
    /// Recipes refer to the instrument by its key. The 0.5 s release is part of the length expected
    /// in the effect test, so changing it changes that sum.
    /// </summary>
    private static readonly Dictionary<string, InstrumentRecipe> Instruments = new()
    {
        ["tone"] = new InstrumentRecipe { Partials = [new PartialRecipe()], Attack = 0.01, Decay = 0.05, Sustain = 0.8, Release = 0.5 },
    };

    [Fact]
    public void Clip_is_levelled_to_the_recipe_peak()
    {
        // A gain of 7 shows that the voice's gain does not decide the final level: the peak must
        // still be 0.25 * 32767, about 8191, give or take one.
        var recipe = new SoundRecipe { Tempo = 120, Peak = 0.25, Voices = [new VoiceRecipe { Instrument = "tone", Notes = "A4 E5", Gain = 7 }] };

        var samples = SoundSynthesizer.Render(recipe, Instruments);

        int loudest = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(loudest, (int)(0.25 * short.MaxValue) - 1, (int)(0.25 * short.MaxValue) + 1);
    }

    [Fact]
    public void Loop_lasts_exactly_its_beats_and_a_note_ringing_past_the_end_is_heard_at_the_start()
    {
        // Two beats at 120 bpm = 1 s; the note is held to the very end, so its release rings on.
        var recipe = new SoundRecipe { Tempo = 120, LoopBeats = 2, Voices = [new VoiceRecipe { Instrument = "tone", Notes = "-:1 A4:1" }] };

        var samples = SoundSynthesizer.Render(recipe, Instruments);

        Assert.Equal(22050, samples.Length);
        // The first 2205 samples are 0.1 s and fall within the opening rest, so sound there can
        // only be the wrapped release.
        double startEnergy = samples.Take(2205).Sum(s => Math.Abs((double)s));
        Assert.True(startEnergy > 0, "The release past the loop's end was cut instead of wrapping to the start.");
    }

    [Fact]
    public void Effect_keeps_the_release_and_tail_after_the_last_note()
    {
        // At 60 bpm a beat is one second, so the total is 1.75 s, or 38587.5 samples, rounded up
        // to 38588.
        var recipe = new SoundRecipe { Tempo = 60, Tail = 0.25, Voices = [new VoiceRecipe { Instrument = "tone", Notes = "A4:0.5", Repeat = 2 }] };

        var samples = SoundSynthesizer.Render(recipe, Instruments);

        // Two half-second notes, then 0.5 s release and 0.25 s tail.
        Assert.Equal((int)Math.Ceiling(1.75 * 22050), samples.Length);
    }
}
