using System.Text.Json.Nodes;
using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Json;
using LogicLands.ContentBaker.Preview;
using LogicLands.ContentBaker.Textures;
using SkiaSharp;

namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>
/// A screen background authored in a 4096 x 3072 picture space, rendered at half that size and cut
/// into a 2 x 2 grid of 1024 x 768 tiles named FOLDER/bg_ROW_COL, row by row from the top-left.
/// FOLDER/tiles.json lists the tiles with their rectangles in picture space.
/// </summary>
public static class TiledBackground
{
    public const int PictureWidth = 4096;
    public const int PictureHeight = 3072;
    public const int Columns = 2;
    public const int Rows = 2;
    private const int RenderWidth = PictureWidth / 2;
    private const int RenderHeight = PictureHeight / 2;

    public static IEnumerable<string> TileNames(string folder) =>
        from r in Enumerable.Range(0, Rows) from c in Enumerable.Range(0, Columns) select $"{folder}/bg_{r}_{c}";

    public static void Write(BakePaths paths, string folder, string svg)
    {
        using var full = SvgRenderer.Render(svg, RenderWidth, RenderHeight);
        int tw = RenderWidth / Columns, th = RenderHeight / Rows;
        var tiles = new JsonArray();
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                using var tile = new SKBitmap();
                if (!full.ExtractSubset(tile, SKRectI.Create(c * tw, r * th, tw, th)))
                    throw new InvalidOperationException($"Could not cut tile {r},{c} of {folder}.");
                var name = $"{folder}/bg_{r}_{c}";
                TextureWriter.WritePng(TextureWriter.TexturePath(paths, name), SvgRenderer.EncodePng(tile));
                tiles.Add(new JsonObject
                {
                    ["texture"] = name,
                    ["rect"] = JsonOutput.Numbers(c * PictureWidth / Columns, r * PictureHeight / Rows, PictureWidth / Columns, PictureHeight / Rows),
                });
            }
        }
        JsonOutput.Write(paths.Output(["textures", .. folder.Split('/'), "tiles.json"]), new JsonObject
        {
            ["width"] = PictureWidth,
            ["height"] = PictureHeight,
            ["columns"] = Columns,
            ["rows"] = Rows,
            ["tiles"] = tiles,
        });
    }

    /// <summary>
    /// The tiles put back together, at the size a 960 x 640 window shows the picture (scaled to
    /// cover: 960 x 720, of which the middle 640 rows are visible).
    /// </summary>
    public static PreviewItem Preview(BakePaths paths, string folder)
    {
        var target = Path.Combine(PreviewFolder.For(paths), "contact-sheet", folder.Replace('/', '_') + "_assembled.png");
        using var full = new SKBitmap(RenderWidth, RenderHeight);
        using (var canvas = new SKCanvas(full))
        {
            int tw = RenderWidth / Columns, th = RenderHeight / Rows, i = 0;
            foreach (var name in TileNames(folder))
            {
                using var tile = SKBitmap.Decode(TextureWriter.TexturePath(paths, name));
                using var image = SKImage.FromBitmap(tile);
                canvas.DrawImage(image, i % Columns * tw, i / Columns * th, new SKSamplingOptions(SKFilterMode.Nearest));
                i++;
            }
        }
        TextureWriter.WritePng(target, SvgRenderer.EncodePng(full));
        return new PreviewItem(folder + " (tiles assembled)", target, 960, 720);
    }
}
