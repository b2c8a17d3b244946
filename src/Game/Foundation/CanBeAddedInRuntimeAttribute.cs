namespace LogicLands.Game.Foundation;

/// <summary>A component class that code adds at run time and sets up itself: creation skips the checked initialisation.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CanBeAddedInRuntimeAttribute : Attribute;
