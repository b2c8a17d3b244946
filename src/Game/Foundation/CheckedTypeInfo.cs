using System.Collections.Concurrent;
using System.Reflection;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Foundation;

/// <summary>
/// What the checked initialisation needs to know about one component class, worked out once from
/// its fields and declarations. The cache describes types, never game state, so nothing resets it.
/// </summary>
internal sealed class CheckedTypeInfo
{
    private static readonly ConcurrentDictionary<Type, CheckedTypeInfo> Cache = new();

    private CheckedTypeInfo(Type type)
    {
        RequiredComponentFields = FindRequiredComponentFields(type);
        ValidatedFields = FindValidatedFields(type);
        LinkedCheckedFields = [.. type.GetFields(CheckedBehaviour.AllInstanceFields).Where(f => IsCheckedType(f.FieldType))];
    }

    public static CheckedTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new CheckedTypeInfo(t));

    public IReadOnlyList<RequiredComponentField> RequiredComponentFields { get; }
    public IReadOnlyList<ValidatedField> ValidatedFields { get; }
    public IReadOnlyList<FieldInfo> LinkedCheckedFields { get; }

    /// <summary>
    /// Walks the class levels from the concrete class up to (not including) the checked base. Each
    /// level sees its own fields and the non-private ones it inherits, and links those whose type is
    /// exactly one of the types declared at that level or above. A field is linked once, at the
    /// lowest level that sees it (that level's declarations include every one above it).
    /// </summary>
    private static RequiredComponentField[] FindRequiredComponentFields(Type type)
    {
        var links = new List<RequiredComponentField>();
        var seen = new HashSet<(Module, int)>();
        for (Type? level = type; level is not null && CheckedBehaviour.IsProperSubclass(level); level = level.BaseType)
        {
            var declared = level.GetCustomAttributes<RequiresComponentsAttribute>(inherit: true)
                .SelectMany(d => d.Types).ToHashSet();
            foreach (var field in level.GetFields(CheckedBehaviour.AllInstanceFields))
            {
                if (!CheckedBehaviour.IsProperSubclass(field.DeclaringType) || !seen.Add((field.Module, field.MetadataToken)))
                    continue;
                var componentType = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
                if (declared.Contains(componentType))
                    links.Add(new RequiredComponentField(field, componentType));
            }
        }
        return [.. links];
    }

    /// <summary>
    /// The public per-instance fields (inherited ones too) and the public class-wide fields and
    /// constants that the concrete class itself declares; only fields declared below the checked
    /// base and shown and stored by the scene editor are checked.
    /// </summary>
    private static ValidatedField[] FindValidatedFields(Type type)
    {
        var instance = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
        var classWide = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return [.. instance.Concat(classWide)
            .Where(f => CheckedBehaviour.IsProperSubclass(f.DeclaringType)
                && !f.IsDefined(typeof(HideInEditorAttribute))
                && !f.IsDefined(typeof(NotStoredAttribute)))
            .Select(ValidatedField.Describe)];
    }

    private static bool IsCheckedType(Type fieldType)
    {
        var t = fieldType.IsArray ? fieldType.GetElementType()! : fieldType;
        return typeof(CheckedBehaviour).IsAssignableFrom(t);
    }
}
