using LogicLands.ContentBaker.Atlas;
using LogicLands.ContentBaker.Gui;
using LogicLands.ContentBaker.Preview;
using LogicLands.ContentBaker.Textures;

namespace LogicLands.ContentBaker.Sprites;

/// <summary>
/// Bakes content/sprites/: the "common" collection and the "frame" collection of the scene frame;
/// and content/textures/effects/: the flip-book frames of the victory effects as single textures.
/// </summary>
public sealed class SpriteCollectionsStep : IBakeStep, IPreviewSource
{
    /// <summary>Pixels per scene unit in a 960 x 640 window (3 x 2 units fill it).</summary>
    private const double ShownPixelsPerUnit = 320;

    public string Name => "sprites";

    public static IReadOnlyDictionary<string, IReadOnlyList<SpriteSpec>> Collections { get; } =
        new SortedDictionary<string, IReadOnlyList<SpriteSpec>>(StringComparer.Ordinal)
        {
            [CommonSprites.Collection] = CommonSprites.All(),
            ["frame"] =
            [
                new SpriteSpec("scene_frame", SceneFrameArt.PixelWidth, SceneFrameArt.PixelHeight, SceneFrameArt.SceneWidth, SceneFrameArt.SceneHeight, SceneFrameArt.Draw),
            ],
        };

    public void Run(BakePaths paths)
    {
        foreach (var (name, sprites) in Collections)
            SpriteCollectionWriter.Write(paths, name, sprites);
        TextureWriter.Write(paths, EffectFrameTextures.Pieces(ShownPixelsPerUnit));
    }

    public IEnumerable<PreviewItem> Preview(BakePaths paths)
    {
        foreach (var (name, sprites) in Collections)
            foreach (var s in sprites)
                yield return new PreviewItem($"{name}/{s.Name}", SpritePreview.CutOut(paths, name, s.Name),
                    s.SceneWidth * ShownPixelsPerUnit, s.SceneHeight * ShownPixelsPerUnit);
    }
}
