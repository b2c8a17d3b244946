/*
 * Describe turns a reflected field into a record by sorting its type with KindOf and noting which
 * exemption attributes it carries; ValueOn later reads the field's current value from a given
 * component.
 */
using System.Reflection;

namespace LogicLands.Game.Foundation;

/// <summary>A field the validation visits, with its value kind and exemption markers.</summary>
internal sealed record ValidatedField(
    FieldInfo Field,
    FieldValueKind Kind,
    bool CanBeZero,
    bool CanBeNegative,
    bool CanBeEmpty,
    bool CanBeNull,
    bool CanHaveNullElements)
{
    public string Name => Field.Name;

    public object? ValueOn(object component) => Field.IsStatic ? Field.GetValue(null) : Field.GetValue(component);

    public static ValidatedField Describe(FieldInfo f) => new(
        f,
        KindOf(f.FieldType),
        f.IsDefined(typeof(CanBeZeroAttribute)),
        f.IsDefined(typeof(CanBeNegativeAttribute)),
        f.IsDefined(typeof(CanBeEmptyAttribute)),
        f.IsDefined(typeof(CanBeNullAttribute)),
        f.IsDefined(typeof(CanHaveNullElementsAttribute)));

    private static FieldValueKind KindOf(Type t)
    {
        // Only int-backed enumerations count as numbers, which keeps their values within the
        // Convert.ToInt32 call in FieldValidator; one over byte or long becomes Other.
        if (t.IsEnum)
            return Enum.GetUnderlyingType(t) == typeof(int) ? FieldValueKind.Number : FieldValueKind.Other;
        if (t == typeof(int) || t == typeof(float) || t == typeof(double))
            return FieldValueKind.Number;
        if (t == typeof(string))
            return FieldValueKind.Text;
        // Has to precede the last line: an array is a reference type and would otherwise be
        // classed as Reference, losing its empty and null-element checks.
        if (t.IsArray)
            return FieldValueKind.Array;
        return t.IsValueType ? FieldValueKind.Other : FieldValueKind.Reference;
    }
}
