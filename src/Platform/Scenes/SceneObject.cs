using LogicLands.Platform.Hosting;

namespace LogicLands.Platform.Scenes;

/// <summary>A named node of a scene: a transform, an active flag and a list of components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(Engine engine, string name, bool placed)
    {
        Engine = engine;
        Name = name;
        IsPlaced = placed;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public Transform Transform { get; }

    /// <summary>False for templates held by the resource store: they run no hooks.</summary>
    public bool IsPlaced { get; internal set; }

    /// <summary>Whether this object survives scene loads (only meaningful for root objects).</summary>
    public bool KeepAcrossLoads { get; internal set; }

    /// <summary>The scene that built it (null for objects made in code before any scene).</summary>
    public string? SceneName { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool WantsDestroy { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Activates or deactivates the object; a deactivated object's components get no hooks.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        if (IsPlaced)
            Engine.Lifecycle.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        var c = CreateDetached(type);
        if (IsPlaced)
            Engine.Lifecycle.Introduce([c]);
        return c;
    }

    /// <summary>Adds a component without running any hook; scene building sets its fields first.</summary>
    internal Component CreateDetached(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        c.SceneObject = this;
        _components.Add(c);
        return c;
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    /// <summary>The first component whose type is exactly <paramref name="type"/> or derives from it.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        }
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        return [.. list];
    }

    public Component[] GetComponents(Type type)
    {
        var list = new List<Component>();
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                list.Add(c);
        }
        return [.. list];
    }

    /// <summary>
    /// The first matching component on this object or a descendant, depth first; objects that are
    /// not active in the hierarchy are skipped unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FindInChildren<T>(includeInactive) : null;

    /// <summary>Every matching component on this object and its descendants, depth first, skipping inactive objects as above.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || ActiveInHierarchy)
            CollectInChildren(list, includeInactive);
        return [.. list];
    }

    // Below the starting object only each object's own flag needs checking: its parents were.
    private T? FindInChildren<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.FindInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        }
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>This object and every descendant, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children)
        {
            foreach (var d in child.SceneObject.SelfAndDescendants())
                yield return d;
        }
    }

    /// <summary>
    /// Calls the public or non-public parameterless instance method <paramref name="method"/> on every
    /// component of this object and its descendants that has one; the others are skipped.
    /// </summary>
    public void BroadcastMessage(string method) => Engine.Messaging.Broadcast(this, method);

    internal void OnParentChanged()
    {
        if (IsPlaced)
            Engine.Lifecycle.RefreshHierarchy(this);
    }

    public override string ToString() => Name;
}
