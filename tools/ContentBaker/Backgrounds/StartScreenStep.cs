/*
 * Connects the title picture to the shared tile writer: Run draws the SVG and cuts it into tiles,
 * and Preview joins those tiles again from disk, so it needs a finished Run.
 */
using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Preview;

namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>Bakes content/textures/start/: the title screen's background tiles and their placement table.</summary>
public sealed class StartScreenStep : IBakeStep, IPreviewSource
{
    public const string Folder = "start";

    public string Name => "start";

    public void Run(BakePaths paths) =>
        TiledBackground.Write(paths, Folder, StartScreenArt.Draw(new IconLibrary(paths.Source("art", "icons"))));

    public IEnumerable<PreviewItem> Preview(BakePaths paths) => [TiledBackground.Preview(paths, Folder)];
}
