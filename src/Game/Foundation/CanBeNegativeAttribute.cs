namespace LogicLands.Game.Foundation;

/// <summary>A number field that may hold a value below 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CanBeNegativeAttribute : Attribute;
