/*
 * Parses JSON sprite tables and checks both the resulting collection and what is logged on the
 * way. A sprite's id is its position in the table, so a broken entry must keep its slot or later
 * ids would shift. Damage to the table as a whole yields null and one error, whereas damage to a
 * single entry is logged and parsing goes on. The log writes to a memory sink that the tests read
 * back, with errors and warnings kept apart.
 */
using System.Numerics;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Rendering;

public class SpriteCollectionTests
{
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();
    private readonly Texture _atlas = new("wood", 256, 256, null);

    /// <summary>
    /// Field initialisers run before the constructor, so log and sink exist here. Each test case
    /// gets its own instance and begins with no entries.
    /// </summary>
    public SpriteCollectionTests() => _log.AddSink(_sink);

    [Fact]
    public void Table_gives_sprites_by_index_and_by_name()
    {
        const string json = """
            { "atlas": "wood.png", "sprites": [
              { "name": "acorn", "x": 0, "y": 0, "w": 128, "h": 128, "anchor": [0.5, 0.5], "size": [0.4, 0.4] },
              { "name": "leaf", "x": 128, "y": 64, "w": 64, "h": 32, "anchor": [0, 1], "size": [1, 0.5] }
            ] }
            """;

        var collection = SpriteCollection.Parse("wood", json, _atlas, _log);

        Assert.NotNull(collection);
        Assert.Empty(_sink.Entries);
        var leaf = collection.GetByName("leaf");
        Assert.NotNull(leaf);
        // The leaf is second in the table, hence id 1. Failed look-ups differ below: an id out of
        // range gives null, an unknown name gives -1.
        Assert.Same(leaf, collection.GetById(1));
        Assert.Equal(1, collection.GetSpriteIdByName("leaf"));
        Assert.Equal(new Rect(128f, 64f, 64f, 32f), leaf.PixelRect);
        Assert.Equal(new Vector2(0f, 1f), leaf.Anchor);
        Assert.Equal(new Vector2(1f, 0.5f), leaf.Size);
        Assert.Same(collection, leaf.Collection);
        Assert.Equal("wood/leaf", leaf.ToString());
        Assert.Null(collection.GetById(2));
        Assert.Equal(-1, collection.GetSpriteIdByName("pine"));
    }

    /// <summary>
    /// A top-level array is valid JSON but cannot hold the list, so it ends in the same error as an
    /// object without one.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "Sprite collection 'wood': not valid JSON")]
    [InlineData("{ \"atlas\": \"wood.png\" }", "Sprite collection 'wood': no \"sprites\" list")]
    [InlineData("[1, 2]", "Sprite collection 'wood': no \"sprites\" list")]
    public void Broken_table_logs_one_error_and_gives_null(string json, string error)
    {
        Assert.Null(SpriteCollection.Parse("wood", json, _atlas, _log));

        // Single demands exactly one error; only its beginning is compared, so more text may
        // follow.
        Assert.StartsWith(error, Assert.Single(_sink.Errors));
    }

    [Fact]
    public void Broken_entry_is_logged_and_keeps_its_place_so_later_ids_stay_right()
    {
        const string json = """
            { "sprites": [
              { "name": "nosize", "x": 0, "y": 0, "w": 8, "h": 8 },
              "junk",
              { "name": "badanchor", "x": 0, "y": 0, "w": 8, "h": 8, "anchor": "middle", "size": [1, 1] },
              { "name": "outside", "x": 250, "y": 0, "w": 8, "h": 8, "size": [1, 1] },
              { "name": "norect", "size": [1, 1] },
              { "name": "good", "x": 8, "y": 8, "w": 8, "h": 8, "size": [2, 2] },
              { "name": "good", "x": 16, "y": 8, "w": 8, "h": 8, "size": [2, 2] }
            ] }
            """;

        var collection = SpriteCollection.Parse("wood", json, _atlas, _log);

        Assert.NotNull(collection);
        // All seven entries count, even the string "junk".
        Assert.Equal(7, collection.Sprites.Count);
        // Five entries come before the first "good", so its id is 5; the duplicate sits at 6 and
        // is not what the name finds.
        Assert.Equal(5, collection.GetSpriteIdByName("good"));
        // An unreadable anchor falls back to the middle, and the sprite can still be found by
        // name.
        Assert.Equal(new Vector2(0.5f), collection.GetByName("badanchor")!.Anchor);
        // Messages follow table order. An entry that is not an object has no name to quote, so its
        // index stands in for it.
        Assert.Equal(
            [
                "Sprite collection 'wood', sprite 'nosize': \"size\" must be two numbers (scene units)",
                "Sprite collection 'wood', sprite 1: not an object",
                "Sprite collection 'wood', sprite 'badanchor': \"anchor\" must be two numbers",
                "Sprite collection 'wood', sprite 'norect': needs a pixel rectangle \"x\", \"y\", \"w\", \"h\" of numbers with a size of 0 or more",
            ],
            _sink.Errors);
        // The rectangle reaches 250 + 8 = 258 in an atlas 256 wide. This and the repeated name are
        // warnings, not errors.
        Assert.Equal(
            [
                "Sprite collection 'wood', sprite 'outside': pixel rectangle 250,0 8x8 reaches outside the 256x256 atlas",
                "Sprite collection 'wood', sprite 'good': the name is used twice; look-up by name finds the first",
            ],
            _sink.Warnings);
    }
}
