using System.Numerics;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>One named sprite of a collection: where it sits in the atlas, its pivot and its size in scene units.</summary>
public sealed class SpriteDefinition(SpriteCollection collection, int id, string name, Rect pixelRect, Vector2 anchor, Vector2 size)
{
    public SpriteCollection Collection { get; } = collection;

    /// <summary>The sprite's index in its collection.</summary>
    public int Id { get; } = id;
    public string Name { get; } = name;

    /// <summary>The rectangle in the atlas, in pixels with the origin top-left.</summary>
    public Rect PixelRect { get; } = pixelRect;

    /// <summary>The pivot as a fraction of the sprite: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Anchor { get; } = anchor;

    /// <summary>Width and height in scene units at scale 1.</summary>
    public Vector2 Size { get; } = size;

    public override string ToString() => $"{Collection.Name}/{Name}";
}
