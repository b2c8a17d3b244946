namespace LogicLands.Platform.Scenes;

/// <summary>A non-public field that scene and template files set, and that copying carries over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
