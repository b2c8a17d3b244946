namespace LogicLands.ContentBaker.Audio;

/// <summary>Mixes feedback echoes under a dry signal.</summary>
public static class EchoEffect
{
    /// <summary>
    /// Returns dry plus every echo. For a loop the delay lines run round the buffer three times and
    /// the last pass is kept, so the repeats that ring past the end are heard at the start.
    /// </summary>
    public static double[] Apply(double[] dry, IReadOnlyList<EchoRecipe> echoes, bool loop)
    {
        var output = (double[])dry.Clone();
        foreach (var echo in echoes)
        {
            int delay = Math.Max(1, (int)Math.Round(echo.Delay * AudioFormat.SampleRate));
            var line = new double[delay];
            var filter = new OnePoleLowPass(echo.Cutoff);
            int passes = loop ? 3 : 1;
            int position = 0;
            for (int pass = 0; pass < passes; pass++)
            {
                bool keep = pass == passes - 1;
                for (int i = 0; i < dry.Length; i++)
                {
                    double repeated = line[position];
                    line[position] = filter.Process(dry[i] + echo.Feedback * repeated);
                    position = (position + 1) % delay;
                    if (keep)
                        output[i] += echo.Mix * repeated;
                }
            }
        }
        return output;
    }
}
