/*
 * Checks the sprite tables against the atlas images they describe. The main theory takes its cases
 * from the sprites folder, so a new collection is covered without a change here; it reads the
 * table, measures the atlas and compares the rectangles. Sprite turns each JSON entry into a tuple
 * for that arithmetic. The second theory pins down names that must exist.
 */
using System.Text.Json.Nodes;

namespace LogicLands.Content.Tests.Art;

public sealed class SpriteCollectionTests
{
    public static TheoryData<string> Collections() => new(CommittedContent.SpriteCollections());

    [Theory]
    [MemberData(nameof(Collections))]
    public void Every_sprite_rect_lies_inside_its_atlas_and_overlaps_no_other(string collection)
    {
        var table = CommittedContent.Json($"sprites/{collection}.json");
        var atlas = (string)table["atlas"]!;
        var (width, height) = CommittedContent.PngSize("sprites/" + atlas);
        var sprites = table["sprites"]!.AsArray().Select(s => Sprite(s!)).ToList();
        Assert.NotEmpty(sprites);
        foreach (var s in sprites)
        {
            Assert.True(s.W > 0 && s.H > 0, $"{collection}/{s.Name} has an empty rectangle.");
            // Right and bottom edges are exclusive, so a sprite at X 90 with width 10 just fits an
            // atlas 100 wide.
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.W <= width && s.Y + s.H <= height,
                $"{collection}/{s.Name} ({s.X}, {s.Y}, {s.W}, {s.H}) reaches outside the {width} x {height} atlas.");
            Assert.True(s.SceneW > 0 && s.SceneH > 0, $"{collection}/{s.Name} has no size in scene units.");
        }
        // Starting j at i + 1 takes each pair once and never compares a sprite with itself.
        for (int i = 0; i < sprites.Count; i++)
            for (int j = i + 1; j < sprites.Count; j++)
            {
                var (a, b) = (sprites[i], sprites[j]);
                // Strict comparisons let neighbours touch: with one sprite at X 0, width 10, and
                // the next at X 10, the test 10 < 10 is false, so they do not overlap.
                var overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                Assert.False(overlap, $"{collection}: {a.Name} and {b.Name} overlap in the atlas.");
            }
        // Templates refer to a sprite by collection and name, so a name may occur only once in its
        // collection.
        var duplicates = sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(duplicates.Count == 0, $"{collection} names a sprite twice: {string.Join(", ", duplicates)}");
    }

    [Theory]
    [InlineData("common", "highlight")]
    [InlineData("common", "star_0")]
    [InlineData("common", "star_5")]
    [InlineData("common", "sparkle_3")]
    [InlineData("common", "confetti_0")]
    [InlineData("common", "confetti_5")]
    [InlineData("common", "cloud_2")]
    [InlineData("frame", "scene_frame")]
    public void The_effect_frames_and_shared_sprites_exist(string collection, string sprite)
    {
        var names = CommittedContent.Json($"sprites/{collection}.json")["sprites"]!.AsArray().Select(s => (string?)s!["name"]);
        Assert.Contains(sprite, names);
    }

    /// <summary>
    /// Pixel values are read as int, so a fractional x, y, w or h throws and fails the test. The
    /// size in scene units may have fractions and comes from a two-element array, width first.
    /// </summary>
    private static (string Name, int X, int Y, int W, int H, double SceneW, double SceneH) Sprite(JsonNode s) =>
        ((string)s["name"]!, (int)s["x"]!, (int)s["y"]!, (int)s["w"]!, (int)s["h"]!, (double)s["size"]![0]!, (double)s["size"]![1]!);
}
