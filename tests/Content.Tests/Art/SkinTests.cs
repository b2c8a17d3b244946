/*
 * Holds the committed skin to what the screens, the textures and the fonts require of it. Each
 * test loads skins/default.json anew through CommittedContent and walks its customStyles array,
 * reporting offenders by style name. The style order is compared as a whole, while the other tests
 * look at backgrounds, pressed faces and fonts.
 */
namespace LogicLands.Content.Tests.Art;

public sealed class SkinTests
{
    private static readonly string[] ShippedFonts = ["Andika-Regular", "Andika-Bold"];

    /// <summary>The screens address custom styles by index, so the order is part of the contract.</summary>
    private static readonly string[] StyleOrder =
    [
        "BTN_PLAY", "BTN_4_1", "BTN_CLOSE", "BTN_SOUND_ON", "BTN_SOUND_OFF", "BTN_MUSIC_ON", "BTN_MUSIC_OFF", "LABEL",
        "BTN_OK", "BTN_INVISIBLE", "BTN_NEXT", "BTN_PREV", "HEADER", "LABEL_CENTERED", "LABEL_SHADE", "LABEL_CENTERED_SHADE",
        "HEADER_SHADE", "BTN_FACEBOOK", "BTN_TWITTER", "BTN_VKONTAKTE", "BTN_GOOGLE_PLUS", "BTN_CREDITS", "BTN_SKIP", "BTN_Q",
        "BTN_4_1_SELECTED", "BTN_LANGUAGE", "BTN_MORE_GAMES", "BTN_1_1", "BTN_RESOLUTION", "TITLE", "TITLE_SHADE",
    ];

    private static readonly string[] States = ["normal", "hover", "active"];

    [Fact]
    public void Skin_lists_the_31_custom_styles_in_index_order()
    {
        var styles = CommittedContent.Json("skins/default.json")["customStyles"]!.AsArray();
        // Compares the full sequence, so an added, missing or swapped style fails. BTN_PLAY must
        // stay at index 0, BTN_OK at 8 and TITLE_SHADE at 30; a new style in the middle would
        // shift all those after it.
        Assert.Equal(StyleOrder, styles.Select(s => (string?)s!["name"]).ToArray());
    }

    [Fact]
    public void Every_background_the_skin_names_is_a_baked_texture()
    {
        var skin = CommittedContent.Json("skins/default.json");
        // Box, button and label stand beside customStyles in the skin, so they have to be appended
        // to be checked.
        var styles = skin["customStyles"]!.AsArray().Append(skin["box"]).Append(skin["button"]).Append(skin["label"]);
        // Pairs each style with the three states. A state or background that is absent yields null
        // and is passed over, so only names that are given need a texture.
        var missing = (from style in styles
                       from state in States
                       let texture = (string?)style![state]?["background"]
                       where texture is not null && !CommittedContent.TextureExists(texture)
                       select $"{style["name"]}.{state}: {texture}").ToList();
        Assert.True(missing.Count == 0, "Skin backgrounds without a texture: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_button_style_shows_a_different_face_when_pressed()
    {
        var styles = CommittedContent.Json("skins/default.json")["customStyles"]!.AsArray();
        // The pressed face is the active state. A button is listed when its normal state has no
        // background or shares the active one; hover plays no part, and BTN_INVISIBLE is exempt
        // because it has nothing to show.
        var flat = styles
            .Where(s => ((string)s!["name"]!).StartsWith("BTN_", StringComparison.Ordinal) && (string?)s["name"] != "BTN_INVISIBLE")
            .Where(s => (string?)s!["normal"]!["background"] is null || (string?)s["normal"]!["background"] == (string?)s["active"]!["background"])
            .Select(s => (string?)s!["name"])
            .ToList();
        Assert.True(flat.Count == 0, "Buttons without a pressed look: " + string.Join(", ", flat));
    }

    [Fact]
    public void Styles_use_only_the_two_shipped_fonts_at_canvas_sizes()
    {
        var skin = CommittedContent.Json("skins/default.json");
        foreach (var style in skin["customStyles"]!.AsArray())
        {
            var name = (string?)style!["name"];
            // A style without a font fails too, as null is not in the list.
            Assert.Contains((string?)style["font"], ShippedFonts);
            var size = (int)style["fontSize"]!;
            // Both ends are included: 12 and 28 pass, 11 and 29 fail.
            Assert.True(size is >= 12 and <= 28, $"{name} has font size {size}, outside the 12 to 28 of the 480 x 320 canvas.");
        }
    }
}
