/*
 * Checks how transforms combine a local pose with that of their parent, and how Euler angles in
 * degrees convert to quaternions and back. Most tests start from MakePair, whose parent is moved,
 * turned and unevenly scaled, so that leaving out one of these steps gives a visibly wrong
 * position. Comparisons go through AssertNear because the float arithmetic is not exact.
 */
using System.Numerics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Transforms;

public class TransformTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Compares by distance, so the error of the three axes together must stay below 0.0001.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// Returns two objects that are not yet linked, because the tests differ in how they attach the
    /// child. Until then the child's local position (1, 0, 0) is its world position as well.
    /// </summary>
    private (Transform Parent, Transform Child) MakePair()
    {
        var parent = _host.Engine.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = _host.Engine.CreateObject("child").Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        return (parent, child);
    }

    [Fact]
    public void World_position_composes_scale_rotation_and_translation_of_the_parent()
    {
        var (parent, child) = MakePair();
        child.SetParent(parent, keepWorldPose: false);

        // Scale comes first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0), a
        // quarter turn about Z makes it (0, 2, 0), and adding (10, 0, 0) gives (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Position, "child world position");
        AssertNear(new Vector3(1, 0, 0), child.LocalPosition, "child local position");
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var (parent, child) = MakePair();
        child.SetParent(parent, keepWorldPose: true);

        // To stay in place, the child needs a new local pose that cancels the parent's offset,
        // turn and scale.
        AssertNear(new Vector3(1, 0, 0), child.Position, "world position kept");
        AssertNear(new Vector3(1, 1, 1), child.LossyScale, "world scale kept");
        // Rounding can leave the angle just above 0 or just below 360, which are the same
        // direction, so both are accepted.
        Assert.True(MathF.Abs(child.EulerAnglesWorld.Z) < 1e-3f || MathF.Abs(child.EulerAnglesWorld.Z - 360f) < 1e-3f);
        Assert.Same(parent, child.Parent);
        Assert.Contains(child, parent.Children);
    }

    [Fact]
    public void Setting_the_world_position_under_a_parent_lands_there()
    {
        var (parent, child) = MakePair();
        child.SetParent(parent, keepWorldPose: false);

        // The setter has to convert this point into the parent's space; storing it directly as the
        // local position would land elsewhere.
        child.Position = new Vector3(-3, 4, 5);

        AssertNear(new Vector3(-3, 4, 5), child.Position, "world position");
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var (parent, child) = MakePair();
        child.SetParent(parent);

        // Accepting this would close a loop between the two objects, and a walk up the parents
        // would not end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// The rows avoid the angles around 90 degrees on X or Y, and negative ones, where one rotation
    /// can have several Euler forms and an equal rotation could come back as other numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_survive_a_round_trip_through_quaternions(float x, float y, float z)
    {
        var degrees = new Vector3(x, y, z);
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(degrees));
        AssertNear(degrees, back, "euler round trip");
    }

    /// <summary>
    /// Fixes the direction of positive angles, which the round trip cannot: two conversions with
    /// the same wrong sign would still cancel out.
    /// </summary>
    [Fact]
    public void A_z_rotation_turns_x_towards_y()
    {
        var q = EulerAngles.ToQuaternion(new Vector3(0, 0, 90));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q), "rotated x axis");
    }
}
