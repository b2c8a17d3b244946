/*
 * Defines the skin's buttons as data; nothing is drawn here. GuiTexturesStep goes through All and
 * asks each GuiButton for its pieces, which gives a normal and a pressed texture at 3 pixels per
 * unit. A Round button takes its size from the width alone and must have an icon, while a Bar may
 * go without one.
 */
using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Gui;

/// <summary>Every button face of the shared skin. Sizes are the ones the screens draw them at.</summary>
public static class GuiButtons
{
    /// <summary>
    /// 96 units at 3 pixels each make a 288 x 288 texture, gui/btn_play, with gui/btn_play_pressed
    /// beside it.
    /// </summary>
    public static readonly GuiButton Play = new("btn_play", 96, 96, Palette.Festive[3], "play", GuiButtonShape.Round);
    public static readonly GuiButton Wide = new("btn_4_1", 160, 40, Palette.SkyDeep, null, GuiButtonShape.Bar);
    /// <summary>
    /// SelectedMark adds the tick badge at the right end; only the Bar shape draws it, so it would
    /// have no effect on a Round button.
    /// </summary>
    public static readonly GuiButton WideSelected = new("btn_4_1_selected", 160, 40, Rgb.Hex("#3D5FA8"), null, GuiButtonShape.Bar, SelectedMark: true);
    public static readonly GuiButton Close = new("btn_close", 44, 44, Palette.Red, "close", GuiButtonShape.Round);
    public static readonly GuiButton SoundOn = new("btn_sound_on", 44, 44, Palette.Orange, "sound_on", GuiButtonShape.Round);
    public static readonly GuiButton SoundOff = new("btn_sound_off", 44, 44, Palette.Grey, "sound_off", GuiButtonShape.Round);
    public static readonly GuiButton MusicOn = new("btn_music_on", 44, 44, Palette.Purple, "music_on", GuiButtonShape.Round);
    public static readonly GuiButton MusicOff = new("btn_music_off", 44, 44, Palette.Grey, "music_off", GuiButtonShape.Round);
    public static readonly GuiButton Ok = new("btn_ok", 44, 44, Palette.Festive[3], "ok", GuiButtonShape.Round);
    public static readonly GuiButton Next = new("btn_next", 44, 44, Palette.Orange, "next", GuiButtonShape.Round);
    public static readonly GuiButton Prev = new("btn_prev", 44, 44, Palette.Orange, "prev", GuiButtonShape.Round);
    /// <summary>
    /// These share one icon and differ only in colour; the number in the name matches the position
    /// in the array.
    /// </summary>
    public static readonly GuiButton[] Social =
    [
        new("btn_social_0", 44, 44, Rgb.Hex("#3B6FD0"), "share", GuiButtonShape.Round),
        new("btn_social_1", 44, 44, Rgb.Hex("#3FB0E8"), "share", GuiButtonShape.Round),
        new("btn_social_2", 44, 44, Rgb.Hex("#4A76A8"), "share", GuiButtonShape.Round),
        new("btn_social_3", 44, 44, Rgb.Hex("#E0533E"), "share", GuiButtonShape.Round),
    ];
    public static readonly GuiButton Credits = new("btn_credits", 44, 44, Palette.Pink, "heart", GuiButtonShape.Round);
    public static readonly GuiButton Skip = new("btn_skip", 44, 44, Palette.Teal, "skip", GuiButtonShape.Round);
    public static readonly GuiButton Question = new("btn_q", 44, 44, Palette.SkyDeep, "question", GuiButtonShape.Round);
    public static readonly GuiButton Language = new("btn_language", 140, 44, Palette.SkyDeep, "globe", GuiButtonShape.Bar);
    public static readonly GuiButton MoreGames = new("btn_more_games", 44, 44, Palette.Purple, "more_games", GuiButtonShape.Round);
    /// <summary>
    /// A Bar despite its equal sides, since it has no icon and Round needs one.
    /// </summary>
    public static readonly GuiButton Square = new("btn_1_1", 48, 48, Palette.SkyDeep, null, GuiButtonShape.Bar);
    public static readonly GuiButton Resolution = new("btn_resolution", 44, 44, Palette.Teal, "monitor", GuiButtonShape.Round);

    /// <summary>
    /// A new button must be added here too, or its textures are not baked. With 11 + 4 + 7 = 22
    /// buttons this gives 44 textures.
    /// </summary>
    public static IEnumerable<GuiButton> All =>
        new[] { Play, Wide, WideSelected, Close, SoundOn, SoundOff, MusicOn, MusicOff, Ok, Next, Prev }
            .Concat(Social).Concat([Credits, Skip, Question, Language, MoreGames, Square, Resolution]);
}
