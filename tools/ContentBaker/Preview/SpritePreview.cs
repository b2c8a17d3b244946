using System.Text.Json.Nodes;
using SkiaSharp;

namespace LogicLands.ContentBaker.Preview;

/// <summary>
/// Cuts one sprite out of a baked atlas by its table entry, so the contact sheet shows what the
/// engine will show (a wrong rectangle in the table shows as a wrong picture).
/// </summary>
public static class SpritePreview
{
    public static string CutOut(BakePaths paths, string collection, string sprite)
    {
        var target = Path.Combine(PreviewFolder.For(paths), "contact-sheet", "sprites", collection, sprite + ".png");
        var table = JsonNode.Parse(File.ReadAllText(paths.Output("sprites", collection + ".json")))!;
        var entry = table["sprites"]!.AsArray().First(s => (string?)s!["name"] == sprite)!;
        using var atlas = SKBitmap.Decode(paths.Output("sprites", collection + ".png"));
        var rect = SKRectI.Create((int)entry["x"]!, (int)entry["y"]!, (int)entry["w"]!, (int)entry["h"]!);
        using var cut = new SKBitmap(rect.Width, rect.Height);
        if (!atlas.ExtractSubset(cut, rect))
            throw new InvalidDataException($"{collection}/{sprite}: rectangle {rect} lies outside the atlas.");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var image = SKImage.FromBitmap(cut);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(target, data.ToArray());
        return target;
    }
}
