/*
 * Pins down how random ranges turn raw draws into values. A scripted source hands out known draws,
 * so a test can state the exact result and also how many draws were taken; seeded generators cover
 * bounds and repeatability. Integer ranges leave out the upper end, float ranges include it, and
 * equal ends return without a draw. DrawCount is checked because an extra or missing draw would
 * shift the values that follow in a sequence.
 */
using LogicLands.Platform.Randomness;

namespace LogicLands.Platform.Tests.Randomness;

public sealed class GlobalRandomTests
{
    /// <summary>
    /// The draw that lands on the upper end of a float range; draw / 2^24 is the fraction of the
    /// way from a to b.
    /// </summary>
    private const long FloatTop = 1L << 24;

    /// <summary>
    /// A span of zero or less returns a without drawing, yet a span of one still takes a draw. In
    /// the last case the span is 4294967295, too large for an int: -2147483648 + 4294967294 gives
    /// 2147483646.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new long[0], 3)]
    [InlineData(5, 2, new long[0], 5)]
    [InlineData(0, 1, new long[] { 0 }, 0)]
    [InlineData(2, 7, new long[] { 4 }, 6)]
    [InlineData(-3, 3, new long[] { 0 }, -3)]
    [InlineData(int.MinValue, int.MaxValue, new long[] { 4294967294 }, int.MaxValue - 1)]
    public void Int_range_maps_draws_into_a_to_b_with_b_excluded(int a, int b, long[] draws, int expected)
    {
        var source = new ScriptedRandomSource(draws);
        var random = new GlobalRandom(source);

        Assert.Equal(expected, random.Range(a, b));
        Assert.Equal(draws.Length, random.DrawCount);
        Assert.Equal(0, source.Remaining);
    }

    [Fact]
    public void Int_range_asks_the_source_for_exactly_the_span()
    {
        // The top draw of the span is the last value below b; one more would be b itself.
        var random = new GlobalRandom(new ScriptedRandomSource(5));
        Assert.Equal(9, random.Range(4, 10));
        random.UseSource(new ScriptedRandomSource(6));
        var error = Assert.Throws<InvalidOperationException>(() => random.Range(4, 10));
        Assert.Contains("outside [0, 6)", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reversed ends work as well: 10 + (-20) * 0.25 = 5. The comparison is exact, so rounding may
    /// not push the top draw off 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0L, 0f)]
    [InlineData(0f, 1f, FloatTop, 1f)]
    [InlineData(0f, 1f, FloatTop / 2, 0.5f)]
    [InlineData(-2.5f, 7.25f, 0L, -2.5f)]
    [InlineData(-2.5f, 7.25f, FloatTop, 7.25f)]
    [InlineData(0.1f, 0.3f, FloatTop, 0.3f)]
    [InlineData(10f, -10f, FloatTop / 4, 5f)]
    public void Float_range_reaches_both_ends(float a, float b, long draw, float expected)
    {
        var random = new GlobalRandom(new ScriptedRandomSource(draw));
        Assert.Equal(expected, random.Range(a, b));
    }

    [Fact]
    public void Equal_ends_return_at_once_without_drawing()
    {
        // With an empty script, an attempt to draw would throw instead of passing unnoticed.
        var random = new GlobalRandom(new ScriptedRandomSource());
        Assert.Equal(1.5f, random.Range(1.5f, 1.5f));
        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(0, random.DrawCount);
    }

    [Fact]
    public void Seeded_draws_stay_inside_their_bounds()
    {
        var random = new GlobalRandom();
        random.Seed(11);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            Assert.Equal(0, random.Range(0, 1));
            var value = random.Range(-2, 3);
            Assert.InRange(value, -2, 2);
            seen.Add(value);
            Assert.InRange(random.Range(-1f, 1f), -1f, 1f);
        }
        // Five distinct values show that both -2 and 2 turn up. The count is three draws a round
        // for 2000 rounds, the one-value range included.
        Assert.Equal(5, seen.Count);
        Assert.Equal(6000, random.DrawCount);
    }

    [Fact]
    public void Same_seed_gives_the_same_sequence()
    {
        // The collection expression runs the query at once, so the draws are taken before the
        // caller seeds again.
        static (int, float)[] Sequence(GlobalRandom random) =>
            [.. Enumerable.Range(0, 50).Select(_ => (random.Range(0, 1000), random.Range(0f, 1f)))];

        var first = new GlobalRandom();
        var second = new GlobalRandom();
        first.Seed(42);
        second.Seed(42);
        var expected = Sequence(first);
        Assert.Equal(expected, Sequence(second));

        // Seeding a generator that is already in use must start its sequence over.
        first.Seed(42);
        Assert.Equal(expected, Sequence(first));
        first.Seed(43);
        Assert.NotEqual(expected, Sequence(first));
    }

    [Fact]
    public void Scripted_source_fails_loudly_when_it_runs_out()
    {
        var random = new GlobalRandom(new ScriptedRandomSource(1));
        // Uses up the only scripted draw, so the next call finds none left.
        random.Range(0, 5);
        var error = Assert.Throws<InvalidOperationException>(() => random.Range(0, 5));
        Assert.Contains("ran out of draws", error.Message, StringComparison.Ordinal);
    }
}
