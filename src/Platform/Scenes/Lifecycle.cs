using System.Collections.Concurrent;
using System.Reflection;
using LogicLands.Platform.Hosting;

namespace LogicLands.Platform.Scenes;

/// <summary>
/// Owns every placed component and runs its hooks in the engine's order. Components are kept in
/// one list in creation order; removals happen only at the end of a frame or during a scene change,
/// so iteration by index inside a frame is safe while components are added.
/// </summary>
public sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, bool> DrawsGuiByType = new();

    private readonly Engine _engine;
    private readonly List<Component> _live = [];
    private readonly HashSet<SceneObject> _objects = [];
    private readonly List<SceneObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];

    internal Lifecycle(Engine engine) => _engine = engine;

    /// <summary>Every live placed component, in creation order.</summary>
    public IReadOnlyList<Component> Components => _live;

    /// <summary>Every placed object that is not destroyed.</summary>
    public IReadOnlyCollection<SceneObject> Objects => _objects;

    /// <summary>The placed root objects (no parent), in no particular order.</summary>
    public IEnumerable<SceneObject> Roots => _objects.Where(o => o.Transform.Parent is null);

    /// <summary>
    /// Places an object tree that was built detached (fields already set): runs the creation hooks of
    /// every component of an active object, then the enable hooks.
    /// </summary>
    public void Place(SceneObject root, string? sceneName) => PlaceAll([root], sceneName);

    /// <summary>Places several trees at once, so every creation hook of all of them runs before any enable hook.</summary>
    public void PlaceAll(IReadOnlyList<SceneObject> roots, string? sceneName)
    {
        var components = new List<Component>();
        foreach (var root in roots)
        {
            foreach (var obj in root.SelfAndDescendants())
            {
                obj.IsPlaced = true;
                obj.SceneName ??= sceneName;
                _objects.Add(obj);
                components.AddRange(obj.Components);
            }
        }
        Introduce(components);
    }

    internal void Introduce(IReadOnlyList<Component> components)
    {
        _live.AddRange(components);
        WakeAndRefresh(components);
    }

    // Every creation hook of the group runs before any enable hook, so an OnEnable can rely on its
    // neighbours' Awake having run.
    private void WakeAndRefresh(IReadOnlyList<Component> components)
    {
        foreach (var c in components)
        {
            if (!c.HasAwoken && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                c.HasAwoken = true;
                Invoke(c, Hook.Awake);
            }
        }
        foreach (var c in components)
        {
            RefreshEnabledState(c);
            if (!c.SceneObject.ActiveInHierarchy)
                _engine.Routines.StopAll(c);
        }
    }

    internal void RefreshEnabledState(Component c)
    {
        if (!c.SceneObject.IsPlaced || c.IsDestroyed || !c.HasAwoken)
            return;
        bool wanted = c.Enabled && c.SceneObject.ActiveInHierarchy;
        if (wanted == c.IsEnabledState)
            return;
        c.IsEnabledState = wanted;
        Invoke(c, wanted ? Hook.OnEnable : Hook.OnDisable);
    }

    internal void RefreshHierarchy(SceneObject root)
    {
        // A hook may change the hierarchy again, so work on a copy.
        WakeAndRefresh(root.SelfAndDescendants().SelectMany(o => o.Components).ToArray());
    }

    /// <summary>Marks an object and its descendants for removal at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.WantsDestroy || obj.IsDestroyed)
            return;
        obj.WantsDestroy = true;
        _destroyObjects.Add(obj);
    }

    /// <summary>Marks one component for removal at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.WantsDestroy || c.IsDestroyed)
            return;
        c.WantsDestroy = true;
        _destroyComponents.Add(c);
    }

    internal void RunStarts()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c.IsEnabledState && !c.HasStarted && !c.IsDestroyed)
            {
                c.HasStarted = true;
                Invoke(c, Hook.Start);
            }
        }
    }

    internal void RunUpdates(Hook hook)
    {
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (c.IsEnabledState && c.HasStarted && !c.IsDestroyed)
                Invoke(c, hook);
        }
    }

    /// <summary>Fills <paramref name="into"/> with the enabled components that draw GUI, in stable depth order.</summary>
    internal void CollectGuiComponents(List<Component> into, bool topMostFirst)
    {
        into.Clear();
        for (int i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c.IsEnabledState && !c.IsDestroyed && c.DrawsGui)
                into.Add(c);
        }
        // Insertion sort: stable (equal depths keep creation order) and allocation-free.
        for (int i = 1; i < into.Count; i++)
        {
            var item = into[i];
            int j = i - 1;
            while (j >= 0 && (topMostFirst ? into[j].GuiDepth > item.GuiDepth : into[j].GuiDepth < item.GuiDepth))
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = item;
        }
    }

    internal static bool DrawsGui(Type componentType) => DrawsGuiByType.GetOrAdd(componentType, OverridesOnGui);

    private static bool OverridesOnGui(Type t) =>
        t.GetMethod("OnGui", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);

    /// <summary>End of frame: objects and components marked for destruction are disabled and removed.</summary>
    internal void RemoveMarked()
    {
        if (_destroyObjects.Count == 0 && _destroyComponents.Count == 0)
            return;
        // Hooks run while removing may mark more; keep going until nothing is left.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objects = _destroyObjects.ToArray();
            var components = _destroyComponents.ToArray();
            _destroyObjects.Clear();
            _destroyComponents.Clear();
            foreach (var c in components)
                DestroyComponentNow(c);
            foreach (var obj in objects)
                DestroyNow(obj);
        }
        CompactLiveList();
    }

    /// <summary>Removes every object that is not kept across loads, at once (a scene change).</summary>
    internal void UnloadScene()
    {
        var doomed = Roots.Where(r => !r.KeepAcrossLoads).ToList();
        foreach (var root in doomed)
            DestroyNow(root);
        CompactLiveList();
    }

    private void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed)
            return;
        var tree = root.SelfAndDescendants().ToList();
        foreach (var obj in tree)
        {
            foreach (var c in obj.Components.ToArray())
                Retire(c);
        }
        foreach (var obj in tree)
        {
            obj.IsDestroyed = true;
            _objects.Remove(obj);
            _engine.Routines.StopAllOn(obj);
        }
        root.Transform.DetachFromParentSilently();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        Retire(c);
        c.SceneObject.RemoveComponentEntry(c);
    }

    private void Retire(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.IsEnabledState)
        {
            c.IsEnabledState = false;
            Invoke(c, Hook.OnDisable);
        }
        if (c.HasAwoken)
            Invoke(c, Hook.OnDestroy);
        c.IsDestroyed = true;
        _engine.Routines.StopAll(c);
    }

    private void CompactLiveList()
    {
        _live.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Runs one hook; an exception is logged with the hook, the class and the object, never rethrown.</summary>
    internal void Invoke(Component c, Hook hook)
    {
        try
        {
            c.RunHook(hook);
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Exception in {hook} of {c.GetType().Name} on {c.SceneObject.Name}: {e}");
        }
    }
}
