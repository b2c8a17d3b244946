using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Preview;
using LogicLands.ContentBaker.Textures;

namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>
/// Bakes content/textures/map/: the map picture's tiles, the four path textures (map/path_N), the
/// five arrows (map/arrow_N) and the corner picture (map/kids).
/// </summary>
public sealed class WorldMapStep : IBakeStep, IPreviewSource
{
    public const string Folder = "map";

    /// <summary>A 960 x 640 window shows the 4096-wide map picture 960 px wide.</summary>
    private const double Shown = 960.0 / TiledBackground.PictureWidth;

    public string Name => "map";

    public void Run(BakePaths paths)
    {
        TiledBackground.Write(paths, Folder, WorldMapArt.Draw());
        TextureWriter.Write(paths, Overlays());
    }

    public IEnumerable<PreviewItem> Preview(BakePaths paths)
    {
        var assembled = TiledBackground.Preview(paths, Folder);
        return new[] { assembled, MapPreview.Compose(paths, assembled) }.Concat(
            Overlays().Select(p => new PreviewItem(p.Name, TextureWriter.TexturePath(paths, p.Name), p.ShownWidth, p.ShownHeight)));
    }

    /// <summary>Overlays are rendered at half the picture's resolution, like the map tiles beneath them.</summary>
    public static IEnumerable<ArtPiece> Overlays()
    {
        for (int i = 0; i < MapLayout.Paths.Length; i++)
        {
            var path = i;
            var (_, _, w, h) = MapLayout.Paths[i];
            yield return new ArtPiece($"{Folder}/path_{i}", (int)Math.Round(w / 2), (int)Math.Round(h / 2), () => MapOverlayArt.Path(path), w * Shown, h * Shown);
        }
        for (int i = 0; i < MapLayout.Arrows.Length; i++)
        {
            var location = i;
            var (_, _, w, h) = MapLayout.Arrows[i];
            yield return new ArtPiece($"{Folder}/arrow_{i}", (int)Math.Round(w / 2), (int)Math.Round(h / 2), () => MapOverlayArt.Arrow(location), w * Shown, h * Shown);
        }
        yield return new ArtPiece($"{Folder}/kids", 242, 277, MapOverlayArt.Kids, 161.1, 184.68);
    }
}
