namespace LogicLands.Game.Foundation;

/// <summary>A reference field that may be left unset.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CanBeNullAttribute : Attribute;
