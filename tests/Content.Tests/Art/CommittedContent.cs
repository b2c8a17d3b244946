/*
 * Gives the art tests one way into the committed content: names relative to the output root go
 * through File, which the JSON, texture, image size and collection helpers share.
 */
using System.Text.Json.Nodes;
using LogicLands.ContentBaker;
using SkiaSharp;

namespace LogicLands.Content.Tests.Art;

/// <summary>Reads the committed content/ folder.</summary>
public static class CommittedContent
{
    public static string Root { get; } = BakePaths.ForRepository().OutputRoot;

    public static string File(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// Parse returns null for the JSON literal null, which becomes an exception here; blank text
    /// already throws in the parser.
    /// </summary>
    public static JsonNode Json(string relative) =>
        JsonNode.Parse(System.IO.File.ReadAllText(File(relative))) ?? throw new InvalidDataException(relative + " is empty.");

    public static bool TextureExists(string name) => System.IO.File.Exists(File("textures/" + name + ".png"));

    public static (int Width, int Height) PngSize(string relative)
    {
        // The codec supplies the size from the image header, without decoding pixels.
        using var codec = SKCodec.Create(File(relative)) ?? throw new InvalidDataException(relative + " is not a readable image.");
        return (codec.Info.Width, codec.Info.Height);
    }

    public static IEnumerable<string> SpriteCollections() =>
        Directory.EnumerateFiles(File("sprites"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;
}
