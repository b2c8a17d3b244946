/*
 * Checks how a sprite gets its bounds, its definition and its draw output. Each test builds its
 * own SceneFixture, so no state passes from one to the next. A test puts a sprite on an object,
 * sets its properties and reads the results straight back; only the last one renders. Bounds are
 * followed from local space up through the parent chain, and definitions are reached directly, by
 * id and by name.
 */
using System.Numerics;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Rendering;

public class SpriteTests
{
    /// <summary>
    /// The size is 2 x 1, so each range is size times scale, shifted by the anchor. With anchor (1,
    /// 0.5), x runs from -1 * 2 = -2 to 0. A flip or a negative scale turns 0..2 into 0..-2, which
    /// must come back in order as -2..0 so that min stays below max.
    /// </summary>
    [Theory]
    // centre pivot, unscaled
    [InlineData(0.5f, 0.5f, 1f, 1f, false, -1f, -0.5f, 1f, 0.5f)]
    // bottom-left pivot, scaled 2 x 3
    [InlineData(0f, 0f, 2f, 3f, false, 0f, 0f, 4f, 3f)]
    // pivot at the right middle
    [InlineData(1f, 0.5f, 1f, 1f, false, -2f, -0.5f, 0f, 0.5f)]
    // a flip mirrors about the pivot
    [InlineData(0f, 0f, 1f, 1f, true, -2f, 0f, 0f, 1f)]
    // a negative scale mirrors the same way
    [InlineData(0f, 0f, -1f, 1f, false, -2f, 0f, 0f, 1f)]
    public void Local_bounds_come_from_size_anchor_scale_and_flip(
        float anchorX, float anchorY, float scaleX, float scaleY, bool flipX,
        float minX, float minY, float maxX, float maxY)
    {
        var scene = new SceneFixture();
        // The bounds follow the last argument, 2 x 1, and not the 8 x 4 rectangle.
        var definition = scene.Collection.Add("test", new Rect(0f, 0f, 8f, 4f), new Vector2(anchorX, anchorY), new Vector2(2f, 1f));
        var sprite = scene.AddSprite<Sprite>("s", definition, Vector3.Zero);
        sprite.Scale = new Vector3(scaleX, scaleY, 1f);
        sprite.FlipX = flipX;

        Assert.Equal(Bounds.FromMinMax(new Vector3(minX, minY, 0f), new Vector3(maxX, maxY, 0f)), sprite.LocalBounds);
    }

    [Fact]
    public void World_bounds_go_through_the_object_and_its_parents()
    {
        var scene = new SceneFixture();
        var parent = scene.Host.Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(5f, 1f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = scene.Host.Engine.CreateObject("child", parent);
        // The child's origin lands at (5 + 2 * 1, 1 + 2 * 0, 0 + 1 * 3) = (7, 1, 3), and the half
        // size of 0.5 doubles to 1.
        child.Transform.LocalPosition = new Vector3(1f, 0f, 3f);
        var sprite = child.AddComponent<Sprite>();
        sprite.Definition = scene.Wide;
        sprite.Scale = new Vector3(0.5f, 1f, 1f);

        // Local x -0.5..0.5, y -0.5..0.5, at local (1, 0, 3) of a parent at (5, 1, 0) scaled 2.
        Assert.Equal(Bounds.FromMinMax(new Vector3(6f, 0f, 3f), new Vector3(8f, 2f, 3f)), sprite.WorldBounds);
        // The sprite's own scale of 0.5 counts in its bounds but not in this matrix, which equals
        // the object's.
        Assert.Equal(child.Transform.LocalToWorld, sprite.LocalToWorld);
    }

    [Fact]
    public void Sprite_name_resolves_whether_it_is_set_before_or_after_the_collection()
    {
        var scene = new SceneFixture();
        var before = scene.Host.Engine.CreateObject("before").AddComponent<Sprite>();
        // There is no collection to search yet, so the name has to be remembered until one is set.
        before.SpriteName = "corner";
        before.Collection = scene.Collection;
        var after = scene.Host.Engine.CreateObject("after").AddComponent<Sprite>();
        after.Collection = scene.Collection;
        after.SpriteName = "corner";

        Assert.Equal(scene.Corner.Id, before.SpriteId);
        Assert.Equal(scene.Corner.Id, after.SpriteId);
        Assert.Same(scene.Corner, after.Definition);
        Assert.Equal("corner", before.SpriteName);
        Assert.Same(scene.Collection.Atlas, after.Material.MainTexture);
    }

    [Fact]
    public void Setting_the_name_a_sprite_already_shows_keeps_its_id_when_the_name_is_used_twice()
    {
        var scene = new SceneFixture();
        scene.Collection.Add("twin", new Rect(0f, 0f, 8f, 8f), Vector2.Zero, Vector2.One);
        var second = scene.Collection.Add("twin", new Rect(8f, 0f, 8f, 8f), Vector2.Zero, Vector2.One);
        var sprite = scene.AddSprite<Sprite>("s", second, Vector3.Zero);

        // What copying an object does: the id first, then the name read back from the original.
        sprite.SpriteId = second.Id;
        // A plain search by name could stop at the first twin, so the setter must leave the id
        // alone when the current definition already has this name.
        sprite.SpriteName = "twin";

        Assert.Same(second, sprite.Definition);
    }

    [Fact]
    public void Unknown_sprite_name_logs_and_keeps_the_sprite()
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite<Sprite>("acorn holder", scene.Corner, Vector3.Zero);

        sprite.SpriteName = "acorn";

        Assert.Equal("Sprite 'acorn' is not in collection 'things' (object 'acorn holder')", Assert.Single(scene.Host.Log.Errors));
        Assert.Same(scene.Corner, sprite.Definition);
    }

    [Fact]
    public void Sprite_without_a_definition_draws_nothing_and_has_empty_bounds()
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite<Sprite>("s", scene.Wide, Vector3.Zero);
        // No definition has this id. The sprite showed Wide until now, so nothing of that may
        // linger in the drawing or the bounds.
        sprite.SpriteId = 99;

        Assert.Empty(scene.Render());
        Assert.Equal(default, sprite.LocalBounds);
    }
}
