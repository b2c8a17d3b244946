/*
 * Draws the sprites of one collection in parallel, packs them into a single atlas image and writes
 * that PNG beside a JSON table that says where each sprite landed. Sprites, bitmaps and packed
 * rectangles are matched by index alone, so all three must stay in the order of the incoming list.
 */
using System.Text.Json.Nodes;
using LogicLands.ContentBaker.Art;
using LogicLands.ContentBaker.Json;
using LogicLands.ContentBaker.Textures;
using SkiaSharp;

namespace LogicLands.ContentBaker.Atlas;

/// <summary>Renders a collection's sprites, packs them and writes content/sprites/NAME.png with its table NAME.json.</summary>
public static class SpriteCollectionWriter
{
    public static void Write(BakePaths paths, string collection, IReadOnlyList<SpriteSpec> sprites)
    {
        var bitmaps = new SKBitmap[sprites.Count];
        // The Draw delegates run at the same time on several threads, so they must not share
        // mutable state. Each iteration fills its own slot, which keeps list order whichever
        // finishes first.
        Parallel.For(0, sprites.Count, i => bitmaps[i] = SvgRenderer.Render(sprites[i].Draw(), sprites[i].Width, sprites[i].Height));
        try
        {
            var (rects, width, height) = ShelfPacker.Pack(sprites.Select(s => (s.Width, s.Height)).ToList());
            using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(atlas))
            {
                canvas.Clear(SKColors.Transparent);
                // Src copies colour and alpha as they are instead of blending them with the atlas.
                using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
                for (int i = 0; i < sprites.Count; i++)
                {
                    using var image = SKImage.FromBitmap(bitmaps[i]);
                    canvas.DrawImage(image, rects[i].X, rects[i].Y, new SKSamplingOptions(SKFilterMode.Nearest), copy);
                }
            }
            TextureWriter.WritePng(paths.Output("sprites", collection + ".png"), SvgRenderer.EncodePng(atlas));
            JsonOutput.Write(paths.Output("sprites", collection + ".json"), Table(collection, sprites, rects));
        }
        finally
        {
            foreach (var bitmap in bitmaps)
                bitmap?.Dispose();
        }
    }

    private static JsonObject Table(string collection, IReadOnlyList<SpriteSpec> sprites, PackedRect[] rects)
    {
        var list = new JsonArray();
        for (int i = 0; i < sprites.Count; i++)
        {
            // The x and y count from the atlas's top-left, as the canvas draws, while the anchor
            // counts from the sprite's bottom-left.
            var s = sprites[i];
            list.Add(new JsonObject
            {
                ["name"] = s.Name,
                ["x"] = rects[i].X,
                ["y"] = rects[i].Y,
                ["w"] = rects[i].Width,
                ["h"] = rects[i].Height,
                ["anchor"] = JsonOutput.Numbers(s.AnchorX, s.AnchorY),
                ["size"] = JsonOutput.Numbers(s.SceneWidth, s.SceneHeight),
            });
        }
        return new JsonObject { ["atlas"] = collection + ".png", ["sprites"] = list };
    }
}
