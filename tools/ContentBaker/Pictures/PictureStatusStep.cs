using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Textures;

namespace LogicLands.ContentBaker.Pictures;

/// <summary>
/// Bakes content/textures/pictures/: picture_N (the picture of location N), cover_N (its unsolved
/// tile) and tile_frame.
/// </summary>
public sealed class PictureStatusStep : ArtPieceStep
{
    public const string Folder = "pictures";

    public override string Name => "pictures";

    /// <summary>On a 960 x 640 window the 3 x 3 grid is 620 px high.</summary>
    private const double ShownPicture = 620;

    protected override IEnumerable<ArtPiece> Pieces(BakePaths paths)
    {
        for (int i = 0; i < LocationPictureArt.All.Length; i++)
            yield return new ArtPiece($"{Folder}/picture_{i}", LocationPictureArt.Side, LocationPictureArt.Side, LocationPictureArt.All[i], ShownPicture, ShownPicture);
        for (int i = 0; i < Emblems.Count; i++)
        {
            var location = i;
            yield return new ArtPiece($"{Folder}/cover_{i}", PictureStatusArt.TileSide, PictureStatusArt.TileSide, () => PictureStatusArt.Cover(location), ShownPicture / 3, ShownPicture / 3);
        }
        yield return new ArtPiece($"{Folder}/tile_frame", PictureStatusArt.TileSide, PictureStatusArt.TileSide, PictureStatusArt.Frame, ShownPicture / 3, ShownPicture / 3);
    }
}
