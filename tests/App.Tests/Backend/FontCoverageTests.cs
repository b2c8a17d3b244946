/*
 * Loads each shipped font and looks up a glyph for the characters of every JSON string sheet in
 * the content folder, gathering the gaps so that one failure lists them together.
 */
using System.Text.Json;
using LogicLands.Platform.Sdl.Text;

namespace LogicLands.App.Tests.Backend;

public class FontCoverageTests
{
    private static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public static TheoryData<string> Fonts() => ["Andika-Regular.ttf", "Andika-Bold.ttf"];

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_character_of_every_string_sheet_has_a_glyph_in_the_font(string fontFile)
    {
        var face = FontFace.Load(Path.Combine(Content, "fonts", fontFile), out var error);
        Assert.True(face is not null, $"{fontFile} cannot be read: {error}");
        // Guards the test itself: if HasGlyph said yes to everything, the loop below would pass
        // without checking anything.
        Assert.False(face!.HasGlyph(0x4E00), "The check cannot tell a missing glyph: a Latin font has a CJK ideograph.");
        var missing = new SortedSet<string>();
        foreach (var sheet in Directory.GetFiles(Path.Combine(Content, "strings"), "*.json"))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(sheet));
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                var text = entry.Value.GetString() ?? "";
                for (int i = 0; i < text.Length; i++)
                {
                    // Reads a whole surrogate pair at i and throws on a lone surrogate, so the low
                    // half has to be skipped below.
                    int codepoint = char.ConvertToUtf32(text, i);
                    if (char.IsHighSurrogate(text[i]))
                        i++;
                    // Control characters such as line breaks need no glyph. The cap matters
                    // because a bare cast would cut U+10009 down to a tab and skip it.
                    if (!char.IsControl((char)Math.Min(codepoint, 0xFFFF)) && !face.HasGlyph(codepoint))
                        missing.Add($"U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}' in {Path.GetFileName(sheet)} {entry.Name}");
                }
            }
        }
        Assert.True(missing.Count == 0, $"{fontFile} lacks {missing.Count} characters the strings use:\n{string.Join('\n', missing.Take(30))}");
    }
}
