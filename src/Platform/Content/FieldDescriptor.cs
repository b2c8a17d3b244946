using System.Reflection;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Content;

/// <summary>
/// One field of a class as scene files and checks see it: its name, type, kind, visibility and
/// markers. Stored properties of the engine's own components are described the same way.
/// </summary>
public sealed class FieldDescriptor
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    internal FieldDescriptor(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        DeclaringType = field.DeclaringType!;
        FieldType = field.FieldType;
        IsPublic = field.IsPublic;
        IsStatic = field.IsStatic;
        Markers = [.. field.GetCustomAttributes(inherit: false).Cast<Attribute>()];
        (Kind, ElementType) = Classify(FieldType);
    }

    internal FieldDescriptor(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        DeclaringType = property.DeclaringType!;
        FieldType = property.PropertyType;
        IsPublic = true;
        IsStatic = false;
        Markers = [.. property.GetCustomAttributes(inherit: false).Cast<Attribute>()];
        (Kind, ElementType) = Classify(FieldType);
    }

    public string Name { get; }

    /// <summary>The class that declares the field (a base class for inherited fields).</summary>
    public Type DeclaringType { get; }

    public Type FieldType { get; }
    public FieldKind Kind { get; }

    /// <summary>The element type of an array or list field; null for other kinds.</summary>
    public Type? ElementType { get; }

    public bool IsPublic { get; }

    /// <summary>True for class-wide fields, constants included.</summary>
    public bool IsStatic { get; }

    /// <summary>True for a constant or a read-only field: nothing can set it after construction.</summary>
    public bool IsReadOnly => _field is { IsInitOnly: true } or { IsLiteral: true };

    /// <summary>True for a stored property of an engine component rather than a field.</summary>
    public bool IsProperty => _property is not null;

    public bool IsHiddenInEditor => HasMarker<HideInEditorAttribute>();
    public bool IsNotStored => HasMarker<NotStoredAttribute>();
    public bool IsMarkedStored => HasMarker<StoredAttribute>();

    /// <summary>Every custom attribute on the field.</summary>
    public IReadOnlyList<Attribute> Markers { get; }

    public bool HasMarker<T>() where T : Attribute => Markers.Any(m => m is T);

    /// <summary>The field's value on <paramref name="target"/> (null for static fields).</summary>
    public object? GetValue(object? target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void SetValue(object? target, object? value)
    {
        if (_field is not null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }

    /// <summary>
    /// Every field of <paramref name="type"/> and its base classes (up to, not including,
    /// <see cref="Component"/> or <see cref="object"/>): instance and static, public and not.
    /// </summary>
    public static IReadOnlyList<FieldDescriptor> AllFieldsOf(Type type)
    {
        var result = new List<FieldDescriptor>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(DeclaredFields))
            {
                if (!f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
                    result.Add(new FieldDescriptor(f));
            }
        }
        return result;
    }

    internal static (FieldKind Kind, Type? Element) Classify(Type type)
    {
        if (type == typeof(int) || (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int)))
            return (FieldKind.Int32, null);
        if (type == typeof(float))
            return (FieldKind.Single, null);
        if (type == typeof(double))
            return (FieldKind.Double, null);
        if (type == typeof(string))
            return (FieldKind.Text, null);
        var element = ElementTypeOf(type);
        if (element is not null)
            return (FieldKind.Array, element);
        if (!type.IsValueType)
            return (FieldKind.Reference, null);
        return (FieldKind.Other, null);
    }

    /// <summary>The element type of <c>T[]</c> or <c>List&lt;T&gt;</c>, else null.</summary>
    internal static Type? ElementTypeOf(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    public override string ToString() => $"{DeclaringType.Name}.{Name} ({FieldType.Name}, {Kind})";
}
