namespace LogicLands.Platform.Scenes;

/// <summary>A public field that scene files never set and copying does not carry over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
