using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Textures;

namespace LogicLands.ContentBaker.Gui;

/// <summary>Bakes content/textures/gui/: every button face (normal and pressed) and the shared screen textures.</summary>
public sealed class GuiTexturesStep : ArtPieceStep
{
    public override string Name => "gui";

    protected override IEnumerable<ArtPiece> Pieces(BakePaths paths)
    {
        var icons = new IconLibrary(paths.Source("art", "icons"));
        return GuiButtons.All.SelectMany(button => button.Pieces(icons)).Concat(SharedGuiArt.Pieces());
    }
}
