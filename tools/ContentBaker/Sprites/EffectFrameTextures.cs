using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Sprites;

/// <summary>
/// The star and sparkle frames of the "common" collection once more, each as a texture of its own
/// under content/textures/effects/: a flip-book swaps its quad's whole texture per frame, which an
/// atlas sprite cannot be. They are drawn by the same code, so both copies always match.
/// </summary>
public static class EffectFrameTextures
{
    public const string Folder = "effects";

    private static readonly string[] FlipBookPrefixes = ["star_", "sparkle_"];

    /// <summary>One art piece per flip-book frame, named "effects/star_0" and so on, at the atlas's pixel size.</summary>
    public static IEnumerable<ArtPiece> Pieces(double shownPixelsPerUnit) =>
        CommonSprites.All()
            .Where(s => FlipBookPrefixes.Any(p => s.Name.StartsWith(p, StringComparison.Ordinal)))
            .Select(s => new ArtPiece(Folder + "/" + s.Name, s.Width, s.Height, s.Draw,
                s.SceneWidth * shownPixelsPerUnit, s.SceneHeight * shownPixelsPerUnit));
}
