using System.Numerics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A plain data object inside a component, as game code nests them.</summary>
[Serializable]
public sealed class Waypoint
{
    public Vector2 at;
    public SceneObject? target;
}
