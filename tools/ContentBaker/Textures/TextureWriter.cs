/*
 * Turns each art piece's SVG into a PNG file whose place under the textures folder follows from
 * the piece's name.
 */
using LogicLands.ContentBaker.Art;

namespace LogicLands.ContentBaker.Textures;

/// <summary>Renders art pieces to content/textures/NAME.png, in parallel (each file depends only on its own piece).</summary>
public static class TextureWriter
{
    /// <summary>
    /// Draw runs on several threads at once, so pieces must not share changing state, and two
    /// pieces with one name would write the same file.
    /// </summary>
    public static void Write(BakePaths paths, IEnumerable<ArtPiece> pieces) =>
        Parallel.ForEach(pieces, piece =>
        {
            using var bitmap = SvgRenderer.Render(piece.Draw(), piece.Width, piece.Height);
            WritePng(TexturePath(paths, piece.Name), SvgRenderer.EncodePng(bitmap));
        });

    /// <summary>
    /// "effects/star_0" gives the parts textures, effects and star_0, then the .png ending.
    /// </summary>
    public static string TexturePath(BakePaths paths, string name) => paths.Output(["textures", .. name.Split('/')]) + ".png";

    public static void WritePng(string file, byte[] png)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, png);
    }
}
