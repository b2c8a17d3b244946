using System.Text.Json.Nodes;
using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Gui;
using LogicLands.ContentBaker.Json;

namespace LogicLands.ContentBaker.Skins;

/// <summary>
/// One style of the skin file. <see cref="Border"/> and <see cref="Padding"/> are authored as left,
/// right, top, bottom in GUI units of the 480 x 320 canvas. The file keeps padding in those units and
/// writes the nine-slice border in texture pixels, the unit the engine slices by: GUI textures hold
/// <see cref="GuiButton.Density"/> pixels per GUI unit, so a 16-unit corner is 48 texture pixels.
/// </summary>
public sealed record SkinStyle(
    string Name,
    string? Background,
    string? PressedBackground,
    Rgb TextColour,
    string Font,
    int FontSize,
    string Alignment,
    double[] Border,
    double[] Padding,
    bool WordWrap = true,
    string Clipping = "Clip")
{
    public const string Regular = "Andika-Regular";
    public const string Bold = "Andika-Bold";

    public static readonly double[] NoBorder = [0, 0, 0, 0];

    public JsonObject ToJson() => new()
    {
        ["name"] = Name,
        ["normal"] = State(Background),
        ["hover"] = State(Background),
        ["active"] = State(PressedBackground ?? Background),
        ["border"] = JsonOutput.Numbers(Border.Select(units => units * GuiButton.Density).ToArray()),
        ["padding"] = JsonOutput.Numbers(Padding),
        ["font"] = Font,
        ["fontSize"] = FontSize,
        ["alignment"] = Alignment,
        ["wordWrap"] = WordWrap,
        ["clipping"] = Clipping,
    };

    private JsonObject State(string? background)
    {
        var state = new JsonObject();
        if (background is not null)
            state["background"] = background;
        state["textColor"] = TextColour.HexWithAlpha;
        return state;
    }
}
