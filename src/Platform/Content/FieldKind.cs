namespace LogicLands.Platform.Content;

/// <summary>The broad kind of a field's type, for checks over a component's fields.</summary>
public enum FieldKind
{
    /// <summary>An <c>int</c>, or an enum whose underlying type is <c>int</c>.</summary>
    Int32,
    Single,
    Double,
    /// <summary>A <c>string</c>.</summary>
    Text,
    /// <summary>Any other class or interface: objects, components, assets, data objects.</summary>
    Reference,
    /// <summary>An array <c>T[]</c> or a <c>List&lt;T&gt;</c>; see <see cref="FieldDescriptor.ElementType"/>.</summary>
    Array,
    /// <summary>Everything else: bool, long, vectors, colours, rectangles, other structs.</summary>
    Other,
}
