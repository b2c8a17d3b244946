/*
 * Declares small components that differ in their field's type, attributes, access or storage, as
 * input for the field validation. They have no behaviour of their own. Instance fields have no
 * initializer, so a new component starts with 0, false or null until a test sets the field.
 * Renaming a field or class can break tests that reach it by name through reflection.
 */
using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Tests.Fixtures;

// One checked component per field shape the validation has to tell apart. Each holds its field
// under the name "value", so the expected messages of the table read alike.
#pragma warning disable CS0169, CS0414, CS0649 // fields are set and read by reflection

public enum Mood { Calm, Happy }

public sealed class IntField : CheckedBehaviour { public int value; }
public sealed class IntCanBeZero : CheckedBehaviour { [CanBeZero] public int value; }
/// <summary>
/// Carries both attributes, next to the class above with only one, so zero and negative numbers can
/// be told apart.
/// </summary>
public sealed class IntCanBeZeroAndNegative : CheckedBehaviour { [CanBeZero, CanBeNegative] public int value; }
public sealed class FloatField : CheckedBehaviour { public float value; }
public sealed class FloatCanBeZero : CheckedBehaviour { [CanBeZero] public float value; }
public sealed class FloatCanBeNegative : CheckedBehaviour { [CanBeNegative] public float value; }
public sealed class DoubleField : CheckedBehaviour { public double value; }
/// <summary>
/// A new component holds Calm, the member with value 0.
/// </summary>
public sealed class EnumField : CheckedBehaviour { public Mood value; }
public sealed class TextField : CheckedBehaviour { public string? value; }
/// <summary>
/// Null and empty are separate permissions, so this class and the next each grant just one of them.
/// </summary>
public sealed class TextCanBeNull : CheckedBehaviour { [CanBeNull] public string? value; }
public sealed class TextCanBeEmpty : CheckedBehaviour { [CanBeEmpty] public string? value; }
public sealed class ReferenceField : CheckedBehaviour { public object? value; }
public sealed class ReferenceCanBeNull : CheckedBehaviour { [CanBeNull] public object? value; }
public sealed class ArrayField : CheckedBehaviour { public object?[]? value; }
public sealed class ArrayCanBeEmpty : CheckedBehaviour { [CanBeEmpty] public object?[]? value; }
/// <summary>
/// The permission here concerns the elements, not the array itself, unlike the one above.
/// </summary>
public sealed class ArrayCanHaveNullElements : CheckedBehaviour { [CanHaveNullElements] public object?[]? value; }
public sealed class IntArrayField : CheckedBehaviour { public int[]? value; }
public sealed class BoolField : CheckedBehaviour { public bool value; }
public sealed class LongField : CheckedBehaviour { public long value; }
public sealed class VectorField : CheckedBehaviour { public Vector3 value; }
/// <summary>
/// Reflection returns this field only when non-public members are asked for.
/// </summary>
public sealed class PrivateField : CheckedBehaviour { private int value; }
/// <summary>
/// Sealing this class would draw compiler warning CS0628, as a protected member has no use in a
/// sealed type.
/// </summary>
public class ProtectedField : CheckedBehaviour { protected int value; }
public sealed class HiddenField : CheckedBehaviour { [HideInEditor] public int value; }
public sealed class NotStoredField : CheckedBehaviour { [NotStored] public int value; }

/// <summary>
/// Reflection on a derived type returns inherited public instance fields by default, but inherited
/// static ones only with FlattenHierarchy; the two fields here cover both.
/// </summary>
public class BaseWithFields : CheckedBehaviour
{
    public int value;
    public static int classWideInBase;
}

/// <summary>Inherits a public instance field (checked) and a class-wide field (not checked).</summary>
public sealed class InheritsFields : BaseWithFields;

public sealed class ClassWideField : CheckedBehaviour { public static int value; }
/// <summary>
/// Reflection reports a constant as a static literal field, so it can be read but not set.
/// </summary>
public sealed class ConstantField : CheckedBehaviour { public const int value = 0; }
#pragma warning restore CS0169, CS0414, CS0649
