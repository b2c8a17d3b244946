using System.Numerics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, BoxCollider Collider)
{
    /// <summary>The scene object that owns the hit collider (which may be a child of what the game thinks of as the thing).</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
