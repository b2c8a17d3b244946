/*
 * Runs frames of a headless scene and inspects the render lists they leave behind: which renderers
 * are listed, in what order, and with what source rectangle, colour and quad. Most tests add
 * sprites through SceneFixture, change some properties, then call Render, which runs a frame and
 * returns the first camera's items. Changes therefore show only in a list rendered after them.
 * Scene units grow upwards while window pixels run down from the top left, so a quad's lower
 * corner has the larger y.
 */
using System.Numerics;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// An item without a renderer would throw here and fail the test, so this suits only lists made
    /// up of renderers.
    /// </summary>
    private static string Names(IEnumerable<RenderItem> items) => string.Join(",", items.Select(i => i.Renderer!.Name));

    [Fact]
    public void Items_run_far_to_near_and_equal_depths_keep_creation_order()
    {
        var scene = new SceneFixture();
        scene.AddSprite("near", new Vector3(0f, 0f, -1f));
        scene.AddSprite("tieA", new Vector3(0.5f, 0f, 2f));
        scene.AddSprite("far", new Vector3(0f, 0f, 5f));
        scene.AddSprite("tieB", new Vector3(-0.5f, 0f, 2f));
        scene.AddSprite("tieC", new Vector3(0f, 0.5f, 2f));

        // The camera looks along +z, so z = 5 is the farthest. The three ties differ in x and y
        // but share z = 2: only depth along the view counts, and creation order settles the rest.
        Assert.Equal("far,tieA,tieB,tieC,near", Names(scene.Render()));
    }

    [Fact]
    public void Hidden_disabled_inactive_and_off_screen_renderers_are_not_drawn()
    {
        var scene = new SceneFixture();
        scene.AddSprite("shown", Vector3.Zero);
        scene.AddSprite("hidden", Vector3.Zero).Visible = false;
        scene.AddSprite("disabled", Vector3.Zero).Enabled = false;
        scene.AddSprite("inactive", Vector3.Zero).SceneObject.SetActive(false);
        var parent = scene.Host.Engine.CreateObject("parent");
        var child = scene.Host.Engine.CreateObject("childOfInactive", parent);
        child.AddComponent<Sprite>().Definition = scene.Wide;
        parent.SetActive(false);
        // The view spans x from -1.5 to 1.5 and a wide sprite reaches one unit to each side. At
        // -2.6 its right edge is at -1.6, just outside; the sprite at 2.5 has its left edge
        // exactly on 1.5 and is still drawn.
        scene.AddSprite("leftOfView", new Vector3(-2.6f, 0f, 0f));
        // The camera stands at z = -10, so this sprite is behind it although its x and y are in
        // view.
        scene.AddSprite("behindCamera", new Vector3(0f, 0f, -20f));
        scene.AddSprite("touchingEdge", new Vector3(2.5f, 0f, 0f));

        Assert.Equal("shown,touchingEdge", Names(scene.Render()));
    }

    [Fact]
    public void Showing_a_hidden_renderer_again_brings_it_back()
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite("blinking", Vector3.Zero);
        sprite.Visible = false;
        Assert.Empty(scene.Render());
        sprite.Visible = true;
        Assert.Equal("blinking", Names(scene.Render()));
    }

    [Fact]
    public void Cameras_draw_in_ascending_depth_and_their_views_are_reused()
    {
        var scene = new SceneFixture();
        var overlay = scene.Host.Engine.CreateObject("Overlay").AddComponent<Camera>();
        overlay.Depth = 1f;
        overlay.ClearsBackground = false;
        var back = scene.Host.Engine.CreateObject("Back").AddComponent<Camera>();
        back.Depth = -1f;
        back.BackgroundColor = new Color(0.2f, 0.4f, 0.6f);
        // The two added cameras stay at the origin, so the sprite needs a z above 0 to be in front
        // of all three.
        scene.AddSprite("s", new Vector3(0f, 0f, 1f));

        scene.Host.RunFrames();
        var frame = scene.Host.Engine.LastFrame;
        // CameraCount says how many entries of Cameras belong to this frame. Copying the
        // references keeps the views at hand for the identity checks after the next frame.
        var firstViews = frame.Cameras.Take(frame.CameraCount).ToArray();

        Assert.Equal(3, frame.CameraCount);
        Assert.Equal(new Camera?[] { back, scene.Camera, overlay }, firstViews.Select(v => v.Camera));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), firstViews[0].BackgroundColor);
        Assert.False(firstViews[2].ClearsBackground);
        Assert.All(firstViews, v => Assert.Single(v.Items));

        overlay.Enabled = false;
        scene.Host.RunFrames();
        // The frame object fetched before the second run now reports that run's count, so a caller
        // that keeps it sees it change.
        Assert.Equal(2, frame.CameraCount);
        Assert.Same(firstViews[0], frame.Cameras[0]);
        Assert.Same(firstViews[1], frame.Cameras[1]);
    }

    [Fact]
    public void Camera_view_reports_its_viewport_in_window_pixels_from_the_top_left()
    {
        var scene = new SceneFixture();
        scene.Camera.Viewport = new Rect(0f, 0.75f, 0.5f, 0.25f);

        scene.Host.RunFrames();

        // The viewport is set as fractions from the bottom left: y 0.75 with height 0.25 is the
        // top quarter. Seen from the top that begins at 0, and it measures 0.5 * 480 = 240 by 0.25
        // * 320 = 80 pixels.
        Assert.Equal(new Rect(0f, 0f, 240f, 80f), scene.Host.Engine.LastFrame.Cameras[0].Viewport);
    }

    [Theory]
    // The wide sprite spans window x 80..400 and y 240 (bottom) .. 80 (top); flips swap which corner the quad's (0, 0) lands on.
    [InlineData(false, false, 80f, 240f, 400f, 80f)]
    [InlineData(true, false, 400f, 240f, 80f, 80f)]
    [InlineData(false, true, 80f, 80f, 400f, 240f)]
    [InlineData(true, true, 400f, 80f, 80f, 240f)]
    public void Flips_mirror_the_quad_and_keep_the_source(bool flipX, bool flipY, float x00, float y00, float x11, float y11)
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite("s", Vector3.Zero);
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;

        var item = Assert.Single(scene.Render());

        Assert.Equal(new Vector2(x00, y00), SceneFixture.QuadCorner(item, 0f, 0f));
        Assert.Equal(new Vector2(x11, y11), SceneFixture.QuadCorner(item, 1f, 1f));
        // A flip shows up only in the quad's transform; the atlas rectangle stays as defined, with
        // no negative width or height.
        Assert.Equal(new Rect(10f, 20f, 64f, 32f), item.Source);
        Assert.Same(scene.Collection.Atlas, item.Texture);
    }

    /// <summary>
    /// The first case keeps the right half: source x = 10 + 0.5 * 64 = 42, quad from 80 + 0.5 * 320
    /// = 240. The third keeps the bottom quarter: as the atlas runs downwards, source y = 20 + 0.75
    /// * 32 = 44, and the quad's top is 240 - 0.25 * 160 = 200. The last reaches past the sprite on
    /// every side and is cut back to the whole of it.
    /// </summary>
    [Theory]
    // clip rect (normalised, bottom-left origin) -> atlas source (top-left origin) and window corners of the quad
    [InlineData(0.5f, 0f, 0.5f, 1f, 42f, 20f, 32f, 32f, 240f, 240f, 400f, 80f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 10f, 20f, 64f, 16f, 80f, 160f, 400f, 80f)]
    [InlineData(0f, 0f, 1f, 0.25f, 10f, 44f, 64f, 8f, 80f, 240f, 400f, 200f)]
    [InlineData(-1f, -1f, 3f, 3f, 10f, 20f, 64f, 32f, 80f, 240f, 400f, 80f)]
    public void Clip_rect_shrinks_source_and_quad_alike(
        float clipX, float clipY, float clipW, float clipH,
        float srcX, float srcY, float srcW, float srcH,
        float x00, float y00, float x11, float y11)
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite<ClippedSprite>("clipped", scene.Wide, Vector3.Zero);
        sprite.ClipRect = new Rect(clipX, clipY, clipW, clipH);

        var item = Assert.Single(scene.Render());

        Assert.Equal(new Rect(srcX, srcY, srcW, srcH), item.Source);
        Assert.Equal(new Vector2(x00, y00), SceneFixture.QuadCorner(item, 0f, 0f));
        Assert.Equal(new Vector2(x11, y11), SceneFixture.QuadCorner(item, 1f, 1f));
    }

    [Fact]
    public void Clipped_sprite_bounds_follow_the_clip()
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite<ClippedSprite>("clipped", scene.Wide, Vector3.Zero);
        sprite.ClipRect = new Rect(0f, 0f, 0.25f, 1f);

        // The sprite is 2 units wide around its middle, x from -1 to 1, so the left quarter ends
        // at -1 + 0.25 * 2 = -0.5. No frame is needed: the bounds follow the clip at once.
        Assert.Equal(Bounds.FromMinMax(new Vector3(-1f, -0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f)), sprite.LocalBounds);
    }

    [Fact]
    public void Sprite_colour_is_tinted_by_its_material()
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite("s", Vector3.Zero);
        sprite.Color = new Color(1f, 0.5f, 0.5f, 1f);
        sprite.Material.Color = new Color(0.5f, 1f, 1f, 0.5f);

        // Colours multiply channel by channel, alpha included: 1 * 0.5, 0.5 * 1, 0.5 * 1, 1 * 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Assert.Single(scene.Render()).Color);
    }

    [Fact]
    public void Rotated_and_scaled_object_turns_the_quad_on_screen()
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite("s", new Vector3(0.5f, 0f, 0f));
        sprite.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        var item = Assert.Single(scene.Render());

        // Local (-1, -0.5) scaled to (-0.5, -0.25), turned a quarter to (0.25, -0.5), moved to (0.75, -0.5).
        Assert.Equal(new Vector2(360f, 240f), SceneFixture.QuadCorner(item, 0f, 0f));
        // The opposite corner (1, 0.5) scales to (0.5, 0.25), turns to (-0.25, 0.5) and moves to
        // (0.25, 0.5), which is pixel (240 + 40, 160 - 80).
        Assert.Equal(new Vector2(280f, 80f), SceneFixture.QuadCorner(item, 1f, 1f));
    }

    [Fact]
    public void Textured_quad_without_texture_draws_white_tinted_over_its_size()
    {
        var scene = new SceneFixture();
        var quad = scene.Host.Engine.CreateObject("bg").AddComponent<TexturedQuad>();
        // At 160 pixels a unit, 3 x 2 units cover the 480 x 320 window exactly, so the corners
        // checked below are those of the window.
        quad.Size = new Vector2(3f, 2f);
        quad.Color = new Color(0f, 1f, 0f);

        var item = Assert.Single(scene.Render());

        Assert.Same(Texture.White, item.Texture);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), item.Source);
        Assert.Equal(new Color(0f, 1f, 0f), item.Color);
        Assert.Equal(new Vector2(0f, 320f), SceneFixture.QuadCorner(item, 0f, 0f));
        Assert.Equal(new Vector2(480f, 0f), SceneFixture.QuadCorner(item, 1f, 1f));

        var picture = new Texture("sky", 64, 32, null);
        // Setting a texture on a quad that has already been drawn takes effect in the next frame,
        // and the source grows to the full size of the picture.
        quad.Texture = picture;
        item = Assert.Single(scene.Render());
        Assert.Same(picture, item.Texture);
        Assert.Equal(new Rect(0f, 0f, 64f, 32f), item.Source);
    }
}
