using System.Collections.Concurrent;
using System.Reflection;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Content;

/// <summary>
/// The fields that scene files set and copying carries over, per class (cached): public instance
/// fields unless marked <see cref="NotStoredAttribute"/>, non-public instance fields marked
/// <see cref="StoredAttribute"/>, and the public settable properties of the engine's own components.
/// For plain data classes the same rule applies to every field of the class and its bases.
/// </summary>
public static class StoredFields
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<FieldDescriptor>> Cache = new();
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, FieldDescriptor>> ByName = new();

    /// <summary>The stored fields of <paramref name="type"/>, base-class fields last.</summary>
    public static IReadOnlyList<FieldDescriptor> For(Type type) => Cache.GetOrAdd(type, Collect);

    /// <summary>The stored field called <paramref name="name"/> (case-sensitive), or null.</summary>
    public static FieldDescriptor? Find(Type type, string name) =>
        ByName.GetOrAdd(type, t => For(t).GroupBy(f => f.Name).ToDictionary(g => g.Key, g => g.First())).GetValueOrDefault(name);

    /// <summary>
    /// Plain data classes and structs the game marks <see cref="SerializableAttribute"/>: read from a
    /// JSON object of their stored fields, and copied deeply when an object is copied.
    /// </summary>
    internal static bool IsDataType(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && !type.IsPrimitive && !type.IsEnum && type != typeof(string)
        && type.Assembly != typeof(object).Assembly
        && !typeof(Component).IsAssignableFrom(type)
        && (type.IsValueType || (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null));

    private static List<FieldDescriptor> Collect(Type type)
    {
        var stored = new List<FieldDescriptor>();
        foreach (var f in FieldDescriptor.AllFieldsOf(type))
        {
            if (f.IsStatic || f.IsReadOnly || f.IsNotStored)
                continue;
            if (f.IsPublic || f.IsMarkedStored)
                stored.Add(f);
        }
        var engineAssembly = typeof(Component).Assembly;
        for (var t = type; t is not null && t != typeof(Component) && typeof(Component).IsAssignableFrom(t); t = t.BaseType)
        {
            if (t.Assembly != engineAssembly)
                continue;
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.SetMethod is { IsPublic: true } && p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                    stored.Add(new FieldDescriptor(p));
            }
        }
        return stored;
    }
}
