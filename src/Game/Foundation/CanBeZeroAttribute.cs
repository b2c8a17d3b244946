namespace LogicLands.Game.Foundation;

/// <summary>A number field that may hold 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CanBeZeroAttribute : Attribute;
