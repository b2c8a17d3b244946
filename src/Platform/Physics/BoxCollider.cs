using System.Numerics;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Physics;

/// <summary>
/// A box for ray casts, given in its object's local space; the object's position, rotation and
/// scale place it in the scene, so a rotated object has a rotated box.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>The box's centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size in local space (before the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The axis-aligned box in scene space that encloses the collider.</summary>
    public Bounds WorldBounds => new Bounds(Center, Vector3.Abs(Size) / 2f).Transformed(Transform.LocalToWorld);

    /// <summary>
    /// Slab test in the box's local space. The local ray keeps the parameter of the world ray,
    /// so the entry parameter is the world distance. A ray starting inside the box does not hit it.
    /// </summary>
    internal bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var localToWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal))
            return false;
        var origin = Vector3.Transform(ray.Origin, worldToLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var extents = Vector3.Abs(Size) / 2f;

        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float e = extents[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -e || o > e)
                    return false;
                continue;
            }
            float t1 = (-e - o) / d;
            float t2 = (e - o) / d;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
                return false;
        }
        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
            return false;

        distance = enter;
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = enterSign;
        // Normals go through the inverse transpose so that scaled boxes keep them perpendicular.
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(worldToLocal)));
        return true;
    }
}
