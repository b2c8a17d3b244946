using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Gui;

/// <summary>One button texture pair (normal and pressed) of the skin, sized in GUI units of the 480 x 320 canvas.</summary>
public sealed record GuiButton(string Name, double UnitsWide, double UnitsHigh, Rgb Colour, string? Icon, GuiButtonShape Shape, bool SelectedMark = false)
{
    /// <summary>Texture pixels per GUI unit: sharp up to a 1080p window and still small on disk.</summary>
    public const int Density = 3;

    public string Texture => "gui/" + Name;

    public string PressedTexture => "gui/" + Name + "_pressed";

    public IEnumerable<ArtPiece> Pieces(IconLibrary icons)
    {
        int w = (int)Math.Round(UnitsWide * Density), h = (int)Math.Round(UnitsHigh * Density);
        foreach (var pressed in new[] { false, true })
        {
            var name = pressed ? PressedTexture : Texture;
            Func<string> draw = Shape == GuiButtonShape.Round
                ? () => ButtonArt.Round(icons, w, Colour, Icon!, pressed)
                : () => ButtonArt.Bar(icons, w, h, Colour, pressed, Icon, SelectedMark);
            yield return new ArtPiece(name, w, h, draw, UnitsWide * 2, UnitsHigh * 2);
        }
    }
}
