/*
 * Shrinks the window of an already rendered scene to zero in one or both directions, then clicks
 * and runs frames to see that nothing fails.
 */
using System.Numerics;
using LogicLands.Platform.Physics;
using LogicLands.Platform.Tests.Rendering;

namespace LogicLands.Platform.Tests.Hosting;

public class OddScreenSizeTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_window_shrunk_to_nothing_runs_frames_logs_no_error_and_places_no_quad_at_infinity(int width, int height)
    {
        var scene = new SceneFixture();
        var sprite = scene.AddSprite("Leaf", Vector3.Zero);
        sprite.SceneObject.AddComponent<BoxCollider>();
        scene.Render();

        scene.Host.Backend.HeadlessDisplay.SetResolution(width, height, fullScreen: false);
        scene.Host.ClickAtScreen(new Vector2(0.5f, 0.5f));
        scene.Host.RunFrames(3);

        Assert.Empty(scene.Host.Log.Errors);
        // M11 holds horizontal scale and M41 horizontal translation; dividing by a zero size would
        // show up there as infinity or NaN, and IsFinite rejects both.
        foreach (var item in scene.Host.Engine.LastFrame.Cameras[0].Items)
            Assert.True(float.IsFinite(item.QuadToScreen.M11) && float.IsFinite(item.QuadToScreen.M41), "a quad was placed at a non-finite position");
    }
}
