namespace LogicLands.Game.Foundation;

/// <summary>An array field whose elements may be unset.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CanHaveNullElementsAttribute : Attribute;
