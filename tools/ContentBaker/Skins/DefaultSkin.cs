/*
 * Holds the styles and colours of one GUI skin as fixed data, built once. SkinStep reads the three
 * stand-alone styles and the custom list and turns each style into JSON. Image buttons go through
 * the Button helper, which fills in the bold font, light text and shared padding, while the text
 * styles are written out in full. A text style and its shade twin share font, size and alignment
 * and differ in colour and padding, so the twin's text lands slightly offset.
 */
using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Gui;

namespace LogicLands.ContentBaker.Skins;

/// <summary>
/// The shared skin "default". Its custom styles stand in the fixed order the game's screens address
/// them by index; index 26, the more-games button, has no name in code and is addressed by number.
/// </summary>
public static class DefaultSkin
{
    public const string Name = "default";
    public const int CustomStyleCount = 31;

    /// <summary>
    /// These static fields must stay above the properties that use them: static initialisers run in
    /// textual order, so a style built earlier would get default colours and null padding.
    /// </summary>
    private static readonly Rgb Text = Palette.Ink;
    private static readonly Rgb Light = Palette.White;
    private static readonly Rgb Shade = Palette.Ink.WithAlpha(0.55);
    private static readonly Rgb Glow = Palette.White.WithAlpha(0.6);
    private static readonly double[] LabelPadding = [8, 8, 4, 4];
    /// <summary>
    /// Against LabelPadding, left and top gain one unit and right and bottom lose one: the text
    /// moves 1 right and 1 down, and its area keeps its size (9 + 7 = 8 + 8).
    /// </summary>
    private static readonly double[] LabelShadePadding = [9, 7, 5, 3];
    private static readonly double[] HeaderPadding = [4, 4, 2, 2];
    /// <summary>
    /// Against HeaderPadding, centred text moves (5 - 3) / 2 = 1 unit right and (4 - 0) / 2 = 2
    /// units down.
    /// </summary>
    private static readonly double[] HeaderShadePadding = [5, 3, 4, 0];

    public static IReadOnlyList<SkinStyle> CustomStyles { get; } =
    [
        Button("BTN_PLAY", GuiButtons.Play, 28),
        Button("BTN_4_1", GuiButtons.Wide, 16, [16, 16, 16, 16]),
        Button("BTN_CLOSE", GuiButtons.Close),
        Button("BTN_SOUND_ON", GuiButtons.SoundOn),
        Button("BTN_SOUND_OFF", GuiButtons.SoundOff),
        Button("BTN_MUSIC_ON", GuiButtons.MusicOn),
        Button("BTN_MUSIC_OFF", GuiButtons.MusicOff),
        new("LABEL", null, null, Text, SkinStyle.Regular, 14, "MiddleLeft", SkinStyle.NoBorder, LabelPadding),
        Button("BTN_OK", GuiButtons.Ok),
        new("BTN_INVISIBLE", null, null, Light, SkinStyle.Regular, 16, "MiddleCenter", SkinStyle.NoBorder, [0, 0, 0, 0]),
        Button("BTN_NEXT", GuiButtons.Next),
        Button("BTN_PREV", GuiButtons.Prev),
        new("HEADER", null, null, Light, SkinStyle.Bold, 16, "MiddleCenter", SkinStyle.NoBorder, HeaderPadding),
        new("LABEL_CENTERED", null, null, Text, SkinStyle.Regular, 14, "MiddleCenter", SkinStyle.NoBorder, LabelPadding),
        new("LABEL_SHADE", null, null, Glow, SkinStyle.Regular, 14, "MiddleLeft", SkinStyle.NoBorder, LabelShadePadding),
        new("LABEL_CENTERED_SHADE", null, null, Glow, SkinStyle.Regular, 14, "MiddleCenter", SkinStyle.NoBorder, LabelShadePadding),
        new("HEADER_SHADE", null, null, Shade, SkinStyle.Bold, 16, "MiddleCenter", SkinStyle.NoBorder, HeaderShadePadding),
        Button("BTN_FACEBOOK", GuiButtons.Social[0]),
        Button("BTN_TWITTER", GuiButtons.Social[1]),
        Button("BTN_VKONTAKTE", GuiButtons.Social[2]),
        Button("BTN_GOOGLE_PLUS", GuiButtons.Social[3]),
        Button("BTN_CREDITS", GuiButtons.Credits),
        Button("BTN_SKIP", GuiButtons.Skip),
        Button("BTN_Q", GuiButtons.Question),
        Button("BTN_4_1_SELECTED", GuiButtons.WideSelected, 16, [16, 16, 16, 16]),
        Button("BTN_LANGUAGE", GuiButtons.Language, 16, [44, 16, 17, 17]),
        Button("BTN_MORE_GAMES", GuiButtons.MoreGames),
        Button("BTN_1_1", GuiButtons.Square, 20, [19, 19, 19, 19]),
        Button("BTN_RESOLUTION", GuiButtons.Resolution),
        new("TITLE", null, null, Light, SkinStyle.Bold, 28, "MiddleCenter", SkinStyle.NoBorder, HeaderPadding, WordWrap: false, Clipping: "Overflow"),
        new("TITLE_SHADE", null, null, Shade, SkinStyle.Bold, 28, "MiddleCenter", SkinStyle.NoBorder, [6, 2, 6, 0], WordWrap: false, Clipping: "Overflow"),
    ];

    /// <summary>
    /// There is no pressed face, so ToJson repeats the normal background for the active state.
    /// </summary>
    public static SkinStyle Box { get; } =
        new("box", SharedGuiArt.Box, null, Text, SkinStyle.Regular, 14, "UpperLeft", [10, 10, 10, 10], [8, 8, 6, 6]);

    /// <summary>
    /// The 16-unit corners are written to the skin file as 48 texture pixels.
    /// </summary>
    public static SkinStyle DefaultButton { get; } =
        Button("button", GuiButtons.Wide, 16, [16, 16, 16, 16]) with { TextColour = Light };

    /// <summary>
    /// A null background leaves that key out of each state, so the states carry just the text
    /// colour.
    /// </summary>
    public static SkinStyle DefaultLabel { get; } =
        new("label", null, null, Text, SkinStyle.Regular, 14, "UpperLeft", SkinStyle.NoBorder, [2, 2, 2, 2]);

    /// <summary>An image button: the label, when there is one, is drawn over it with the header style.</summary>
    private static SkinStyle Button(string name, GuiButton face, int fontSize = 16, double[]? border = null) =>
        new(name, face.Texture, face.PressedTexture, Light, SkinStyle.Bold, fontSize, "MiddleCenter", border ?? SkinStyle.NoBorder, HeaderPadding);
}
