/*
 * Lays the baked path, arrow and corner textures over the reassembled map at 960 x 720 and saves
 * the result as one PNG. Everything is read back from disk, so the map's textures must be baked
 * and the assembled picture written before Compose runs; WorldMapStep.Preview makes that picture
 * and passes it in.
 */
using LogicLands.ContentBaker.Preview;
using LogicLands.ContentBaker.Textures;
using SkiaSharp;

namespace LogicLands.ContentBaker.Backgrounds;

/// <summary>The map as its testing view shows it: every path and every arrow laid over the picture at its place.</summary>
public static class MapPreview
{
    public static PreviewItem Compose(BakePaths paths, PreviewItem assembled)
    {
        // Layout rectangles are in the 4096-wide picture space; the factor is 0.234375, so a width
        // of 1024 becomes 240 pixels here.
        const float scale = 960f / TiledBackground.PictureWidth;
        var target = Path.Combine(PreviewFolder.For(paths), "contact-sheet", "map_with_overlays.png");
        using var sheet = new SKBitmap(960, 720);
        using (var canvas = new SKCanvas(sheet))
        {
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            Draw(canvas, assembled.PngFile, SKRect.Create(0, 0, 960, 720), sampling);
            for (int i = 0; i < MapLayout.Paths.Length; i++)
                Draw(canvas, TextureWriter.TexturePath(paths, $"{WorldMapStep.Folder}/path_{i}"), Scaled(MapLayout.Paths[i], scale), sampling);
            for (int i = 0; i < MapLayout.Arrows.Length; i++)
                Draw(canvas, TextureWriter.TexturePath(paths, $"{WorldMapStep.Folder}/arrow_{i}"), Scaled(MapLayout.Arrows[i], scale), sampling);
            using var outline = new SKPaint { Color = new SKColor(255, 0, 0, 160), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
            foreach (var r in MapLayout.Locations)
                canvas.DrawRect(Scaled(r, scale), outline);
            // Already in sheet pixels, so not scaled. A 640-high window shows rows 40 to 680 of
            // the 720, so the picture ends at 680 and at the right edge: left 799, top 495.
            Draw(canvas, TextureWriter.TexturePath(paths, $"{WorldMapStep.Folder}/kids"), SKRect.Create(960 - 161, 640 + 40 - 185, 161, 185), sampling);
        }
        TextureWriter.WritePng(target, Art.SvgRenderer.EncodePng(sheet));
        return new PreviewItem("map with paths, arrows, location rects, corner picture", target, 960, 720);
    }

    private static SKRect Scaled((double X, double Y, double W, double H) r, float k) =>
        SKRect.Create((float)r.X * k, (float)r.Y * k, (float)r.W * k, (float)r.H * k);

    private static void Draw(SKCanvas canvas, string file, SKRect rect, SKSamplingOptions sampling)
    {
        using var image = SKImage.FromEncodedData(file);
        // A file that gives no image is left out, and the rest of the sheet is still drawn.
        if (image is not null)
            canvas.DrawImage(image, rect, sampling);
    }
}
