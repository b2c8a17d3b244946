namespace LogicLands.Game.Foundation;

/// <summary>A text or array field that may be empty (or a text that may be missing).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CanBeEmptyAttribute : Attribute;
