using System.Collections;
using System.Numerics;
using LogicLands.Platform.Routines;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Foundation;

/// <summary>
/// Instances of object templates kept for reuse over the whole run: a freed instance waits
/// switched off, and the next request for its template takes it back (last freed, first reused)
/// instead of copying the template again.
/// </summary>
public static class SceneObjectsPool
{
    private sealed class Pool
    {
        public readonly Stack<SceneObject> available = new();
        public readonly HashSet<SceneObject> taken = [];
    }

    private static readonly Dictionary<SceneObject, Pool> pools = [];
    private static readonly Dictionary<SceneObject, Pool> hostPoolOfObject = [];

    private const string CreationHook = "Awake";
    private const string StartHook = "Start";

    /// <summary>An active instance of <paramref name="template"/> at the given pose, reused when one is free.</summary>
    public static SceneObject GetObjectInstance(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var pool = PoolOf(template);
        DropDestroyedOnTop(pool);
        if (pool.available.Count == 0)
        {
            var fresh = template.Engine.Instantiate(template, position, rotation);
            pool.taken.Add(fresh);
            hostPoolOfObject[fresh] = pool;
            return fresh;
        }

        var reused = pool.available.Pop();
        pool.taken.Add(reused);
        if (reused.ActiveSelf)
            reused.Engine.Log.Error("Object on 'available' stack in SceneObjectsPool is already active! Something must have corrupted it!");
        reused.Transform.Position = position;
        reused.Transform.Rotation = rotation;
        reused.Transform.LocalScale = template.Transform.LocalScale;
        // A reused instance runs its creation work again before it becomes active, and its start work after.
        reused.BroadcastMessage(CreationHook);
        reused.SetActive(true);
        reused.BroadcastMessage(StartHook);
        return reused;
    }

    /// <summary>Returns an instance to its pool (switched off, at the top level); an object the pool did not make is destroyed.</summary>
    public static void FreeInstance(SceneObject instance)
    {
        if (!hostPoolOfObject.TryGetValue(instance, out var pool))
        {
            instance.Engine.Destroy(instance);
            return;
        }
        if (!pool.taken.Remove(instance))
        {
            instance.Engine.Log.Error("Object " + instance.Name + " freed to SceneObjectsPool while it already waits there; the second free is ignored");
            return;
        }
        pool.available.Push(instance);
        instance.Transform.SetParent(null);
        instance.SetActive(false);
    }

    /// <summary>A delayed routine, for the caller to start on one of its components, that frees the instance after <paramref name="delaySeconds"/>.</summary>
    public static IEnumerator FreeInstanceAfterDelay(SceneObject instance, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        FreeInstance(instance);
    }

    /// <summary>Makes <paramref name="count"/> switched-off instances ready for reuse, under <paramref name="parent"/> when one is given.</summary>
    public static void PreallocateObjectInstances(SceneObject template, int count, SceneObject? parent)
    {
        var pool = PoolOf(template);
        for (int i = 0; i < count; i++)
        {
            var instance = template.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            instance.SetActive(false);
            if (parent is not null)
                instance.Transform.SetParent(parent.Transform);
            pool.available.Push(instance);
            hostPoolOfObject[instance] = pool;
        }
    }

    /// <summary>Destroys every instance the pool made, handed out or waiting, and forgets every template.</summary>
    public static void Drain()
    {
        foreach (var pool in pools.Values)
        {
            foreach (var instance in pool.taken)
                instance.Engine.Destroy(instance);
            foreach (var instance in pool.available)
                instance.Engine.Destroy(instance);
        }
        pools.Clear();
        hostPoolOfObject.Clear();
    }

    /// <summary>
    /// A waiting instance can be destroyed by something else, most often by the unloading of the
    /// scene it waited in; it is forgotten here rather than handed out dead.
    /// </summary>
    private static void DropDestroyedOnTop(Pool pool)
    {
        while (pool.available.TryPeek(out var top) && top.IsDestroyed)
            hostPoolOfObject.Remove(pool.available.Pop());
    }

    private static Pool PoolOf(SceneObject template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new Pool();
            pools[template] = pool;
        }
        return pool;
    }

    /// <summary>Forgets the tables without touching objects: every test starts with its own engine.</summary>
    internal static void ResetClassWideState()
    {
        pools.Clear();
        hostPoolOfObject.Clear();
    }
}
