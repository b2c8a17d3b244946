using System.Collections;
using LogicLands.Platform.Content;
using LogicLands.Platform.Hosting;

namespace LogicLands.Platform.Scenes;

/// <summary>
/// Copies an object tree: objects, transforms, flags, components and their stored field values.
/// References into the copied tree (objects, transforms, components, also inside arrays, lists and
/// data objects) point to the copies; references outside stay as they are.
/// </summary>
internal sealed class ObjectCopier
{
    private readonly Engine _engine;
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    private ObjectCopier(Engine engine) => _engine = engine;

    /// <summary>A detached copy of <paramref name="original"/> and its children; <paramref name="copies"/> maps originals to copies.</summary>
    public static SceneObject Copy(Engine engine, SceneObject original, out IReadOnlyDictionary<object, object> copies)
    {
        var copier = new ObjectCopier(engine);
        var root = copier.CopyTree(original, parent: null);
        foreach (var (from, to) in copier._components)
        {
            foreach (var field in StoredFields.For(from.GetType()))
                field.SetValue(to, copier.CopyValue(field.GetValue(from)));
        }
        copies = copier._copies;
        return root;
    }

    private SceneObject CopyTree(SceneObject original, SceneObject? parent)
    {
        var copy = _engine.CreateDetachedObject(original.Name);
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        var t = copy.Transform;
        if (parent is not null)
            t.SetParent(parent.Transform, keepWorldPose: false);
        t.LocalPosition = original.Transform.LocalPosition;
        t.LocalRotation = original.Transform.LocalRotation;
        t.LocalScale = original.Transform.LocalScale;
        foreach (var c in original.Components)
        {
            if (c.IsDestroyed)
                continue;
            var cc = copy.CreateDetached(c.GetType());
            cc.Enabled = c.Enabled;
            cc.GuiDepth = c.GuiDepth;
            _copies[c] = cc;
            _components.Add((c, cc));
        }
        foreach (var child in original.Transform.Children)
        {
            if (!child.SceneObject.IsDestroyed)
                CopyTree(child.SceneObject, copy);
        }
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value is null || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return value;
        if (_copies.TryGetValue(value, out var copy))
            return copy;
        var type = value.GetType();
        if (value is Array array)
        {
            var items = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++)
                items.SetValue(CopyValue(array.GetValue(i)), i);
            return items;
        }
        if (FieldDescriptor.ElementTypeOf(type) is not null)
        {
            var source = (IList)value;
            var list = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
                list.Add(CopyValue(item));
            return list;
        }
        if (StoredFields.IsDataType(type))
        {
            var data = Activator.CreateInstance(type)!;
            // Known before its fields are copied, so data objects that refer to each other stay a loop in the copy.
            _copies[value] = data;
            foreach (var field in StoredFields.For(type))
                field.SetValue(data, CopyValue(field.GetValue(value)));
            return data;
        }
        return value;
    }
}
