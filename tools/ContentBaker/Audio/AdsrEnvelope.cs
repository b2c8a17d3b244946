namespace LogicLands.ContentBaker.Audio;

/// <summary>Attack, decay, sustain, release: how loud a note is at each moment.</summary>
public static class AdsrEnvelope
{
    /// <summary>Level from 0 to 1 at <paramref name="t"/> seconds after the note starts, held for <paramref name="gate"/> seconds.</summary>
    public static double Level(InstrumentRecipe instrument, double gate, double t)
    {
        if (t < gate)
            return Held(instrument, t);
        if (instrument.Release <= 0)
            return 0;
        double u = (t - gate) / instrument.Release;
        if (u >= 1)
            return 0;
        // Squared fall: quick at first, then settling softly into silence, like a natural ring-out.
        double fall = 1.0 - u;
        return Held(instrument, gate) * fall * fall;
    }

    private static double Held(InstrumentRecipe instrument, double t)
    {
        if (t < instrument.Attack)
            return t / instrument.Attack;
        double u = instrument.Decay <= 0 ? 1.0 : (t - instrument.Attack) / instrument.Decay;
        if (u >= 1)
            return instrument.Sustain;
        double fall = 1.0 - u;
        return instrument.Sustain + (1.0 - instrument.Sustain) * fall * fall;
    }
}
