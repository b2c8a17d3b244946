namespace LogicLands.ContentBaker.Audio;

/// <summary>A gentle 6 dB/octave low-pass, used to soften noise and echo repeats.</summary>
public sealed class OnePoleLowPass
{
    private readonly double coefficient;
    private double state;

    /// <param name="cutoffHz">Corner frequency; 0 or less lets everything through.</param>
    public OnePoleLowPass(double cutoffHz)
    {
        // w / (1 + w) matches the usual 1 - e^-w closely at these corners and needs no exponential.
        double w = 2.0 * Math.PI * cutoffHz / AudioFormat.SampleRate;
        coefficient = cutoffHz <= 0 ? 1.0 : w / (1.0 + w);
    }

    public double Process(double input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
