/*
 * Checks the baker's sine, triangle and pitch functions against known values. The sine is compared
 * with the library's over a dense sweep, the others at single points. The tests share no state, so
 * their order does not matter.
 */
using LogicLands.ContentBaker.Audio;

namespace LogicLands.Content.Tests.Audio;

public class DeterministicMathTests
{
    [Fact]
    public void Sine_of_turns_matches_the_library_sine_over_several_turns()
    {
        double worst = 0, worstAt = 0;
        // The sweep reaches about four turns either side of zero in steps of 1/997 turn, so
        // negative angles and wrap-around are covered too.
        for (int i = -4000; i <= 4000; i++)
        {
            double turns = i / 997.0;
            double error = Math.Abs(DeterministicMath.SineOfTurns(turns) - Math.Sin(2 * Math.PI * turns));
            if (error > worst)
                (worst, worstAt) = (error, turns);
        }
        Assert.True(worst < 1e-8, $"SineOfTurns is off by {worst:E2} at {worstAt} turns.");
    }

    /// <summary>
    /// Turns past one wrap around: 1.9 has phase 0.9, and 4 * 0.9 - 4 gives -0.4.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.25, 1.0)]
    [InlineData(0.5, 0.0)]
    [InlineData(0.75, -1.0)]
    [InlineData(0.125, 0.5)]
    [InlineData(1.9, -0.4)]
    public void Triangle_rises_to_one_at_a_quarter_turn_and_falls_to_minus_one_at_three_quarters(double turns, double expected) =>
        Assert.Equal(expected, DeterministicMath.TriangleOfTurns(turns), 12);

    /// <summary>
    /// Steps multiply: -17 is an octave down and five semitones more, 0.5 * 0.74915 = 0.37458.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(12, 2.0)]
    [InlineData(-12, 0.5)]
    [InlineData(24, 4.0)]
    [InlineData(-1, 0.9438743126816935)]
    [InlineData(7, 1.4983070768766815)]
    [InlineData(-17, 0.37457676921917)]
    public void Semitone_ratio_is_two_to_the_twelfth_root(int semitones, double ratio) =>
        Assert.Equal(ratio, DeterministicMath.SemitoneRatio(semitones), 12);

    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(57, 220.0)]
    [InlineData(60, 261.6255653005986)]
    public void Note_frequency_is_equal_tempered_from_a440(int midi, double hz) =>
        Assert.Equal(hz, DeterministicMath.NoteFrequency(midi), 9);
}
