/*
 * Render checks the recipe, lays every voice's notes out on one timeline, adds each pitch into a
 * shared buffer of doubles, then runs echo, end fade and scaling in that order. Loops and one-shot
 * effects part ways on buffer length, on notes running past the end, and on the fade. Recipe
 * errors found here surface as FormatException, which the bake step catches per recipe.
 */
namespace LogicLands.ContentBaker.Audio;

/// <summary>Turns a recipe into 16-bit samples: additive notes, echoes, then levelled to the recipe's peak.</summary>
public static class SoundSynthesizer
{
    // Effects end on a short fade so the last sample is silent whatever the tail left ringing.
    private const double EndFadeSeconds = 0.01;

    public static short[] Render(SoundRecipe recipe, IReadOnlyDictionary<string, InstrumentRecipe> instruments)
    {
        if (recipe.Tempo <= 0)
            throw new FormatException("tempo must be above 0.");
        if (recipe.Peak is <= 0 or > 1)
            throw new FormatException("peak must be above 0 and at most 1.");
        if (recipe.Voices.Count == 0)
            throw new FormatException("the recipe has no voices.");

        double beatSeconds = 60.0 / recipe.Tempo;
        var notes = new List<(NoteEvent Note, InstrumentRecipe Instrument, double Gain)>();
        foreach (var voice in recipe.Voices)
        {
            if (!instruments.TryGetValue(voice.Instrument, out var instrument))
                throw new FormatException($"unknown instrument '{voice.Instrument}'.");
            // The pattern's length includes rests, so a closing rest delays the next repeat: "C4:1
            // -:1" lasts 2 beats, and its second round starts at beat 2, not 1.
            double patternBeats = NoteText.LengthInBeats(voice.Notes);
            var pattern = NoteText.Parse(voice.Notes);
            // A repeat of zero or less still plays the pattern once.
            for (int r = 0; r < Math.Max(1, voice.Repeat); r++)
            {
                foreach (var note in pattern)
                    notes.Add((note with { StartBeat = note.StartBeat + r * patternBeats }, instrument, voice.Gain));
            }
        }

        // A loop's length comes from its beats alone: 8 beats at tempo 120 are 4 seconds, or 88200
        // samples.
        bool loop = recipe.LoopBeats > 0;
        int length = loop
            ? (int)Math.Round(recipe.LoopBeats * beatSeconds * AudioFormat.SampleRate)
            : EffectLength(notes, beatSeconds, recipe.Tail);

        var dry = new double[length];
        // All notes draw from this one generator, so reordering voices or notes changes the noise
        // each of them gets, even with the same seed.
        var noise = new NoiseSource(recipe.Seed);
        foreach (var (note, instrument, gain) in notes)
        {
            foreach (int pitch in note.MidiNotes)
                AddNote(dry, loop, note.StartBeat * beatSeconds, note.Beats * beatSeconds, pitch, instrument, gain * note.Velocity, noise);
        }

        var mixed = EchoEffect.Apply(dry, recipe.Echoes, loop);
        if (!loop)
            FadeEnd(mixed);
        return Quantise(mixed, recipe.Peak);
    }

    private static int EffectLength(List<(NoteEvent Note, InstrumentRecipe Instrument, double Gain)> notes, double beatSeconds, double tail)
    {
        double end = 0;
        foreach (var (note, instrument, _) in notes)
            end = Math.Max(end, (note.StartBeat + note.Beats) * beatSeconds + instrument.Release);
        return (int)Math.Ceiling((end + tail) * AudioFormat.SampleRate);
    }

    private static void AddNote(double[] buffer, bool loop, double start, double gate, int midiNote,
        InstrumentRecipe instrument, double gain, NoiseSource noise)
    {
        double baseFrequency = DeterministicMath.NoteFrequency(midiNote);
        double glideRatio = DeterministicMath.SemitoneRatio(instrument.Glide);
        int first = (int)Math.Round(start * AudioFormat.SampleRate);
        int count = (int)Math.Ceiling((gate + instrument.Release) * AudioFormat.SampleRate);
        var phases = new double[instrument.Partials.Count];
        var filters = new OnePoleLowPass[instrument.Partials.Count];
        for (int p = 0; p < filters.Length; p++)
            filters[p] = new OnePoleLowPass(instrument.Partials[p].Cutoff);

        for (int n = 0; n < count; n++)
        {
            int index = first + n;
            // In a loop of 88200 samples, index 90000 wraps to 1800, so a release ringing past the
            // end is added under the start.
            if (loop)
                index %= buffer.Length;
            else if (index >= buffer.Length)
                break;

            double t = (double)n / AudioFormat.SampleRate;
            double envelope = AdsrEnvelope.Level(instrument, gate, t);
            // The frequency moves in a straight line over the gate and then stays at its target
            // through the release. With a glide of 12 the ratio is 2, so halfway through the gate
            // the note sounds at 1.5 times its base frequency.
            double frequency = baseFrequency * (1.0 + (glideRatio - 1.0) * Math.Min(1.0, t / gate));
            double sample = 0;
            for (int p = 0; p < phases.Length; p++)
            {
                var partial = instrument.Partials[p];
                double wave = partial.Shape switch
                {
                    "sine" => DeterministicMath.SineOfTurns(phases[p]),
                    "triangle" => DeterministicMath.TriangleOfTurns(phases[p]),
                    "noise" => filters[p].Process(noise.Next()),
                    _ => throw new FormatException($"unknown wave shape '{partial.Shape}' (sine, triangle or noise)."),
                };
                // Phase is summed in turns, sample by sample, because the frequency may change
                // during a glide; computing it from t and the current frequency would bend the
                // pitch wrongly.
                phases[p] += frequency * partial.Ratio / AudioFormat.SampleRate;
                // Damping divides by a growing number: a damp of 4 halves the partial after 0.25
                // seconds.
                sample += wave * partial.Gain / (1.0 + partial.Damp * t);
            }
            buffer[index] += sample * envelope * gain;
        }
    }

    private static void FadeEnd(double[] samples)
    {
        // At most 220 samples are faded, counted back from the end: the last is multiplied by 0,
        // the one before by 1/220. Loops skip this, as it would leave a dip at the seam.
        int fade = Math.Min(samples.Length, (int)(EndFadeSeconds * AudioFormat.SampleRate));
        for (int i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= (double)i / fade;
    }

    private static short[] Quantise(double[] samples, double peak)
    {
        double loudest = 0;
        foreach (double s in samples)
            loudest = Math.Max(loudest, Math.Abs(s));
        // Rests alone, or gains of zero, end up here; without the check the scale below would
        // divide by zero.
        if (loudest == 0)
            throw new FormatException("the recipe renders only silence.");
        // Scaling follows the loudest sample, so gains and velocities set only the balance between
        // notes, not the final loudness. A peak of 0.5 puts that sample near 16384.
        double scale = peak * short.MaxValue / loudest;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * scale), short.MinValue, short.MaxValue);
        return pcm;
    }
}
