namespace LogicLands.Platform.Scenes;

/// <summary>A field that scene editing tools do not show; it is still stored.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInEditorAttribute : Attribute;
