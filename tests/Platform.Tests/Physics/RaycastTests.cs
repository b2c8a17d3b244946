/*
 * Shoots rays into small scenes of box colliders and checks which object is hit, where and at what
 * distance. AddBox fills the scene of the headless host, Forward builds a ray along +z, and
 * HitName reduces a raycast to the name of the hit object. Boxes default to one unit a side, so
 * the near face lies half a unit in front of the centre, and the expected distances follow from
 * that. Colliders are queried right after they are added; only destruction needs a frame to run
 * first.
 */
using System.Numerics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Physics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no collider carries over
    /// from one scene to another.
    /// </summary>
    private readonly HeadlessHost _host = new(480, 320);

    private BoxCollider AddBox(string name, Vector3 position, Vector3? size = null)
    {
        var obj = _host.Engine.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        return box;
    }

    /// <summary>
    /// Starting at z = -10 makes the distance of a hit its z plus 10: a face at z = -1.5 is 8.5
    /// away.
    /// </summary>
    private static Ray Forward(float x, float y) => new(new Vector3(x, y, -10f), Vector3.UnitZ);

    /// <summary>
    /// Gives null on a miss, so a single comparison covers both whether something was hit and which
    /// object it was.
    /// </summary>
    private string? HitName(Ray ray, float maxDistance = float.PositiveInfinity) =>
        _host.Engine.Physics.Raycast(ray, out var hit, maxDistance) ? hit.SceneObject.Name : null;

    [Fact]
    public void Nearest_of_overlapping_colliders_wins_with_point_distance_and_object()
    {
        AddBox("back", new Vector3(0f, 0f, 2f));
        AddBox("front", new Vector3(0.2f, 0f, -1f));
        // The near face decides, not the centre or the size: this box begins at 0.5 - 1.5 = -1,
        // behind the front box at -1 - 0.5 = -1.5. The front box is added second, so creation
        // order cannot give the right answer.
        AddBox("middle", new Vector3(0f, 0.1f, 0.5f), new Vector3(3f, 3f, 3f));

        Assert.True(_host.Engine.Physics.Raycast(Forward(0f, 0f), out var hit), "the ray through three stacked boxes hit none");

        Assert.Equal("front", hit.SceneObject.Name);
        Assert.Same(hit.SceneObject.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(8.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void All_hits_come_nearest_first()
    {
        AddBox("back", new Vector3(0f, 0f, 2f));
        AddBox("front", new Vector3(0f, 0f, -1f));
        AddBox("middle", new Vector3(0f, 0f, 0.5f));
        AddBox("aside", new Vector3(5f, 0f, 0f));
        var hits = new List<RaycastHit>();

        int count = _host.Engine.Physics.RaycastAll(Forward(0f, 0f), hits);

        Assert.Equal(3, count);
        Assert.Equal(["front", "middle", "back"], hits.Select(h => h.SceneObject.Name));
        // Near faces at z = -1.5, 0 and 1.5, each plus 10. The box at x = 5 is off the ray and
        // adds nothing.
        Assert.Equal([8.5f, 10f, 11.5f], hits.Select(h => h.Distance));
    }

    [Theory]
    // A box 2 x 1 turned 45 degrees about z: (0.6, 0.6) lies on its long diagonal, (0.6, -0.6) does not.
    [InlineData(0.6f, 0.6f, true)]
    [InlineData(-0.6f, -0.6f, true)]
    [InlineData(0.6f, -0.6f, false)]
    [InlineData(0.9f, 0f, false)]
    public void Rotated_and_scaled_box_is_hit_where_it_really_is(float x, float y, bool expectHit)
    {
        var box = AddBox("turned", Vector3.Zero);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // Both misses lie inside the world-aligned bounds of the turned box, which reach about
        // 1.06 each way, so a test against those bounds alone would fail here. In the box's own
        // axes (0.9, 0) becomes about (0.64, -0.64), beyond the half height of 0.5.
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);

        Assert.Equal(expectHit ? "turned" : null, HitName(Forward(x, y)));
    }

    [Fact]
    public void Centre_and_size_offset_the_box_in_local_space()
    {
        var box = AddBox("offset", new Vector3(1f, 0f, 0f), new Vector3(0.5f, 0.5f, 2f));
        box.Center = new Vector3(0f, 1f, 0f);
        // Scale applies to the centre and the size alike: the centre moves to y = 0 + 1 * 2 = 2
        // and the box spans y 1.5 to 2.5, while its depth of 2 * 2 = 4 puts the near face at z =
        // -2.
        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        Assert.True(_host.Engine.Physics.Raycast(Forward(1f, 2.4f), out var hit), "the ray through the moved centre missed");
        Assert.Equal(new Vector3(1f, 2.4f, -2f), hit.Point);
        Assert.Null(HitName(Forward(1f, 0f)));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_passed_through()
    {
        AddBox("back", new Vector3(0f, 0f, 3f));
        AddBox("disabled", new Vector3(0f, 0f, 0f)).Enabled = false;
        AddBox("inactive", new Vector3(0f, 0f, 1f)).SceneObject.SetActive(false);
        var parent = _host.Engine.CreateObject("parent");
        var child = _host.Engine.CreateObject("child", parent);
        child.Transform.Position = new Vector3(0f, 0f, 2f);
        child.AddComponent<BoxCollider>();
        // Only the parent is switched off; the child's collider must drop out through its
        // ancestor. The box left to hit is the farthest of the four.
        parent.SetActive(false);

        Assert.Equal("back", HitName(Forward(0f, 0f)));
    }

    [Fact]
    public void Destroyed_collider_stops_being_hit_after_the_frame()
    {
        var box = AddBox("doomed", Vector3.Zero);
        _host.Engine.Destroy(box.SceneObject);
        // The frame has to run between Destroy and the query, as the removal is only expected once
        // it is over.
        _host.RunFrames();

        Assert.Null(HitName(Forward(0f, 0f)));
    }

    [Fact]
    public void Misses_beyond_max_distance_and_from_inside_a_box()
    {
        AddBox("box", Vector3.Zero);

        Assert.Null(HitName(Forward(0f, 0f), maxDistance: 9f));
        // The near face is exactly 9.5 away, so the limit itself still counts as a hit.
        Assert.Equal("box", HitName(Forward(0f, 0f), maxDistance: 9.5f));
        // The first ray starts in the middle of the box, the second past its far face at z = 0.5;
        // neither may report it.
        Assert.Null(HitName(new Ray(Vector3.Zero, Vector3.UnitZ)));
        Assert.Null(HitName(new Ray(new Vector3(0f, 0f, 1f), Vector3.UnitZ)));
    }

    [Fact]
    public void Camera_ray_through_a_screen_point_finds_the_collider_drawn_there()
    {
        var camera = _host.Engine.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        AddBox("left", new Vector3(-1f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.1f));
        AddBox("right", new Vector3(1f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.1f));

        // One unit is 160 pixels; the screen centre is (240, 160).
        Assert.Equal("left", HitName(camera.ScreenPointToRay(new Vector3(80f, 160f, 0f))));
        Assert.Equal("right", HitName(camera.ScreenPointToRay(new Vector3(400f, 240f, 0f))));
        // The centre pixel looks at x = 0, in the gap between the boxes, whose inner edges are at
        // -0.75 and 0.75.
        Assert.Null(HitName(camera.ScreenPointToRay(new Vector3(240f, 160f, 0f))));
    }
}
