/*
 * Checks line breaking and measuring with made-up font metrics, so the expected widths can be
 * worked out by hand and no font is needed. Lines runs TextLayout.BreakLines and hands back both
 * the cut strings and the TextLine records, whose start, length and width the tests read.
 */
using LogicLands.Platform.Sdl.Text;

namespace LogicLands.App.Tests.Backend;

public class TextLayoutTests
{
    /// <summary>Every character is 10 px wide, except that "AV" kerns 2 px closer.</summary>
    private sealed class FixedMetrics : ITextMetrics
    {
        public float Advance(int codepoint) => 10f;
        public float Kerning(int previous, int codepoint) => previous == 'A' && codepoint == 'V' ? -2f : 0f;
        public float LineHeight => 20f;
    }

    private static string[] Lines(string text, float width, bool wrap, out TextLine[] lines)
    {
        var laidOut = new TextLines();
        TextLayout.BreakLines(text, new FixedMetrics(), width, wrap, laidOut);
        lines = [.. Enumerable.Range(0, laidOut.Count).Select(i => laidOut[i])];
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// At 75 px "one two" takes 70 and fits, but " three" would make 130. A word with no space is
    /// cut where it stops fitting, four letters at 45 px, and empty text still gives one empty
    /// line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 75f, true, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, true, new[] { "one two three" })]
    [InlineData("one two three", 75f, false, new[] { "one two three" })]
    [InlineData("first\nsecond", 1000f, false, new[] { "first", "second" })]
    [InlineData("abcdefghij", 45f, true, new[] { "abcd", "efgh", "ij" })]
    [InlineData("Привет мир", 65f, true, new[] { "Привет", "мир" })]
    [InlineData("", 100f, true, new[] { "" })]
    public void Lines_break_at_line_feeds_and_with_word_wrap_at_the_last_fitting_space(string text, float width, bool wrap, string[] expected) =>
        Assert.Equal(expected, Lines(text, width, wrap, out _));

    [Fact]
    public void A_wrapped_line_is_measured_without_the_space_it_broke_at()
    {
        Lines("ab cd", 35f, true, out var lines);

        // With the space the first line would be 30 px, which also fits in 35, so only the width
        // shows that it was left out.
        Assert.Equal([20f, 20f], lines.Select(l => l.Width));
    }

    [Fact]
    public void Kerning_counts_in_the_line_width() =>
        Assert.Equal(18f, TextLayout.Measure("AV", 0, 2, new FixedMetrics()));
}
