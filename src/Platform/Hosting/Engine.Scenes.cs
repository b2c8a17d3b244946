using System.Numerics;
using LogicLands.Platform.Content;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Hosting;

public sealed partial class Engine
{
    private SceneManager? _scenes;
    private ResourceStore? _resources;

    /// <summary>The build list, scene loading and the running scene's name.</summary>
    public SceneManager Scenes => _scenes ??= new SceneManager(this);

    /// <summary>Assets and object templates by name, from the content folder.</summary>
    public ResourceStore Resources => _resources ??= new ResourceStore(this);

    partial void ApplyCompletedSceneLoad() => _scenes?.ApplyCompletedLoad();

    /// <summary>
    /// Copies a template or a live object with its children, components and field values, and
    /// places the copy as a root with the original's local pose. References that point inside the
    /// copied tree point to the copies; the copy's creation hooks run, then its enable hooks.
    /// </summary>
    public SceneObject Instantiate(SceneObject original) => Place(ObjectCopier.Copy(this, original, out _), parent: null);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>, keeping the original's local pose.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent) => Place(ObjectCopier.Copy(this, original, out _), parent);

    /// <summary>Copies <paramref name="original"/> at a position and rotation in the scene, optionally under a parent.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(this, original, out _);
        if (parent is not null)
            copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return Place(copy, parent);
    }

    /// <summary>Copies the object of <paramref name="component"/> (with its children) and gives the copy's matching component.</summary>
    public T Instantiate<T>(T component) where T : Component => CopyOf(component, Instantiate);

    public T Instantiate<T>(T component, Transform? parent) where T : Component => CopyOf(component, o => Instantiate(o, parent));

    public T Instantiate<T>(T component, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        CopyOf(component, o => Instantiate(o, position, rotation, parent));

    private static T CopyOf<T>(T component, Func<SceneObject, SceneObject> copy) where T : Component
    {
        var original = component.SceneObject;
        var root = copy(original);
        // The copy's components sit in the same order as the original's.
        int index = 0;
        foreach (var c in original.Components)
        {
            if (c == component)
                break;
            if (!c.IsDestroyed)
                index++;
        }
        return (T)root.Components[index];
    }

    private SceneObject Place(SceneObject copy, Transform? parent)
    {
        if (parent is not null && copy.Transform.Parent != parent)
            copy.Transform.SetParent(parent, keepWorldPose: false);
        Lifecycle.Place(copy, parent?.SceneObject.SceneName ?? Scenes.CurrentSceneName);
        return copy;
    }
}
