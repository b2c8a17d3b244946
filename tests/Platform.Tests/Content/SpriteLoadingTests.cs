/*
 * Checks how sprite collections, each a JSON table with a PNG atlas, are loaded and used. The
 * constructor writes one good collection, 'locations/wood', which most tests load through the
 * resource store, either whole or one sprite at a time. Other tests reach it from template fields
 * and from Sprite components. The failure cases compare the whole error log, so an extra or
 * repeated line fails them.
 */
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Content;

public sealed class SpriteLoadingTests : IDisposable
{
    private readonly TestContent _content = new();

    /// <summary>
    /// Runs before each test case. The two 128 by 128 sprites lie side by side and fill the 256 by
    /// 128 atlas. 'leaf' gives no anchor, so loading it without errors shows that the key may be
    /// left out.
    /// </summary>
    public SpriteLoadingTests()
    {
        _content.Png("sprites/locations/wood.png", 256, 128)
            .Write("sprites/locations/wood.json", """
                { "atlas": "wood.png", "sprites": [
                  { "name": "acorn", "x": 0, "y": 0, "w": 128, "h": 128, "anchor": [0.5, 0.5], "size": [0.4, 0.4] },
                  { "name": "leaf", "x": 128, "y": 0, "w": 128, "h": 128, "size": [0.2, 0.2] }
                ] }
                """);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_collection_loads_with_its_atlas_and_its_sprites_by_name()
    {
        var store = _content.Host.Engine.Resources;

        var wood = store.LoadSprites("locations/wood")!;

        Assert.Equal((256, 128), (wood.Atlas.Width, wood.Atlas.Height));
        Assert.Equal(["acorn", "leaf"], wood.Sprites.Select(s => s.Name));
        Assert.Same(wood, store.LoadSprites("locations/wood"));
        // A sprite's name is its collection's name, a slash, then its own name. The collection
        // name has a slash too, so the split must come at the last one: 'locations/wood' and
        // 'leaf'. Both ways give the same instance.
        Assert.Same(wood.GetByName("leaf"), store.LoadSprite("locations/wood/leaf"));
        Assert.Empty(_content.Host.Log.Errors);
    }

    [Fact]
    public void Scene_fields_take_collections_and_sprites_by_name_and_sprite_components_resolve_their_names()
    {
        // KindsProbe takes references to a collection and to one sprite, while the Sprite
        // component takes a collection and a plain name that it must look up itself.
        _content.Write("templates/T.json", """
            { "objects": [ { "name": "o", "components": [
              { "type": "KindsProbe", "fields": { "sprites": { "sprites": "locations/wood" }, "sprite": { "sprite": "locations/wood/leaf" } } },
              { "type": "Sprite", "fields": { "Collection": { "sprites": "locations/wood" }, "SpriteName": "leaf" } }
            ] } ] }
            """);
        var store = _content.Host.Engine.Resources;

        var root = store.LoadTemplate("T")!;

        Assert.Empty(_content.Host.Log.Errors);
        var probe = root.GetComponent<KindsProbe>()!;
        Assert.Same(store.LoadSprites("locations/wood"), probe.sprites);
        Assert.Equal("leaf", probe.sprite!.Name);
        // The id is the sprite's place in the table counted from 0, so 'acorn' is 0 and 'leaf' is
        // 1.
        Assert.Equal(1, root.GetComponent<Sprite>()!.SpriteId);
    }

    /// <summary>
    /// In the second row the whole collection is missing, so the error is about the collection and
    /// no second line follows for the sprite. 'acorn' has no slash and is refused because it names
    /// no collection.
    /// </summary>
    [Theory]
    [InlineData("locations/wood/oak", "Cannot load sprite 'locations/wood/oak': sprite collection 'locations/wood' has no sprite 'oak'")]
    [InlineData("locations/pine/oak", "Cannot load sprites 'locations/pine': no file sprites/locations/pine.json")]
    [InlineData("acorn", "Cannot load sprite 'acorn': a sprite is named COLLECTION/NAME")]
    public void A_sprite_that_is_not_there_logs_one_error_and_gives_null(string name, string expected)
    {
        Assert.Null(_content.Host.Engine.Resources.LoadSprite(name));
        // The second request must also give null but add no line to the log.
        Assert.Null(_content.Host.Engine.Resources.LoadSprite(name));

        Assert.Equal([expected], _content.Host.Log.Errors);
    }

    /// <summary>
    /// Without an 'atlas' key the loader looks for a PNG named after the table, here 'bare.png'. An
    /// atlas given as a path to another folder is refused, even though the PNG beside the table
    /// exists.
    /// </summary>
    [Theory]
    [InlineData("""{ "sprites": [] }""", null, "Cannot load sprites 'locations/bare': no file sprites/locations/bare.png")]
    [InlineData("""{ "atlas": "../wood.png", "sprites": [] }""", 1, "Cannot load sprites 'locations/bare': sprites/locations/bare.json: \"atlas\" must name a .png file beside the table")]
    [InlineData("""{ "frames": [] }""", 1, "Cannot load sprites 'locations/bare': sprites/locations/bare.json: expected an object with a \"sprites\" array")]
    public void A_broken_collection_logs_one_error_and_gives_null(string table, int? withAtlas, string expected)
    {
        _content.Write("sprites/locations/bare.json", table);
        // The number itself is not used. Null means that no picture is written, so the first row
        // fails on the missing atlas and the others on the table.
        if (withAtlas is not null)
            _content.Png("sprites/locations/bare.png", 8, 8);

        Assert.Null(_content.Host.Engine.Resources.LoadSprites("locations/bare"));

        Assert.Equal([expected], _content.Host.Log.Errors);
    }

    [Fact]
    public void A_copied_sprite_shows_the_same_sprite_with_a_material_of_its_own()
    {
        var engine = _content.Host.Engine;
        var obj = engine.CreateObject("Acorn");
        var sprite = obj.AddComponent<Sprite>();
        sprite.Collection = engine.Resources.LoadSprites("locations/wood");
        sprite.SpriteName = "leaf";
        sprite.FlipX = true;

        // Instantiate is given a component and returns the matching component on the copy.
        var copy = engine.Instantiate(sprite);

        Assert.Same(sprite.Definition, copy.Definition);
        Assert.True(copy.FlipX);
        // Each sprite has its own material, so a change to one does not show on the other. The
        // atlas texture behind both is shared, not loaded or copied again.
        Assert.NotSame(sprite.Material, copy.Material);
        Assert.Same(sprite.Material.MainTexture, copy.Material.MainTexture);
    }
}
