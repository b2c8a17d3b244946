namespace LogicLands.Game.Foundation;

/// <summary>
/// Declares up to three component types that must sit on the same scene object. A class may carry
/// several declarations and inherits those of its base classes; at creation every field whose type
/// is exactly one of the declared types (or an array of it) is filled from the scene object.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresComponentsAttribute : Attribute
{
    public RequiresComponentsAttribute(Type first) => Types = [first];

    public RequiresComponentsAttribute(Type first, Type second) => Types = [first, second];

    public RequiresComponentsAttribute(Type first, Type second, Type third) => Types = [first, second, third];

    public IReadOnlyList<Type> Types { get; }
}
