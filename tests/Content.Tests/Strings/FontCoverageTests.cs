/*
 * Checks that the shipped fonts can draw the shipped texts. Each string sheet is paired with both
 * font weights, and every character of its texts is looked up in the font's character map, where
 * glyph 0 means missing. Two smaller theories first try the map on characters known to be present
 * or absent, so that a map reader which answers wrongly shows up by itself.
 */
using System.Globalization;
using System.Text;
using LogicLands.ContentBaker;

namespace LogicLands.Content.Tests.Strings;

public class FontCoverageTests
{
    // The repository's content-src/ and committed content/.
    private static readonly BakePaths Repository = BakePaths.ForRepository();

    /// <summary>
    /// Builds one case per sheet and weight, so a new sheet file is covered without a change here.
    /// </summary>
    public static TheoryData<string, string> SheetsAndFonts
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (string code in StringSheet.ShippedCodes)
            {
                data.Add(code, "Andika-Regular");
                data.Add(code, "Andika-Bold");
            }
            return data;
        }
    }

    private static TrueTypeCharacterMap Font(string name) => TrueTypeCharacterMap.Read(Repository.Output("fonts", name + ".ttf"));

    [Theory]
    [InlineData('A')]
    [InlineData('ж')]
    [InlineData('ệ')]
    [InlineData('ș')]
    public void Character_map_finds_glyphs_the_font_has(char c) =>
        Assert.NotEqual(0, Font("Andika-Regular").GlyphIndex(c));

    /// <summary>
    /// Code points are ints because U+1F600 does not fit in one char.
    /// </summary>
    [Theory]
    [InlineData(0x4E2D)] // a Chinese character
    [InlineData(0x0E20)] // a Thai letter
    [InlineData(0x1F600)] // an emoji, outside the Basic Multilingual Plane
    public void Character_map_reports_glyphs_the_font_lacks(int codePoint) =>
        Assert.Equal(0, Font("Andika-Regular").GlyphIndex(codePoint));

    [Theory]
    [MemberData(nameof(SheetsAndFonts))]
    public void Font_draws_every_character_of_the_sheet(string code, string font)
    {
        var map = Font(font);
        // The set drops repeats, so a character used many times in one text is reported once for
        // that key.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (key, text) in StringSheet.Load(code).Entries)
        {
            // Runes join surrogate pairs into one code point; walking chars would look up the two
            // halves separately.
            foreach (Rune rune in text.EnumerateRunes())
            {
                // A line feed breaks the line and needs no glyph, so it is exempt.
                if (rune.Value != '\n' && map.GlyphIndex(rune.Value) == 0)
                    missing.Add($"'{rune}' U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)} in {key}");
            }
        }
        Assert.True(missing.Count == 0, $"{font} has no glyph for these characters of {code}.json: {string.Join(", ", missing)}.");
    }

    [Fact]
    public void Fonts_ship_with_their_licence()
    {
        string licence = File.ReadAllText(Repository.Output("fonts", "OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence, StringComparison.Ordinal);
        Assert.Contains("Reserved Font Names \"Andika\"", licence, StringComparison.Ordinal);
    }
}
