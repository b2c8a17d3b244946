/*
 * Checks the orthographic camera's conversions between scene units and screen pixels, and which
 * camera counts as the main one. MakeCamera places a camera in a headless host whose display size
 * sets the pixel scale: the orthographic size is half the visible height, so pixels per unit are
 * the display height divided by twice that size. Screen points have their origin at the bottom
 * left and carry the distance in front of the camera as z, which is what lets a point be converted
 * back.
 */
using System.Numerics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(HeadlessHost host, float size, Vector3 position, float depth = 0f)
    {
        var obj = host.Engine.CreateObject("Camera");
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// Sixth case: 320 / (2 * 1) = 160 pixels a unit, so x = 240 + (10.5 - 10) * 160 = 320 and y =
    /// 160 + (-4.25 + 4) * 160 = 120. The last case has 600 / (2 * 0.5) = 600 pixels a unit, which
    /// puts half a unit up at the top edge, 300 + 300.
    /// </summary>
    [Theory]
    // display, orthographic size, camera x/y, world x/y -> screen x/y (origin bottom-left)
    [InlineData(480, 320, 1f, 0f, 0f, 0f, 0f, 240f, 160f)]
    [InlineData(480, 320, 1f, 0f, 0f, 1.5f, 1f, 480f, 320f)]
    [InlineData(480, 320, 1f, 0f, 0f, -1.5f, -1f, 0f, 0f)]
    [InlineData(960, 640, 1f, 0f, 0f, 1.5f, -1f, 960f, 0f)]
    [InlineData(480, 320, 2f, 0f, 0f, 3f, 2f, 480f, 320f)]
    [InlineData(480, 320, 1f, 10f, -4f, 10.5f, -4.25f, 320f, 120f)]
    [InlineData(800, 600, 0.5f, 1f, 1f, 1f, 1.5f, 400f, 600f)]
    public void World_points_map_to_screen_pixels_and_back(int width, int height, float size, float camX, float camY, float worldX, float worldY, float screenX, float screenY)
    {
        var host = new HeadlessHost(width, height);
        var camera = MakeCamera(host, size, new Vector3(camX, camY, -10f));
        var world = new Vector3(worldX, worldY, 0f);

        var screen = camera.WorldToScreenPoint(world);
        // The expected z of 10 is the way from the camera at z = -10 to the point at z = 0.
        Assert.True(Vector3.Distance(new Vector3(screenX, screenY, 10f), screen) < 1e-3f, $"world {world} went to screen {screen}, expected ({screenX}, {screenY}, 10)");

        // The screen point goes back in with its z untouched; another z would give a point on a
        // different plane.
        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-4f, $"screen {screen} came back as {back}, expected {world}");
    }

    [Fact]
    public void Canvas_of_480_by_320_shows_3_by_2_units_at_size_1()
    {
        var host = new HeadlessHost(480, 320);
        var camera = MakeCamera(host, 1f, new Vector3(0f, 0f, -10f));

        // A z of 10 puts both corners on the plane z = 0, so their difference has no depth.
        var bottomLeft = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f));
        var topRight = camera.ScreenToWorldPoint(new Vector3(480f, 320f, 10f));

        Assert.Equal(new Vector3(3f, 2f, 0f), topRight - bottomLeft);
    }

    [Fact]
    public void Viewport_confines_the_camera_to_its_part_of_the_screen()
    {
        var host = new HeadlessHost(480, 320);
        var camera = MakeCamera(host, 1f, new Vector3(0f, 0f, -10f));
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);

        // The right half of the screen shows 1.5 x 2 units around the camera.
        Assert.Equal(new Vector3(360f, 160f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        // The right half is 240 pixels wide with its middle at x = 360, and the scale stays at 160
        // because the height is unchanged: 360 + 0.75 * 160 = 480.
        Assert.Equal(new Vector3(480f, 320f, 10f), camera.WorldToScreenPoint(new Vector3(0.75f, 1f, 0f)));
    }

    [Fact]
    public void Ray_starts_on_the_near_plane_and_runs_along_plus_z()
    {
        var host = new HeadlessHost(480, 320);
        var camera = MakeCamera(host, 1f, new Vector3(2f, 1f, -10f));

        var ray = camera.ScreenPointToRay(new Vector3(480f, 160f, 0f));

        // The right edge is 240 / 160 = 1.5 units from the camera's x of 2. The z of 0 passed in
        // plays no part in the origin, which sits at the near plane distance.
        Assert.Equal(new Vector3(3.5f, 1f, -10f + camera.NearClipPlane), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void Ray_of_a_turned_camera_follows_its_rotation()
    {
        var host = new HeadlessHost(480, 320);
        var camera = MakeCamera(host, 1f, new Vector3(0f, 0f, 10f));
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var ray = camera.ScreenPointToRay(new Vector3(240f, 160f, 0f));
        // Turned round, the camera looks along -z and its right is the scene's -x.
        var right = camera.ScreenToWorldPoint(new Vector3(480f, 160f, 1f));

        // A half turn built from a rounded pi is not exact, hence the tolerances here and below.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, ray.Direction) < 1e-5f, $"direction {ray.Direction}");
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 10f - camera.NearClipPlane), ray.Origin) < 1e-4f, $"origin {ray.Origin}");
        // One unit ahead of the camera at z = 10 is z = 9, and the right edge lies 1.5 units
        // towards -x.
        Assert.True(Vector3.Distance(new Vector3(-1.5f, 0f, 9f), right) < 1e-4f, $"right edge {right}");
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_with_the_lowest_depth()
    {
        var host = new HeadlessHost();
        var overlay = MakeCamera(host, 1f, Vector3.Zero, depth: 5f);
        var lowest = MakeCamera(host, 1f, Vector3.Zero, depth: -1f);
        // The lowest depth is created second of three, so neither the first nor the last camera
        // made is the right answer.
        var middle = MakeCamera(host, 1f, Vector3.Zero, depth: 0f);

        Assert.Same(lowest, host.Engine.MainCamera);
        lowest.Enabled = false;
        Assert.Same(middle, host.Engine.MainCamera);
        // Switching off the object must rule its camera out just as disabling the component does,
        // which leaves only depth 5.
        middle.SceneObject.SetActive(false);
        Assert.Same(overlay, host.Engine.MainCamera);
    }
}
