using System.Reflection;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Content;

/// <summary>
/// Finds component classes by the names scene files use: the short class name, or the full name
/// when two short names clash. Searches the engine's assembly and every assembly the host registers.
/// </summary>
public sealed class ComponentTypes
{
    private readonly List<Assembly> _assemblies = [typeof(Component).Assembly];
    private readonly Dictionary<string, List<Type>> _byShortName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private bool _indexed;

    /// <summary>The assemblies searched: the engine's first, then the registered ones.</summary>
    public IReadOnlyList<Assembly> Assemblies => _assemblies;

    /// <summary>Adds an assembly whose component classes scene files may name.</summary>
    public void Register(Assembly assembly)
    {
        if (_assemblies.Contains(assembly))
            return;
        _assemblies.Add(assembly);
        if (_indexed)
            Index(assembly);
    }

    /// <summary>The component class called <paramref name="name"/>, or null with the reason in <paramref name="problem"/>.</summary>
    public Type? Find(string name, out string? problem)
    {
        EnsureIndexed();
        problem = null;
        if (_byFullName.TryGetValue(name, out var exact))
            return exact;
        if (_byShortName.TryGetValue(name, out var candidates))
        {
            if (candidates.Count == 1)
                return candidates[0];
            problem = $"component type '{name}' is ambiguous ({string.Join(", ", candidates.Select(c => c.FullName).Order(StringComparer.Ordinal))}); use the full name";
            return null;
        }
        problem = $"unknown component type '{name}'";
        return null;
    }

    private void EnsureIndexed()
    {
        if (_indexed)
            return;
        _indexed = true;
        foreach (var a in _assemblies)
            Index(a);
    }

    private void Index(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.OfType<Type>()];
        }
        foreach (var t in types)
        {
            if (t.IsAbstract || t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t) || t.FullName is null)
                continue;
            if (!_byFullName.TryAdd(t.FullName, t))
                continue;
            if (!_byShortName.TryGetValue(t.Name, out var list))
                _byShortName[t.Name] = list = [];
            list.Add(t);
        }
    }
}
