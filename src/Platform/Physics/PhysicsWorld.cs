using LogicLands.Platform.Hosting;

namespace LogicLands.Platform.Physics;

/// <summary>Ray casts against the box colliders of the running scene: enabled colliders of active objects only.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;

    internal PhysicsWorld(Engine engine) => _engine = engine;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; ties go to the older collider.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        bool found = false;
        var components = _engine.Lifecycle.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BoxCollider { IsEnabledState: true, IsDestroyed: false } collider)
                continue;
            if (collider.Intersect(ray, maxDistance, out float distance, out var normal) && (!found || distance < hit.Distance))
            {
                hit = new RaycastHit(ray.GetPoint(distance), normal, distance, collider);
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first, into a list the caller keeps.</summary>
    /// <returns>The number of hits.</returns>
    public int RaycastAll(Ray ray, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity)
    {
        hits.Clear();
        var components = _engine.Lifecycle.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is BoxCollider { IsEnabledState: true, IsDestroyed: false } collider
                && collider.Intersect(ray, maxDistance, out float distance, out var normal))
            {
                InsertByDistance(hits, new RaycastHit(ray.GetPoint(distance), normal, distance, collider));
            }
        }
        return hits.Count;
    }

    private static void InsertByDistance(List<RaycastHit> hits, RaycastHit hit)
    {
        int at = hits.Count;
        while (at > 0 && hits[at - 1].Distance > hit.Distance)
            at--;
        hits.Insert(at, hit);
    }
}
