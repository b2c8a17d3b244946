namespace LogicLands.ContentBaker.Audio;

/// <summary>
/// The few curves the synthesiser needs, built from additions and multiplications only, so a bake
/// gives the same bytes on every machine (library sine and power functions may differ in the last bit
/// between runtimes and processors, and a single flipped rounding would change a sample).
/// </summary>
public static class DeterministicMath
{
    // 2^(k/12) for k = 0..11, written out so no power function is needed.
    private static readonly double[] SemitoneRatios =
    [
        1.0, 1.0594630943592953, 1.122462048309373, 1.189207115002721,
        1.2599210498948732, 1.3348398541700344, 1.4142135623730951, 1.4983070768766815,
        1.5874010519681994, 1.681792830507429, 1.7817974362806785, 1.8877486253633868,
    ];

    /// <summary>sin(2π·turns), accurate to about 1e-9.</summary>
    public static double SineOfTurns(double turns)
    {
        double x = turns - Math.Floor(turns);
        // Fold into a quarter turn so the series stays short and accurate.
        double sign = 1.0;
        if (x >= 0.5)
        {
            x -= 0.5;
            sign = -1.0;
        }
        if (x > 0.25)
            x = 0.5 - x;
        double a = x * 2.0 * Math.PI;
        double a2 = a * a;
        double series = a * (1.0 - a2 / 6.0 * (1.0 - a2 / 20.0 * (1.0 - a2 / 42.0 * (1.0 - a2 / 72.0 * (1.0 - a2 / 110.0 * (1.0 - a2 / 156.0))))));
        return sign * series;
    }

    /// <summary>A triangle wave with the same phase and peaks as <see cref="SineOfTurns"/>.</summary>
    public static double TriangleOfTurns(double turns)
    {
        double x = turns - Math.Floor(turns);
        if (x < 0.25)
            return 4.0 * x;
        if (x < 0.75)
            return 2.0 - 4.0 * x;
        return 4.0 * x - 4.0;
    }

    /// <summary>The frequency ratio of a whole number of semitones (2^(n/12)).</summary>
    public static double SemitoneRatio(int semitones)
    {
        int octave = Math.DivRem(semitones, 12, out int step);
        if (step < 0)
        {
            step += 12;
            octave--;
        }
        double ratio = SemitoneRatios[step];
        for (; octave > 0; octave--)
            ratio *= 2.0;
        for (; octave < 0; octave++)
            ratio *= 0.5;
        return ratio;
    }

    /// <summary>Equal-tempered frequency of a MIDI note number, A4 (69) = 440 Hz.</summary>
    public static double NoteFrequency(int midiNote) => 440.0 * SemitoneRatio(midiNote - 69);
}
