using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures.B;

/// <summary>Shares its short name with another fixture, to test how scene files pick a type.</summary>
public sealed class Twin : Component;
