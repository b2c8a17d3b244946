/*
 * Checks the shipped string sheets for structure, keys, text form and language name. Most theories
 * run once per sheet file found on disk and load the sheet afresh, with English as the reference
 * for keys. Since a deleted sheet would simply drop out of those runs, a fixed list of required
 * languages guards against that.
 */
using System.Text;

namespace LogicLands.Content.Tests.Strings;

public class StringSheetTests
{
    /// <summary>
    /// A key added to or removed from this sheet must change in the others as well, or the key
    /// comparison fails.
    /// </summary>
    private const string Reference = "EN";

    public static TheoryData<string> Sheets => [.. StringSheet.ShippedCodes];

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    [InlineData("DE")]
    [InlineData("FR")]
    [InlineData("ES")]
    [InlineData("PT")]
    [InlineData("PT_BR")]
    [InlineData("IT")]
    [InlineData("NL")]
    [InlineData("PL")]
    public void Required_language_is_shipped(string code) =>
        Assert.True(StringSheet.ShippedCodes.Contains(code), $"content/strings/{code}.json is missing.");

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Sheet_is_a_flat_object_of_unique_keys_to_strings(string code)
    {
        var sheet = StringSheet.Load(code);
        // Joining the faults shows the whole list in one failure.
        Assert.True(sheet.Faults.Count == 0, $"{code}.json: {string.Join("; ", sheet.Faults)}.");
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Sheet_has_exactly_the_keys_of_english(string code)
    {
        // Sets ignore order and repeats; a repeated key is caught by the structure test instead.
        var expected = StringSheet.Load(Reference).Keys.ToHashSet(StringComparer.Ordinal);
        var actual = StringSheet.Load(code).Keys.ToHashSet(StringComparer.Ordinal);
        // Differences are taken both ways, so a misspelt key shows up twice: once as missing and
        // once as extra.
        var missing = expected.Except(actual).Order(StringComparer.Ordinal).ToList();
        var extra = actual.Except(expected).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0 && extra.Count == 0,
            $"{code}.json is missing [{string.Join(", ", missing)}] and has keys English lacks [{string.Join(", ", extra)}].");
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_text_is_filled_trimmed_and_precomposed(string code)
    {
        var faults = new List<string>();
        foreach (var (key, text) in StringSheet.Load(code).Entries)
        {
            // The tests form one chain, so a text gets at most one fault. Blank text must come
            // first, or a lone space would be reported as untrimmed. An e followed by a combining
            // acute (U+0301) fails the last test, while the single character é passes.
            if (string.IsNullOrWhiteSpace(text))
                faults.Add($"{key} is empty");
            else if (text.Trim() != text)
                faults.Add($"{key} has spaces at its ends");
            // The text renderer draws one glyph per character, so an accent must be part of its letter.
            else if (!text.IsNormalized(NormalizationForm.FormC))
                faults.Add($"{key} uses combining accents (save it in NFC form)");
        }
        Assert.True(faults.Count == 0, $"{code}.json: {string.Join("; ", faults)}.");
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Language_name_is_the_languages_own_name(string code)
    {
        Assert.True(LanguageNames.Own.TryGetValue(code, out var expected), $"{code}.json is shipped but {code} is not in the game's language table.");
        // When the key is absent, FirstOrDefault yields an empty pair with a null value, so the
        // comparison below fails instead of this line throwing.
        var actual = StringSheet.Load(code).Entries.FirstOrDefault(e => e.Key == "LANGUAGE_NAME").Value;
        Assert.True(expected == actual, $"{code}.json names its language \"{actual}\"; the language table calls it \"{expected}\".");
    }
}
