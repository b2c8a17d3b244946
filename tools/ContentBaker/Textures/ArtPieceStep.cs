/*
 * Lets a subclass supply just a name and its art pieces, from which both the texture files and
 * their preview items are made.
 */
using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Preview;

namespace LogicLands.ContentBaker.Textures;

/// <summary>A bake step that renders a list of art pieces to textures.</summary>
public abstract class ArtPieceStep : IBakeStep, IPreviewSource
{
    public abstract string Name { get; }

    protected abstract IEnumerable<ArtPiece> Pieces(BakePaths paths);

    public virtual void Run(BakePaths paths) => TextureWriter.Write(paths, Pieces(paths));

    /// <summary>
    /// Lists the paths Run writes to, without rendering anything itself.
    /// </summary>
    public virtual IEnumerable<PreviewItem> Preview(BakePaths paths) =>
        Pieces(paths).Select(p => new PreviewItem(p.Name, TextureWriter.TexturePath(paths, p.Name), p.ShownWidth, p.ShownHeight));
}
