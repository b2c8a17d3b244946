using System.Reflection;

namespace LogicLands.Game.Foundation;

/// <summary>A field filled from the scene object: one component, or (for an array field) all of them.</summary>
internal readonly record struct RequiredComponentField(FieldInfo Field, Type ComponentType);
